/*
 * Checks the life of particle effects: when they finish, how they are reused and what ends them
 * early. Each test spawns through the shared manager, moves the world on, and counts finish
 * callbacks. Run takes seconds and is set against the one-second life of the spark, while Step
 * gives the manager a couple of frames to act on a kill or an overflow.
 */
using Korvane.Content.Effects;
using Korvane.Game.Data.Particles;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Vfx;

namespace Korvane.Game.Tests.Data.Particles;

public sealed class ParticleSystemsManagerTests
{
    private static readonly Template<ParticleSystemWrapper> Spark = Effect.Of("spark", OneSecondSpark);
    /// <summary>
    /// Shares its builder with Spark, so only the isInfinite flag can explain a difference in
    /// behaviour.
    /// </summary>
    private static readonly Template<ParticleSystemWrapper> EndlessSpark = Effect.Of(
        "endless",
        OneSecondSpark,
        isInfinite: true
    );

    private static IParticleSystemsManager Manager => CachedServices.ParticleSystemsManager;

    [Fact]
    public void A_finished_effect_calls_back_once_and_plays_again_from_its_pool() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var (pool, finishes) = (PoolManager.Instance.Pool, 0);
            var first = Manager.Spawn(Spark, null, pool, _ => finishes++)!.SetId("old");
            // At 0.9 seconds the one-second spark is still alive; the next second takes it past
            // its end.
            world.Run(0.9f);
            Assert.Equal(0, finishes);
            world.Run(1);
            Assert.Equal(1, finishes);

            // The pool returns the same wrapper, now spawned without callback or id. The kill by
            // "old" must miss it, and the count must stay at 1, so neither may survive from its
            // first use.
            Assert.Same(first, Manager.Spawn(Spark, null, pool));
            Manager.Kill("old");
            world.Run(0.5f);
            Assert.True(first.HasLiveSystems && first.SceneObject.IsActiveInHierarchy);
            world.Run(1);
            Assert.Equal(1, finishes);
        });

    [Fact]
    public void The_oldest_ordinary_effect_makes_way_for_the_thirty_first() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            List<int> finished = [];
            // The important effect is the oldest of all, yet it is passed over. Of the 31 ordinary
            // ones, number 0 is ended to get back to 30.
            Manager.Spawn(Spark, null, finishCallback: _ => finished.Add(-1), isImportant: true);
            foreach (var number in Enumerable.Range(0, 31))
                Manager.Spawn(Spark, null, finishCallback: _ => finished.Add(number));
            // Nothing ends during the spawning itself; the surplus effect is finished within the
            // next two steps.
            Assert.Empty(finished);
            world.Step(2);
            Assert.Equal([0], finished);
        });

    [Fact]
    public void Infinite_effects_end_only_by_a_kill_or_with_their_parent() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var (parent, finishes) = (SceneObject.Create("parent"), 0);
            // Three effects share the id 7, one of them important, and a single Kill(7) has to end
            // them all.
            foreach (var isImportant in new[] { false, false, true })
                Manager.Spawn(EndlessSpark, null, null, _ => finishes++, isImportant)!.SetId(7);
            Manager.Spawn(
                EndlessSpark,
                parent,
                null,
                wrapper =>
                {
                    // The callback kills the very wrapper that is finishing. The total of 4 at the
                    // end shows that this does not call back a second time.
                    finishes++;
                    Manager.Kill(wrapper);
                }
            );
            // Three seconds is well past the life of the sparks, so an ending by age would show
            // here.
            world.Run(3);
            Assert.Equal(0, finishes);

            Manager.Kill(7);
            world.Step(2);
            Assert.Equal(3, finishes);
            parent.Destroy();
            world.Step(2);
            Assert.Equal(4, finishes);

            // The cast selects the overload that kills by id; a null id is refused.
            Assert.Throws<ArgumentException>(() => Manager.Kill((object)null!));
            Manager.IsParticlesSpawnEnabled = false;
            Assert.Null(Manager.Spawn(Spark, null));
        });

    private static void OneSecondSpark(SceneObject fx) =>
        fx.Particles("spark", EffectSprites.Disc, Color.White).Burst().Living(1);

    /// <summary>
    /// The caller owns the returned world and must dispose it. It has to be started before Manager
    /// is used.
    /// </summary>
    private static TestWorld Start()
    {
        var world = new TestWorld();
        world.StartServices(queue => queue.AddService(CommonEffects.Manager));
        return world;
    }
}
