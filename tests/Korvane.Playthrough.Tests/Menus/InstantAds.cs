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

/// <summary>Keeps the game's own events, for a test to read.</summary>
internal sealed class RecordedEvents : ICustomAnalyticsService
{
    public List<(string Id, DataObject? Values)> Sent { get; } = [];

    public static RecordedEvents Registered => (RecordedEvents)Services.GetRequiredService<ICustomAnalyticsService>();

    public static RecordedEvents Register()
    {
        var events = new RecordedEvents();
        Services.CreateServiceSingleton<ICustomAnalyticsService, RecordedEvents>(events);
        return events;
    }

    public void SendEvent(string eventId, DataObject? values = null) => Sent.Add((eventId, values));
}
