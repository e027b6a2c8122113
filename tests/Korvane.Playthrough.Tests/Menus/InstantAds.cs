using Korvane.Game.Ads.Contracts;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Online.Analytics;

namespace Korvane.Playthrough.Tests.Menus;

/// <summary>Videos that are always there and always watched to the end, answered on the next frame as a real one would be.</summary>
internal sealed class InstantAds : IAdvertisingManager
{
    private readonly World world;

    private InstantAds(World world) => this.world = world;

    public List<string> Shown { get; } = [];

    public static InstantAds Registered => (InstantAds)Services.GetRequiredService<IAdvertisingManager>();

    /// <summary>Registers itself before the game boots.</summary>
    public static InstantAds Register()
    {
        var ads = new InstantAds(World.Current);
        Services.CreateServiceSingleton<IAdvertisingManager, InstantAds>(ads);
        return ads;
    }

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placementName) => true;

    /// <summary>Keeps the videos playing until <see cref="Finish"/>.</summary>
    public bool IsHolding { get; set; }

    private List<Action> Playing { get; } = [];

    public void TryShowAdByModule(
        AdModule module,
        string adShowingPlacement,
        Action<AdActionResultType>? callback = null
    )
    {
        Shown.Add(adShowingPlacement);
        Playing.Add(() => callback?.Invoke(AdActionResultType.Success));
        if (!IsHolding)
            Finish();
    }

    /// <summary>Every video that plays is watched to its end, on the next frame.</summary>
    public void Finish()
    {
        foreach (var end in Playing)
            world.MainThread.Post(end);
        Playing.Clear();
    }

    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => new();
}

/// <summary>The game's own events, for a test to read, as the stand-in analytics back-end kept them.</summary>
internal sealed class RecordedEvents
{
    private readonly string path = Path.Combine(
        World.Current.Platform.DataFolder!,
        "analytics",
        Korvane.Host.Device.AnalyticsStandIns.AmplitudeFile
    );

    /// <summary>Of the game that is running.</summary>
    public static RecordedEvents Registered => new();

    public List<(string Id, IReadOnlyDictionary<string, string> Values)> Sent =>
        !File.Exists(path)
            ? []
            :
            [
                .. File.ReadLines(path)
                    .Select(line => System.Text.Json.Nodes.JsonNode.Parse(line)!.AsObject())
                    .Where(entry => entry["event"] is not null)
                    .Select(entry =>
                        (
                            (string)entry["event"]!,
                            (IReadOnlyDictionary<string, string>)
                                entry["parameters"]!
                                    .AsObject()
                                    .ToDictionary(pair => pair.Key, pair => (string)pair.Value!)
                        )
                    ),
            ];
}
