using Korvane.Game.Ads.Contracts;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Startup;

namespace Korvane.Playthrough.Tests.Menus;

/// <summary>Videos that are always there and always watched to the end, answered on the next frame as a real one would be.</summary>
internal sealed class InstantAds : IAdvertisingManager
{
    private readonly World world;

    private InstantAds(World world) => this.world = world;

    public List<string> Shown { get; } = [];

    /// <summary>
    /// Before the game boots. The last service bound to an abstraction is the one found, so these ads bind themselves
    /// at once after the game's own ad manager, before anything asks for it.
    /// </summary>
    public static InstantAds Register()
    {
        var ads = new InstantAds(World.Current);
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

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placementName) => true;

    public void TryShowAdByModule(
        AdModule module,
        string adShowingPlacement,
        Action<AdActionResultType>? callback = null
    )
    {
        Shown.Add(adShowingPlacement);
        world.MainThread.Post(() => callback?.Invoke(AdActionResultType.Success));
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
