/*
 * Lets the A/B test widget drive the concrete AbTestService through IAbTestWidgetService. Find
 * picks the service and hands out a cached link, whose members forward to that service and turn
 * its stored data into the shapes the widget expects.
 */
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Online.AbTests;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>The A/B test widget's view of the game's A/B test service.</summary>
internal sealed class AbTestServiceLink(AbTestService service) : IAbTestWidgetService
{
    private readonly AbTestService service = service;
    private static AbTestServiceLink? link;

    public bool IsReady => service.IsReady;

    public bool ShouldUseTestUrl
    {
        get => service.ShouldUseTestUrl;
        set => service.ShouldUseTestUrl = value;
    }

    public JObject? RemoteGroups => service.RemoteManifestModel?.AbTest?.Data;

    /// <summary>The registered service, or the one instance when none is registered yet.</summary>
    public static IAbTestWidgetService Find()
    {
        // A registered service of another type fails the cast, so it too falls back to
        // AbTestService.Instance.
        var service = Services.GetService<IAbTestService>() as AbTestService ?? AbTestService.Instance;
        // The link is reused while the service is the same object; a different service gets a new
        // link.
        return link is not null && link.service == service ? link : link = new AbTestServiceLink(service);
    }

    public string GetDefaultGroupName() => service.GetDefaultGroupName();

    /// <summary>
    /// Null means that no manifest data is stored. Data that yields no information throws instead,
    /// which AbTestView.FillGroups catches and logs.
    /// </summary>
    public (string ETag, string GroupName)? LoadStoredManifestInfo() =>
        service.LoadServiceData() is { ManifestData: not null } data
            ? data.GetManifestInfo() is { } info
                ? (info.ETag ?? "", info.AbTestGroupName ?? "")
                : throw new FormatException("The stored A/B test manifest has no information.")
            : null;

    /// <summary>
    /// Before a download there is no remote model, so an empty one is passed.
    /// </summary>
    public void SetManifest(string groupName, JObject? groupData, string? eTag) =>
        service.SetManifest(service.RemoteManifestModel ?? new AbTestManifestModel(), groupName, groupData, eTag);

    public void ResetAbTestData() => service.ResetAbTestData();
}
