using Korvane.Game.Ads.Contracts;

namespace Korvane.Game.Framework.Advertising;

/// <summary>The ad service, as the game sees it.</summary>
public interface IAdvertisingManager
{
    event Action<AdModule, AdActionResultType>? OnAdRespond;

    event Action<AdModule, AdActionResultType>? OnAdShow;

    event Action<AdModule, AdActionResultType>? OnAdHide;

    event Action<AdModule>? OnAdClick;

    bool IsFullScreenAdShowing { get; }

    void Initialize(
        IAdvertisingService[] adServices,
        IAdvertisingNecessaryInfo advertisingInfo,
        IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter>? adAvailabilityParameters,
        List<AdPlacementModel>? advertisingPlacements
    );

    bool IsAdModuleByPlacementAvailable(AdModule module, string placementName);

    /// <param name="callback">Called with the outcome; for a full-screen ad that was shown, when it closes.</param>
    void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback = null);

    void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback = null);

    /// <summary>What a rewarded placement offers at the player's current level.</summary>
    RewardedVideoPlacementSettings GetPlacementSettings(string placement);

    /// <summary>A reason given twice must be taken back twice.</summary>
    void LockAd(AdModule adModule, string reason);

    void UnlockAd(AdModule adModule, string reason);

    /// <summary>The started service of that class, or none.</summary>
    T? GetService<T>()
        where T : class, IAdvertisingService;

    /// <param name="checkCondition">While it answers false, idle time is not counted; none counts always.</param>
    void CreateInactivityTimer(Func<bool>? checkCondition);
}

/// <summary>Tells, once, how the start of a set of back-ends ended.</summary>
public interface IInitializationResultNotifier
{
    event Action<Startup.InitializationStatus>? OnInitialized;
}
