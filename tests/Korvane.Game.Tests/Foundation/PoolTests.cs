/*
 * Checks how pooled objects are created, returned, reused, cleared and dropped. The pool is
 * reached through static holders, so each test runs inside Isolated.Run and opens its own
 * TestWorld before touching it. Objects enter and leave either through ObjectCreator with a pool
 * argument or through the pool's own TakeSceneObject and Restore. The Probe component in the
 * template writes its lifecycle calls into a string, which shows both their order and how often
 * they happened.
 */
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Tests.Foundation;

public sealed class PoolTests
{
    private static readonly Template<Probe> Shell = new("Shell", root => root.Add(new Probe()));

    [Fact]
    public void Objects_come_back_first_in_first_out_and_wake_only_once() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var pool = PoolHolder.GameplayPool;
            var (first, second) = (
                ObjectCreator.CreateObject(Shell, pool: pool),
                ObjectCreator.CreateObject(Shell, pool: pool)
            );
            // Moved off the origin so that the last assertion can tell whether reuse resets the
            // position.
            second.Transform.Position = new Vector2(3, 4);
            ObjectCreator.DestroyObject(second.SceneObject, pool);
            ObjectCreator.DestroyObject(first.SceneObject, pool);
            // Second is already back in the pool. This repeated return must neither add another
            // "restored" to its story nor change its place in the queue.
            ObjectCreator.DestroyObject(second.SceneObject, pool);
            // Changing the scene between return and reuse shows that waiting objects outlive the
            // scene they were made in.
            world.World.Scenes.Load(new SceneAsset("Next", _ => { }));
            var anchor = SceneObject.Create("Anchor");

            Assert.Same(second, ObjectCreator.CreateObject(Shell, anchor, pool));
            // Restore runs before the object is disabled, and "created" appears once because reuse
            // wakes the same instance.
            Assert.Equal("created enabled restored disabled enabled ", second.Story);
            Assert.Equal((anchor, Vector2.Zero), (second.SceneObject.Parent, second.Transform.Position));
        });

    [Fact]
    public void Clearing_spares_objects_in_use_unless_asked_and_strangers_are_destroyed() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var pool = PoolHolder.GameplayPool;
            // Asking for an id that already has a pool returns that pool and fills it to three
            // objects. Taking one of them leaves the count at 3.
            Assert.Same(pool, PoolManager.Instance.MakePool(PoolIds.GameplayPool, Shell, 3));
            var inUse = pool.TakeSceneObject(Shell);
            var stranger = ObjectCreator.CreateObject(Shell);
            // The stranger was made without a pool, so the pool destroys it instead of adopting
            // it, and the count stays at 3.
            ObjectCreator.DestroyObject(stranger.SceneObject, pool);
            Assert.Equal(3, pool.CreatedCount);

            // False reports that something was left: the two idle objects go and the one in use
            // stays, so the count falls from 3 to 1.
            Assert.False(pool.Clear(clearWorkList: false));
            world.Step();
            Assert.Equal((1, true, false), (pool.CreatedCount, inUse.IsAlive, stranger.IsAlive));

            Assert.True(pool.Clear(clearWorkList: true));
            world.Step();
            Assert.Equal((0, false, false), (pool.CreatedCount, inUse.IsAlive, pool.Restore(inUse)));
        });

    [Fact]
    public void An_object_destroyed_elsewhere_is_never_handed_out_again() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var pool = PoolHolder.GameplayPool;
            var lost = pool.TakeSceneObject(Shell);
            // Destroyed behind the pool's back, then restored as a dead object, which must not be
            // queued for the next taker.
            lost.Destroy();
            world.Step();
            pool.Restore(lost);

            Assert.True(pool.TakeSceneObject(Shell).IsAlive);
            Assert.Equal(1, pool.CreatedCount);
        });

    [Fact]
    public void A_reference_does_not_follow_an_object_into_its_next_use() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var pool = PoolHolder.GameplayPool;
            var probe = ObjectCreator.CreateObject(Shell, pool: pool);
            probe.SceneObject.Add(new PoolableObject());
            var reference = new PoolableReference<Probe>(probe);
            Assert.Same(probe, reference.Get());

            pool.Restore(probe.SceneObject);
            // The same object is alive and in use again here, so the null below comes from the
            // reference noticing a new use, not from a dead object.
            pool.TakeSceneObject(Shell);

            Assert.Null(reference.Get());
        });

    private sealed class Probe : Component, IPoolRestorable
    {
        public string Story { get; private set; } = "";

        public void Restore() => Story += "restored ";

        protected override void WhenCreated() => Story += "created ";

        protected override void WhenEnabled() => Story += "enabled ";

        protected override void WhenDisabled() => Story += "disabled ";
    }
}
