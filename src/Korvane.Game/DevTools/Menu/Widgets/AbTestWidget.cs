/*
 * Lets a developer switch the test address, pin an A/B group or reset the A/B data, and shows a
 * reload message afterwards. Init builds three child models and wires them to their views, with
 * only the default group in the list. FillGroups is tried on enabling and on each frame until the
 * service is ready; it fills the list once and attaches GroupChosen last. The handlers look the
 * service up at each use and do nothing to it when there is none.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Online.AbTests;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>What the A/B test widget asks of the A/B test service.</summary>
public interface IAbTestWidgetService
{
    bool IsReady { get; }

    bool ShouldUseTestUrl { get; set; }

    /// <summary>The A/B test data of the downloaded manifest, whose member names are the groups; none before a download.</summary>
    JObject? RemoteGroups { get; }

    string GetDefaultGroupName();

    /// <summary>The stored manifest's entity tag and group, or none when nothing is stored.</summary>
    (string ETag, string GroupName)? LoadStoredManifestInfo();

    void SetManifest(string groupName, JObject? groupData, string? eTag);

    void ResetAbTestData();
}

/// <summary>The A/B test widget; it is never saved.</summary>
public sealed class AbTestModel : UnsavedWidgetModel
{
    /// <summary>
    /// Called once the new group is set and the preferences are saved, just before the popup.
    /// </summary>
    public Action? onGroupChanged;
    public Action? onReset;
}

/// <summary>Switches the manifest address, pins an A/B group or drops the A/B binding, and asks for a restart.</summary>
public sealed class AbTestView : WidgetView, IFrameListener
{
    /// <summary>The keys of the A/B service's own data, which a change of group must keep.</summary>
    public static readonly string[] ServiceKeys = [ApiClient.ServiceDataKey, ApiClient.RemoteManifestKey];

    private TumblerModel? testUrlModel;
    private DropdownModel? groupsModel;
    private ButtonModel? resetModel;
    private bool groupsInitialized;
    /// <summary>
    /// Read from the stored manifest by FillGroups and handed back with a chosen group; it stays
    /// null when nothing was stored or reading failed.
    /// </summary>
    private string? localManifestETag;
    /// <summary>
    /// Takes the popup's answer and lives only as long as this view, so a new view shows the
    /// message again.
    /// </summary>
    private bool dontShowTestUrlNotification;
    private bool dontShowGroupNotification;
    private AbTestModel? abTestModel;

    public required TumblerView testUrlTumbler { get; init; }
    public required DropdownView groupsDropdown { get; init; }
    public required ButtonView resetButton { get; init; }

    /// <summary>The service as the widget finds it.</summary>
    public static Func<IAbTestWidgetService?> FindService { get; set; } = AbTestServiceLink.Find;

    public IReadOnlyList<string> Groups => groupsModel?.Options ?? [];

    private static IAbTestWidgetService? Service => FindService();

    public override void Init(WidgetModel model)
    {
        abTestModel = model as AbTestModel;
        var defaultGroup = Service?.GetDefaultGroupName() ?? "";
        // The value is set before the view is attached, so showing the current state does not
        // count as a change by the user.
        testUrlModel = new TumblerModel
        {
            Label = Labels.UseTestUrl,
            Value = Service?.ShouldUseTestUrl ?? false,
            onChange = TestUrlChanged,
            widgetInstance = testUrlTumbler,
        };
        testUrlTumbler.Init(testUrlModel);
        groupsModel = new DropdownModel
        {
            Label = Labels.AbTestGroup,
            Options = [defaultGroup],
            widgetInstance = groupsDropdown,
        };
        groupsDropdown.Init(groupsModel);
        resetModel = new ButtonModel
        {
            Label = Labels.ResetAbTest,
            Button = Labels.Reset,
            onClick = Reset,
            widgetInstance = resetButton,
        };
        resetButton.Init(resetModel);
    }

    void IFrameListener.Frame(float deltaTime) => FillGroups();

    protected override void WhenEnabled() => FillGroups();

    private void FillGroups()
    {
        // Runs each frame, so it must return cheaply once the list is filled, and must wait while
        // the service is not ready.
        if (groupsInitialized || groupsModel is null || Service is not { IsReady: true } service)
            return;
        List<string> groups =
        [
            service.GetDefaultGroupName(),
            .. service.RemoteGroups?.Properties().Select(p => p.Name) ?? [],
        ];
        // Set before the stored manifest is read, so a manifest that fails to parse is logged once
        // and not on every frame.
        groupsInitialized = true;
        groupsModel.Options = [.. groups];
        try
        {
            if (service.LoadStoredManifestInfo() is var (eTag, groupName))
            {
                localManifestETag = eTag;
                // The stored group may be missing from the remote data. With the options default,
                // A and B, a stored C is appended and chosen as index 3.
                if (!groups.Contains(groupName))
                {
                    groups.Add(groupName);
                    groupsModel.Options = [.. groups];
                }
                groupsModel.Value = groups.IndexOf(groupName);
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Exception(exception);
            Log.Error("Failed to parse AB Test manifest.");
        }
        // Attached only after the stored group was selected; earlier, restoring it would run
        // GroupChosen and wipe the preferences.
        groupsModel.onIndexChange = GroupChosen;
    }

    private void TestUrlChanged(bool state)
    {
        Service?.ShouldUseTestUrl = state;
        if (!dontShowTestUrlNotification)
            DevContent.Instance.popup.Show(Labels.ReloadMessage, dontShow => dontShowTestUrlNotification = dontShow);
    }

    private void GroupChosen(int index)
    {
        if (Service is not { } service || groupsModel?.Options is not { } options)
            return;
        var groupName = options[index];
        // Index 0 is the default group, which carries no data. A group that was only appended from
        // the stored manifest also yields null here.
        var groupData = index == 0 ? null : service.RemoteGroups?[groupName] as JObject;
        service.SetManifest(groupName, groupData, localManifestETag);
        // Drops the other preferences but keeps the A/B service's own keys, which hold the
        // manifest. The test address setting is written again after the deletion and before the
        // save.
        CustomPlayerPrefs.DeleteAllExcept(ServiceKeys);
        service.ShouldUseTestUrl = testUrlModel?.Value ?? false;
        CustomPlayerPrefs.Save();
        abTestModel?.onGroupChanged?.Invoke();
        if (!dontShowGroupNotification)
            DevContent.Instance.popup.Show(Labels.ReloadMessage, dontShow => dontShowGroupNotification = dontShow);
    }

    private void Reset()
    {
        Service?.ResetAbTestData();
        // The tumbler still shows the developer's choice, so that choice is put back after the
        // reset.
        Service?.ShouldUseTestUrl = testUrlModel?.Value ?? false;
        abTestModel?.onReset?.Invoke();
        // Without a callback the popup offers no lasting answer here, so this message appears at
        // every reset.
        DevContent.Instance.popup.Show(Labels.ReloadMessage, null);
    }
}
