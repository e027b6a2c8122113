/*
 * Runs the A/B test widget inside the developer menu against a fake service, from waiting for
 * readiness through choosing groups to a full reset. The fake records what the widget pins and
 * resets, while the saved keys show what a group change wipes. The steps build on one another,
 * since they share one menu, service and popup.
 */
using Korvane.Game.Data.Preferences;
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Widgets;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Tests.DevTools;

public sealed class AbTestWidgetTests
{
    [Fact]
    public void The_widget_waits_for_the_service_then_pins_the_chosen_group_and_keeps_its_data() =>
        Isolated.Run(static () =>
        {
            using var test = DevMenuTests.NewWorld(null);
            var service = new FakeService();
            // The widget finds its service through this static hook, so it is set before the
            // widget is added.
            AbTestView.FindService = () => service;
            var changes = 0;
            var model = DevContent.Instance.AddWidget(new AbTestModel { onGroupChanged = () => changes++ }, 0)!;
            DevContent.Instance.SetActive(true);
            var view = model.View<AbTestView>();
            test.Step(2);
            Assert.Equal(["default"], view.Groups);

            service.IsReady = true;
            test.Step();
            // The stored group "gone" is not among the remote ones, so it is added at the end and
            // selected at index 3. Filling the list must not count as a choice, hence nothing is
            // pinned.
            Assert.Equal(["default", "red", "blue", "gone"], view.Groups);
            Assert.Equal(3, view.groupsDropdown.dropdown.Value);
            Assert.Empty(service.Pinned);

            CustomPlayerPrefs.SetString("ab_service_data_storage", "kept");
            CustomPlayerPrefs.SetString("progress", "wiped");
            service.ShouldUseTestUrl = false;
            view.testUrlTumbler.button.Press();
            Assert.True(service.ShouldUseTestUrl);
            DevContent.Instance.popup.Hide();

            view.groupsDropdown.dropdown.Choose(1);
            // The remote data goes along with the stored manifest's tag. The change also wipes
            // "progress" but spares the service's own data and the test address setting.
            Assert.Equal([("red", "{\"x\":1}", "etag-1")], service.Pinned);
            Assert.Equal(
                (true, false, true, 1),
                (
                    CustomPlayerPrefs.HasKey("ab_service_data_storage"),
                    CustomPlayerPrefs.HasKey("progress"),
                    service.ShouldUseTestUrl,
                    changes
                )
            );
            Assert.Equal(Labels.ReloadMessage, DevContent.Instance.popup.Message);

            view.groupsDropdown.dropdown.Choose(0);
            // The default group has no remote data, so null is pinned.
            Assert.Equal(("default", null), (service.Pinned[^1].Group, service.Pinned[^1].Data));

            DevContent.Instance.popup.Hide();
            service.ShouldUseTestUrl = false;
            view.resetButton.button.Press();
            // The flag was cleared just above, so true here means that the reset switches it on.
            Assert.Equal((1, true), (service.Resets, service.ShouldUseTestUrl));
            Assert.True(DevContent.Instance.popup.IsShown);
        });

    private sealed class FakeService : IAbTestWidgetService
    {
        public List<(string Group, string? Data, string? ETag)> Pinned { get; } = [];

        public bool IsReady { get; set; }

        public bool ShouldUseTestUrl { get; set; }

        public JObject? RemoteGroups { get; } = JObject.Parse("""{ "red": { "x": 1 }, "blue": 5 }""");

        public string GetDefaultGroupName() => "default";

        public (string ETag, string GroupName)? LoadStoredManifestInfo() => ("etag-1", "gone");

        public void SetManifest(string groupName, JObject? groupData, string? eTag) =>
            Pinned.Add((groupName, groupData?.ToString(Newtonsoft.Json.Formatting.None), eTag));

        public int Resets { get; private set; }

        public void ResetAbTestData() => Resets++;
    }
}
