/*
 * Checks when a component's callbacks run as its object is copied, parked, destroyed or carried
 * across scene loads. The tests hang a Probe on scene objects and step a world of their own; the
 * probe writes its object's name and the callback into the shared call list, and comparing that
 * list shows the order as well as the count. The scene test looks at which objects are still alive
 * instead.
 */
namespace Korvane.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_template_stays_dormant_and_its_copy_is_created_whole_before_it_is_enabled()
    {
        var template = Template.Of(
            "Things/parent",
            root =>
            {
                root.AddChild("child").Add(new Probe(calls));
                return root.Add(new Probe(calls));
            }
        );

        Assert.True(template.Prototype.SceneObject.IsDormant);
        Assert.Empty(calls);

        template.Instantiate();
        // The copy's callbacks go level by level: both objects are created before either is
        // enabled, so an enabled callback can already rely on its children.
        Assert.Equal(["parent created", "child created", "parent enabled", "child enabled"], calls);
    }

    [Fact]
    public void Parking_under_an_inactive_parent_disables_and_coming_back_does_not_create_again()
    {
        var shelf = SceneObject.Create("shelf");
        shelf.IsActive = false;
        var item = SceneObject.Create("item");
        item.Add(new Probe(calls));
        // This step lets the item have its first frame, so that a second "first" would show up
        // after it comes back.
        world.Step();

        item.SetParent(shelf);
        world.Step();
        item.SetParent(null);
        world.Step();

        // Coming back adds only "enabled" and "frame"; "created" and "first" belong to the
        // component's life and not to each activation.
        Assert.Equal(
            ["item created", "item enabled", "item first", "item frame", "item disabled", "item enabled", "item frame"],
            calls
        );
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_happens_once()
    {
        var root = SceneObject.Create("root");
        var probe = root.AddChild("child").Add(new Probe(calls));
        // The frame callback asks for the destruction three times, twice through the root and once
        // through the child, and the probe must still be alive right after.
        probe.EveryFrame = () =>
        {
            root.Destroy();
            root.Destroy();
            probe.SceneObject.Destroy();
            Assert.True(probe.IsAlive);
        };

        // The second frame would show a callback that runs late or twice, because the check below
        // looks at the very end of the list.
        world.Step(2);

        Assert.Equal(["child frame", "child disabled", "child destroyed"], calls[^3..]);
        Assert.False(root.IsAlive || probe.IsAlive);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_run()
    {
        SceneObject
            .Create("bad")
            .Add(new Probe(calls) { EveryFrame = () => throw new InvalidOperationException("boom") });
        SceneObject.Create("good").Add(new Probe(calls));

        world.Step();

        // Taking the errors here both proves that the exception was logged once and hands it to
        // the test.
        Assert.Equal("boom", Assert.Single(world.TakeErrors()).Message);
        Assert.Contains("good frame", calls);
    }

    [Fact]
    public void Scenes_load_on_a_later_frame_and_take_their_objects_along_except_the_persistent()
    {
        var scenes = world.World.Scenes;
        var asset = new SceneAsset("Level", stage => stage.AddChild("ground").AddChild("bush"));
        var (boot, service) = (SceneObject.Create("boot"), SceneObject.Create("service"));
        service.KeepAcrossScenes();

        // Even an additive load is not completed by the call itself, so the scene can only be used
        // once the world has been run to the end of the task.
        var loading = scenes.LoadAsync(asset, SceneLoadMode.Additive);
        Assert.False(loading.IsCompleted);
        var level = world.Finish(loading);
        var bush = level.Roots[0].Children[0];
        world.Finish(scenes.UnloadAsync(level));
        // Unloading the level takes the nested bush with it but leaves boot, which was there
        // before the level.
        Assert.Equal((false, true), (bush.IsAlive, boot.IsAlive));

        // Without the additive mode the load replaces what is there: boot goes, and service stays
        // because it was marked to be kept.
        world.Finish(scenes.LoadAsync(asset));
        Assert.Equal((false, true), (boot.IsAlive, service.IsAlive));
    }

    private sealed class Probe(List<string> calls) : Component, IFrameListener
    {
        /// <summary>
        /// Runs after the frame has been recorded, so a callback that throws or destroys still
        /// leaves its "frame" entry.
        /// </summary>
        public Action? EveryFrame { get; set; }

        public void Frame(float deltaTime)
        {
            calls.Add($"{Name} frame");
            EveryFrame?.Invoke();
        }

        protected override void WhenCreated() => calls.Add($"{Name} created");

        protected override void WhenEnabled() => calls.Add($"{Name} enabled");

        protected override void WhenFirstFrame() => calls.Add($"{Name} first");

        protected override void WhenDisabled() => calls.Add($"{Name} disabled");

        protected override void WhenDestroyed() => calls.Add($"{Name} destroyed");
    }
}
