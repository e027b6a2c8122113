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
                using (var first = Run(it.Path))
                {
                    Assert.Equal(0, DevContent.Instance.menuObject.Alpha);
                    DevContent.Instance.SetActive(true);
                    Transparency().Value = it.opacity;
                    DevContent.Instance.SetActive(false);
                }

                using var second = Run(it.Path);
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
            using var launch = Run(folder.Path);
            var menu = DevContent.Instance;
            menu.SetActive(true);
            launch.World.Run(1);
            Assert.Equal(0, menu.tabs.SelectedTab);
            var rows = menu.tabs.GetTabContainer(0);
            var view = rows.FindInParents<ScrollView>()!;
            var (first, shown) = (rows.Children[0].RectNode.WorldRect, view.RectNode.WorldRect);
            Assert.True(
                first.YMax <= shown.YMax + 1 && first.Y >= shown.Y,
                $"The first row {first} lies outside the tab's view {shown}."
            );
            Assert.Equal(1, view.NormalizedPosition.Y, 0.01f);
        });

    private static Launch Run(string folder) => new(folder);

    private static SliderModel Transparency() =>
        DevContent.Instance.Widgets.OfType<SliderModel>().Single(widget => widget.id == "transparency_slider");

    /// <summary>The dev menu's example, which keeps its values, on the profile in the folder.</summary>
    private sealed class Launch : IDisposable
    {
        private readonly Profile profile;
        private readonly GameHost host;

        public Launch(string folder)
        {
            profile = Profile.Open(folder);
            host = new GameHost(profile, new LaunchOptions { Scene = DevExample.Scene });
            host.Start();
            World = TestWorld.Over(host.World);
            World.Run(0.5f);
        }

        public TestWorld World { get; }

        public void Dispose()
        {
            host.Dispose();
            profile.Dispose();
        }
    }
}
