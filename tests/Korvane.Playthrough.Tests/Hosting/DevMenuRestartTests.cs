/*
 * Starts the dev menu's example twice on one profile folder and checks that what was set in the
 * first launch is back in the second. A Launch opens the profile, starts a host on the example's
 * scene and wraps its world for stepping; disposing of it closes both, so the same folder can be
 * opened again. The menu is reached through the static DevContent.Instance, which is read anew
 * after each start. Act turns short action strings into input, while Posed and Calls reduce the
 * outcome to a line of text and a count of log entries.
 */
using System.Globalization;
using Korvane.Engine.Input;
using Korvane.Engine.Ui;
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Widgets;
using Korvane.Host;
using Korvane.Host.Demos;

namespace Korvane.Playthrough.Tests.Hosting;

public sealed class DevMenuRestartTests
{
    [Theory]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void The_menus_transparency_chosen_before_a_restart_is_the_one_it_comes_back_with(float opacity)
    {
        using var folder = new TemporaryFolder();
        Isolated.Run(
            (folder.Path, opacity),
            static it =>
            {
                // The inner scope closes the first launch before the second opens the same folder.
                using (var first = Run(it.Path))
                {
                    // The menu starts out hidden, so its alpha is 0 until it is switched on.
                    Assert.Equal(0, DevContent.Instance.menuObject.Alpha);
                    DevContent.Instance.SetActive(true);
                    Transparency().Value = it.opacity;
                    DevContent.Instance.SetActive(false);
                }

                using var second = Run(it.Path);
                // The chosen value must be back in the slider's model and also applied to both the
                // menu and its tab strip, which is why all three are read.
                Assert.Equal(it.opacity, Transparency().Value);
                Assert.Equal(
                    (it.opacity, it.opacity),
                    (DevContent.Instance.menuObject.Alpha, DevContent.Instance.tabsBackground.Alpha)
                );
            }
        );
    }

    [Fact]
    public void The_example_opens_on_its_first_tab_s_first_row() =>
        Isolated.Run(static () =>
        {
            using var folder = new TemporaryFolder();
            // Locals are disposed of in reverse order, so the launch lets go of its files before
            // the folder is removed.
            using var launch = Run(folder.Path);
            var menu = DevContent.Instance;
            menu.SetActive(true);
            launch.World.Run(1);
            Assert.Equal(0, menu.tabs.SelectedTab);
            var rows = menu.tabs.GetTabContainer(0);
            var view = rows.FindInParents<ScrollView>()!;
            var (first, shown) = (rows.Children[0].RectNode.WorldRect, view.RectNode.WorldRect);
            // Y grows upwards here: the row's top may pass the view's top by one unit at most, and
            // its bottom must not fall below the view's.
            Assert.True(
                first.YMax <= shown.YMax + 1 && first.Y >= shown.Y,
                $"The first row {first} lies outside the tab's view {shown}."
            );
            // A vertical position of 1 is the scroll view's top.
            Assert.Equal(1, view.NormalizedPosition.Y, 0.01f);
        });

    // A field that does not parse changes nothing. A drag moves a component 0.05 a pixel in steps of 0.1, and a drag
    // over several frames goes as far as one made at once. Only what differs from the example's start is restored.
    [Theory]
    [InlineData("position", "type 1 3", "block 6,3 0 1,1 | v2 0,-1 | v3 1,0,0", 1, 1)]
    [InlineData("rotation", "type 2 90", "block 6,0 90 1,1 | v2 0,-1 | v3 1,0,0", 1, 1)]
    [InlineData("scale", "type 0 2; reset", "block 6,0 0 1,1 | v2 0,-1 | v3 1,0,0", 2, 0)]
    [InlineData("position", "type 1 -", "block 6,0 0 1,1 | v2 0,-1 | v3 1,0,0", 0, 0)]
    [InlineData("vector 2", "drag 0 40 1", "block 6,0 0 1,1 | v2 2,-1 | v3 1,0,0", 1, 1)]
    [InlineData("vector 3", "drag 1 40 4", "block 6,0 0 1,1 | v2 0,-1 | v3 1,2,0", 4, 1)]
    [InlineData("vector 3", "drag 0 -20 2", "block 6,0 0 1,1 | v2 0,-1 | v3 0,0,0", 2, 1)]
    public void The_examples_vector_and_transform_editors_pose_their_values_and_bring_them_back_after_a_restart(
        string row,
        string actions,
        string posed,
        int calls,
        int callsOnRestart
    )
    {
        // Traced for "drag 1 40 4": 40 pixels at 0.05 add 2 to the second component, 0 becomes 2,
        // and a change in each of four frames makes four reports. After the restart the finished
        // value is applied once. "type 0 2; reset" reports twice, but ends at the start value, so
        // nothing is restored.
        using var folder = new TemporaryFolder();
        Isolated.Run(
            (folder.Path, row, actions, posed, calls, callsOnRestart),
            static it =>
            {
                using (var first = Run(it.Path))
                {
                    var menu = DevContent.Instance;
                    menu.SetActive(true);
                    // Tabs are counted from 0. The editors' views are looked up only after the tab
                    // is open.
                    menu.tabs.SelectTab(3);
                    first.World.Run(0.5f);
                    var finger = new Finger(first.World);
                    var transform = View<TransformView>(menu.Widgets.OfType<TransformModel>().Single());
                    // The transform's rows are unfolded first so that the finger can reach their
                    // fields.
                    finger.Tap(transform.expandButton.SceneObject);
                    var view = it.row switch
                    {
                        "position" => transform.positionView,
                        "rotation" => transform.rotationView,
                        "scale" => transform.scaleView,
                        "vector 2" => View<VectorView>(menu.Widgets.OfType<Vector2Model>().Single()),
                        _ => View<VectorView>(menu.Widgets.OfType<Vector3Model>().Single()),
                    };
                    foreach (var action in it.actions.Split("; "))
                        Act(first.World, finger, view, action.Split(' '));

                    Assert.Equal(it.posed, Posed(first.World));
                    Assert.Equal(it.calls, Calls(first.World));
                    menu.SetActive(false);
                }

                using var second = Run(it.Path);
                // The second launch never opens the menu, so the values must come back by the
                // start alone.
                Assert.Equal(it.posed, Posed(second.World));
                Assert.Equal(it.callsOnRestart, Calls(second.World));
            }
        );
    }

    /// <summary>Types into a field, drags a component's letter or presses the row's reset, as the developer does.</summary>
    private static void Act(TestWorld world, Finger finger, VectorView view, string[] action)
    {
        // Matched by the number of words and the first of them; a lone word such as "reset" fits
        // neither shape and presses the reset button.
        switch (action)
        {
            case ["type", var index, var text]:
                var field = view.fields[int.Parse(index, CultureInfo.InvariantCulture)];
                finger.Tap(field.SceneObject);
                Assert.True(field.IsEditing);
                // Clears the old text one character at a time. Press and release fall in separate
                // frames, so that each counts as a new press of the key.
                while (field.Text.Length > 0)
                {
                    world.World.Input.Queue.PressKey(Key.Backspace);
                    world.Step();
                    world.World.Input.Queue.ReleaseKey(Key.Backspace);
                    world.Step();
                }
                foreach (var character in text)
                    world.World.Input.Queue.Type(character);
                // The characters and Enter wait in the queue together and go in with one step, so
                // the text is entered before Enter confirms it.
                world.World.Input.Queue.PressKey(Key.Enter);
                world.Step();
                world.World.Input.Queue.ReleaseKey(Key.Enter);
                world.Step();
                break;
            case ["drag", var index, var pixels, var frames]:
                // The handle chooses the component, but the drag is sideways for all of them: the
                // second component, too, grows by moving right.
                finger.Press(view.dragHandles[int.Parse(index, CultureInfo.InvariantCulture)].SceneObject);
                finger.MoveBy(
                    new Vector2(float.Parse(pixels, CultureInfo.InvariantCulture), 0),
                    int.Parse(frames, CultureInfo.InvariantCulture)
                );
                finger.Release();
                break;
            default:
                finger.Tap(view.resetButton.SceneObject);
                break;
        }
    }

    /// <summary>The posed block and the two free vectors, rounded to hundredths.</summary>
    private static string Posed(TestWorld world)
    {
        // Throws unless exactly one node bears this name.
        var block = world.World.Scenes.AllObjects.Single(node => node.Name == "Block").Transform;
        var widgets = DevContent.Instance.Widgets;
        var (v2, v3) = (widgets.OfType<Vector2Model>().Single().Value, widgets.OfType<Vector3Model>().Single().Value);
        var (position, scale) = (block.LocalPosition, block.LocalScale);
        // The format drops trailing zeros, so 6.00 reads as 6 and 2.50 as 2.5. The invariant
        // culture keeps the decimal point the same on every machine, as the expected strings need.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"block {position.X:0.##},{position.Y:0.##} {block.LocalRotation:0.##} {scale.X:0.##},{scale.Y:0.##}"
                + $" | v2 {v2.X:0.##},{v2.Y:0.##} | v3 {v3.X:0.##},{v3.Y:0.##},{v3.Z:0.##}"
        );
    }

    /// <summary>
    /// Fails the test when the model has no view yet or one of another type.
    /// </summary>
    private static T View<T>(WidgetModel model)
        where T : WidgetView => Assert.IsAssignableFrom<T>(model.widgetInstance);

    /// <summary>What the example's editors reported to it: each applied change once.</summary>
    private static int Calls(TestWorld world) =>
        world.Entries.Count(entry =>
            entry.Message is "Transform Changed"
            || entry.Message.StartsWith("Vector2 Field", StringComparison.Ordinal)
            || entry.Message.StartsWith("Vector3 Field", StringComparison.Ordinal)
        );

    private static Launch Run(string folder) => new(folder);

    /// <summary>
    /// Looks the slider up on each call, so after a restart it gives the new menu's model and not
    /// the old one.
    /// </summary>
    private static SliderModel Transparency() =>
        DevContent.Instance.Widgets.OfType<SliderModel>().Single(widget => widget.id == "transparency_slider");

    /// <summary>The dev menu's example, which keeps its values, on the profile in the folder.</summary>
    private sealed class Launch : IDisposable
    {
        private readonly Profile profile;
        private readonly GameHost host;

        public Launch(string folder)
        {
            // The order matters: the host is built on the open profile, and its world is wrapped
            // only after the start. The half second lets the example settle before a test touches
            // it.
            profile = Profile.Open(folder);
            host = new GameHost(profile, new LaunchOptions { Scene = DevExample.Scene });
            host.Start();
            World = TestWorld.Over(host.World);
            World.Run(0.5f);
        }

        public TestWorld World { get; }

        public void Dispose()
        {
            // The host goes first because it was built on the profile.
            host.Dispose();
            profile.Dispose();
        }
    }
}
