using Korvane.Game.Ads.Contracts;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Analytics;

namespace Korvane.Playthrough.Tests.Menus;

/// <summary>Videos that are always there and always watched to the end, answered on the next frame as a real one would be.</summary>
internal sealed class InstantAds : IAdvertisingManager
{
    private readonly World world;

    private InstantAds(World world) => this.world = world;

    public List<string> Shown { get; } = [];

    /// <summary>The ads of the last <see cref="Register"/>.</summary>
    public static InstantAds Registered { get; private set; } = null!;

    /// <summary>
    /// Before the game boots. The last service bound to an abstraction is the one found, so these ads bind themselves
    /// at once after the game's own ad manager, before anything asks for it.
    /// </summary>
    public static InstantAds Register()
    {
        var ads = Registered = new InstantAds(World.Current);
        var isBound = false;
        InitializationQueue.Instance.OnServicePostInit += () =>
        {
            if (isBound || Services.GetService<IAdvertisingManager>() is null)
                return;
            isBound = true;
            Services.CreateServiceSingleton<IAdvertisingManager, InstantAds>(ads);
        };
        return ads;
    }

    /// <summary>Every placement that was asked whether it had a video.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>Whether a video is to be had; without one, a button keeps asking.</summary>
    public bool IsAvailable { get; set; } = true;

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placementName)
    {
        Asked.Add(placementName);
        return IsAvailable;
    }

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

    public event Action<AdModule, AdActionResultType>? OnAdRespond
    {
        add { }
        remove { }
    }

    public event Action<AdModule, AdActionResultType>? OnAdShow
    {
        add { }
        remove { }
    }

    public event Action<AdModule, AdActionResultType>? OnAdHide
    {
        add { }
        remove { }
    }

    public event Action<AdModule>? OnAdClick
    {
        add { }
        remove { }
    }

    public bool IsFullScreenAdShowing => false;

    public void Initialize(
        IAdvertisingService[] adServices,
        IAdvertisingNecessaryInfo advertisingInfo,
        IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter>? adAvailabilityParameters,
        List<AdPlacementModel>? advertisingPlacements
    ) { }

    public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback = null) =>
        callback?.Invoke(AdActionResultType.Success);

    public void LockAd(AdModule adModule, string reason) { }

    public void UnlockAd(AdModule adModule, string reason) { }

    public T? GetService<T>()
        where T : class, IAdvertisingService => null;

    public void CreateInactivityTimer(Func<bool>? checkCondition) { }
}

/// <summary>Keeps the game's own events, for a test to read.</summary>
internal sealed class RecordedEvents : ICustomAnalyticsService
{
    public List<(string Id, DataObject? Values)> Sent { get; } = [];

    /// <summary>The events of the last <see cref="Register"/>.</summary>
    public static RecordedEvents Registered { get; private set; } = null!;

    /// <summary>Before the game boots; it binds itself at once after the game's own analytics service.</summary>
    public static RecordedEvents Register()
    {
        var events = Registered = new RecordedEvents();
        var isBound = false;
        InitializationQueue.Instance.OnServicePostInit += () =>
        {
            if (isBound || Services.GetService<ICustomAnalyticsService>() is null)
                return;
            isBound = true;
            Services.CreateServiceSingleton<ICustomAnalyticsService, RecordedEvents>(events);
        };
        return events;
    }

    public void SendEvent(string eventId, DataObject? values = null) => Sent.Add((eventId, values));
}
