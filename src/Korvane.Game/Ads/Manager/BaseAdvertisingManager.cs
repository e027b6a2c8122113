/*
 * Runs the ads of several services behind one set of calls. InitializeServices comes first: it
 * gives the supported services to the four controllers, listens to them, registers the
 * availability checks and placements, and then starts the services. Requests enter through
 * TryShowAdByModule and TryHideAdByModule and go on to the controller of that kind, while
 * controller events return through the Controller_ handlers and leave as the public events. The
 * banner is a standing wish built from isNeedShowBanner, the placement kept on bannerController
 * and lockAdReasons, and UpdateBannerVisibility checks it again after locks, loads and full-screen
 * ads.
 */
using System.Collections.Specialized;
using Korvane.Game.Ads.Analytics;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Ads.Controllers;
using Korvane.Game.Ads.Placements;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Bridge;
using Korvane.Game.Online.Network;

namespace Korvane.Game.Ads.Manager;

/// <summary>
/// The general machinery of the ad manager: starts the services, holds the placements and their rules, drives one
/// controller per ad kind and keeps the banner shown or hidden as the rules change.
/// </summary>
public class BaseAdvertisingManager : ServicesInitializer
{
    protected readonly AdAvailabilityParametersLib availabilityParametersLib = new();
    protected readonly AdPlacementsController adPlacementsController = new();
    protected readonly AdAnalyticsTracker analyticsTracker = new();
    protected readonly InterstitialController interstitialController = new();
    protected readonly BannerController bannerController = new();
    protected readonly RewardedVideoController rewardedVideoController = new();
    protected readonly CrossPromoController crossPromoController = new();

    /// <summary>
    /// Keyed by the concrete runtime type of the service. The dictionary is its own lock object, so
    /// new code that reads or changes it must take the same lock.
    /// </summary>
    private readonly Dictionary<Type, IAdvertisingService> availableAdvertisingServices = [];
    /// <summary>
    /// A kind is locked while its list holds at least one reason. Kinds without an entry here make
    /// LockAd, UnlockAd and IsLocked throw KeyNotFoundException.
    /// </summary>
    private readonly Dictionary<AdModule, List<string>> lockAdReasons = new()
    {
        [AdModule.Banner] = [],
        [AdModule.Interstitial] = [],
        [AdModule.RewardedVideo] = [],
    };

    /// <summary>
    /// Tells whether a banner is wanted, not whether one is visible. It stays true while a lock or
    /// a full-screen ad keeps the banner hidden, which is what lets the banner return afterwards
    /// without a new request.
    /// </summary>
    protected bool isNeedShowBanner;

    public event Action<AdModule, AdActionResultType>? OnAdRespond;
    public event Action<AdModule, AdActionResultType>? OnAdShow;
    public event Action<AdModule, AdActionResultType>? OnAdHide;
    public event Action<AdModule>? OnAdClick;

    /// <summary>A bare manager of the process, made on first use.</summary>
    public static BaseAdvertisingManager Instance => field ??= new BaseAdvertisingManager();

    /// <summary>
    /// Acts as a veto in the availability checks: while it is true no placement counts as
    /// available, so a second full-screen ad is refused and the banner is kept hidden.
    /// </summary>
    public virtual bool IsFullScreenAdShowing =>
        interstitialController.IsShowing || rewardedVideoController.IsShowing || crossPromoController.IsShowing;

    public bool IsBannerShowing => bannerController.IsShowing;

    /// <summary>
    /// The lookup is by exact type, because entries are stored under GetType(): asking for an
    /// interface or a base class finds nothing even when an implementing service is present. A miss
    /// is logged and gives null, so callers must be ready for that.
    /// </summary>
    public virtual T? GetService<T>()
        where T : class, IAdvertisingService
    {
        lock (availableAdvertisingServices)
        {
            if (availableAdvertisingServices.GetValueOrDefault(typeof(T)) is T service)
                return service;
        }
        CustomDebug.LogError($"Service with type {typeof(T).Name} is empty");
        return null;
    }

    /// <summary>
    /// Meant to run once for a manager, since each run subscribes the handlers again and every
    /// controller event would then be handled twice. Null parameter or placement lists count as
    /// empty.
    /// </summary>
    protected void InitializeServices(
        IEnumerable<IAdvertisingService> adServices,
        IEnumerable<AdAvailabilityParameter>? adAvailabilityParameters,
        IEnumerable<AdPlacementModel>? advertisingPlacements
    )
    {
        // The list is fixed here so that the platform test runs once and the controllers and the
        // start-up below work on the same services.
        var supported = adServices.Where(service => service.IsSupportedByCurrentPlatform).ToList();
        interstitialController.Initialize(supported, analyticsTracker);
        bannerController.Initialize(supported, analyticsTracker);
        rewardedVideoController.Initialize(supported, analyticsTracker);
        crossPromoController.Initialize(supported, analyticsTracker);
        // The handlers are attached before any service starts, because a service may raise events
        // while it is still starting.
        Subscribe(interstitialController);
        Subscribe(bannerController);
        Subscribe(rewardedVideoController);
        Subscribe(crossPromoController);

        // Placements look up their checks by key, so the parameters must be in the library before
        // the first placement is made. The predefined ones go in ahead of the supplied ones in
        // both steps.
        FillPreDefinedAvailabilityParameters();
        availabilityParametersLib.Add(adAvailabilityParameters ?? []);
        FillPreDefinedPlacements();
        // The builder shares the library and the placement controller, and each model's placement
        // is added before the next is built, so a later model can find an earlier placement.
        var builder = new AdPlacementBuilder(availabilityParametersLib, adPlacementsController);
        foreach (var model in advertisingPlacements ?? [])
            adPlacementsController.AddPlacement(builder.CreatePlacementSpec(model));

        // Comes last so that checks, placements and event handlers are in place when the first
        // service reports back.
        Initialize(supported);
    }

    protected override void AvailableServices_OnCollectionChanged(
        object? sender,
        NotifyCollectionChangedEventArgs change
    )
    {
        // Old entries go before new ones come in. If a service is replaced by another of the same
        // type, the reverse order would delete the newcomer's entry, as both share one key.
        lock (availableAdvertisingServices)
        {
            foreach (var service in change.OldItems?.OfType<IAdvertisingService>() ?? [])
                availableAdvertisingServices.Remove(service.GetType());
            foreach (var service in change.NewItems?.OfType<IAdvertisingService>() ?? [])
                availableAdvertisingServices[service.GetType()] = service;
        }
    }

    public virtual bool IsAdModuleByPlacementAvailable(AdModule module, string placementName)
    {
        // The match is on a single value: a combination such as RewardedVideo | Interstitial is
        // also logged and refused.
        if (module is not (AdModule.RewardedVideo or AdModule.Interstitial or AdModule.Banner))
        {
            CustomDebug.LogError($"{module} is not implemented!");
            return false;
        }
        return !IsFullScreenAdShowing && adPlacementsController.IsAdModuleByPlacementAvailable(module, placementName);
    }

    public virtual void TryShowAdByModule(AdModule module, string placement, Action<AdActionResultType>? callback)
    {
        // Records the banner wish and its placement ahead of the checks below, so a banner asked
        // for while offline can still appear when a later load succeeds.
        if (module == AdModule.Banner)
            Show(module, placement, callback);

        // Tested before availability so that a lost connection is reported as NoInternet and not
        // as a plain lack of ads.
        if (ReachabilityHandler.Instance.NetworkStatus == NetworkStatus.NotReachable)
        {
            SendAvailabilityCheck(module, placement, AdAvailabilityErrorType.NoInternet);
            callback?.Invoke(AdActionResultType.NoInternet);
        }
        else if (!IsAdModuleByPlacementAvailable(module, placement))
        {
            SendAvailabilityCheck(module, placement, AdAvailabilityErrorType.NoAdAvailable);
            callback?.Invoke(AdActionResultType.NotAvailable);
        }
        else
        {
            Show(module, placement, callback);
        }
    }

    public virtual void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback)
    {
        switch (module)
        {
            case AdModule.Banner:
                // Cleared before hiding; otherwise the next unlock, banner load or closed
                // full-screen ad would bring the banner back.
                isNeedShowBanner = false;
                bannerController.HideBanner(callback);
                break;
            case AdModule.RewardedVideo:
                rewardedVideoController.HideRewardedVideo(callback);
                break;
            case AdModule.Interstitial:
                interstitialController.HideInterstitial(callback);
                break;
            default:
                CustomDebug.LogError($"{module} is not implemented!");
                break;
        }
    }

    /// <summary>A reason given twice must be taken back twice.</summary>
    public virtual void LockAd(AdModule adModule, string reason)
    {
        lockAdReasons[adModule].Add(reason);
        // Only the banner reacts at once. For the other kinds a lock blocks later availability
        // checks and does not close an ad already on screen.
        if (adModule == AdModule.Banner)
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
    }

    public virtual void UnlockAd(AdModule adModule, string reason)
    {
        // Removes one matching entry, and an unknown reason changes nothing. With "shop" and
        // "tutorial" both given, taking back "shop" leaves one entry, so the kind stays locked.
        lockAdReasons[adModule].Remove(reason);
        if (adModule == AdModule.Banner)
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
    }

    /// <summary>
    /// Cross-promo interstitials obey the same lock as ordinary interstitials but ask their own
    /// controller, which also looks at the placement.
    /// </summary>
    public virtual bool IsCrossPromoInterstitialAvailable(string placement) =>
        !IsFullScreenAdShowing
        && !IsLocked(AdModule.Interstitial)
        && crossPromoController.IsInterstitialAvailable(placement, out _);

    protected bool IsLocked(AdModule module) => lockAdReasons[module].Count > 0;

    /// <summary>
    /// The checks are stored as delegates and read locks and controller state when they are called,
    /// not when they are registered. The cross-promo check is filed under Interstitial with its own
    /// key, so interstitial placements can refer to either source.
    /// </summary>
    protected virtual void FillPreDefinedAvailabilityParameters() =>
        availabilityParametersLib.Add([
            new(
                AdModule.Interstitial,
                AdAvailabilityParameterType.DefaultParameter,
                IsInterstitialServiceAvailable,
                int.MaxValue
            ),
            new(AdModule.Banner, AdAvailabilityParameterType.DefaultParameter, IsBannerServiceAvailable, int.MaxValue),
            new(
                AdModule.RewardedVideo,
                AdAvailabilityParameterType.DefaultParameter,
                IsRewardedVideoServiceAvailable,
                int.MaxValue
            ),
            new(
                AdModule.Interstitial,
                AdAvailabilityParameterType.DefaultCrossPromoAvailability,
                IsCrossPromoInterstitialAvailable,
                int.MaxValue
            ),
        ]);

    /// <summary>
    /// Gives each of the three kinds a default placement guarded by its default check. It relies on
    /// FillPreDefinedAvailabilityParameters having run, as the checks are fetched by key.
    /// </summary>
    protected virtual void FillPreDefinedPlacements()
    {
        foreach (var module in new[] { AdModule.Interstitial, AdModule.RewardedVideo, AdModule.Banner })
            AddPlacement(module, AdPlacementType.DefaultPlacement, [AdAvailabilityParameterType.DefaultParameter]);
    }

    /// <summary>
    /// Builds a placement from nothing but the named checks and an optional extra checker on the
    /// placement name.
    /// </summary>
    protected void AddPlacement(AdModule module, string name, string[] keys, Func<string, bool>? checker = null) =>
        adPlacementsController.AddPlacement(
            new AdPlacementSpec(
                module,
                name,
                keys.Select(key => availabilityParametersLib.GetAdAvailabilityParameter(module, key)),
                checker
            )
        );

    /// <summary>
    /// Builds on an existing placement of the same kind, which must already have been added, since
    /// the result of the lookup is passed on without a null test.
    /// </summary>
    protected void AddPlacement(AdModule module, string name, string basePlacement, params string[] keys) =>
        adPlacementsController.AddPlacement(
            new AdPlacementSpec(
                name,
                adPlacementsController.GetPlacement(module, basePlacement)!,
                keys.Select(key => availabilityParametersLib.GetAdAvailabilityParameter(module, key)),
                null
            )
        );

    /// <summary>
    /// The placement name is not used; the parameter is there to fit the signature that
    /// availability checks share.
    /// </summary>
    protected bool IsInterstitialServiceAvailable(string placement) =>
        !IsFullScreenAdShowing
        && !IsLocked(AdModule.Interstitial)
        && interstitialController.IsInterstitialAvailable(out _);

    /// <summary>
    /// Shows the banner only if it is both wanted and available, and hides it in all other cases.
    /// The callback goes along only with a show; when the banner ends up hidden the callback is not
    /// called from here.
    /// </summary>
    protected void UpdateBannerVisibility(string placement, Action<AdActionResultType>? callback)
    {
        if (isNeedShowBanner && IsAdModuleByPlacementAvailable(AdModule.Banner, placement))
            bannerController.ShowBanner(placement, callback);
        else
            bannerController.HideBanner(null);
    }

    protected virtual void Controller_OnAdRespond(
        AdModule module,
        int delay,
        AdActionResultType result,
        string error,
        string adId
    )
    {
        // A banner may finish loading long after it was requested, so a successful load tries the
        // remembered placement again. Listeners are told after the visibility has been settled.
        if (module == AdModule.Banner && result == AdActionResultType.Success)
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
        OnAdRespond?.Invoke(module, result);
    }

    protected virtual void Controller_OnAdShow(
        AdModule module,
        AdActionResultType result,
        int delay,
        string error,
        string adId,
        string placement
    ) => OnAdShow?.Invoke(module, result);

    protected virtual void Controller_OnAdHide(AdModule module, AdActionResultType result, string error, string adId)
    {
        // Brings back the banner that Show hid for the full-screen ad, whatever the result was.
        // The controller must already report that it is no longer showing, or the full-screen veto
        // keeps the banner hidden.
        if (module is AdModule.RewardedVideo or AdModule.Interstitial)
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
        OnAdHide?.Invoke(module, result);
    }

    private void Controller_OnAdClick(AdModule module, string adId, string placement) => OnAdClick?.Invoke(module);

    private bool IsRewardedVideoServiceAvailable(string placement) =>
        !IsFullScreenAdShowing
        && !IsLocked(AdModule.RewardedVideo)
        && rewardedVideoController.IsRewardedVideoAvailable(out _);

    private bool IsBannerServiceAvailable(string placement) =>
        !IsFullScreenAdShowing && !IsLocked(AdModule.Banner) && bannerController.IsBannerAvailable(placement, out _);

    private void Show(AdModule module, string placement, Action<AdActionResultType>? callback)
    {
        switch (module)
        {
            case AdModule.RewardedVideo:
                // Clears the screen for the full-screen ad but leaves isNeedShowBanner alone, so
                // Controller_OnAdHide can restore the banner.
                bannerController.HideBanner(null);
                rewardedVideoController.ShowVideo(placement, callback);
                break;
            case AdModule.Interstitial:
                bannerController.HideBanner(null);
                interstitialController.ShowInterstitial(placement, callback);
                break;
            case AdModule.Banner:
                isNeedShowBanner = true;
                // Remembered because later visibility updates come from events and locks, which
                // carry no placement of their own.
                bannerController.AdvertisingPlacement = placement;
                UpdateBannerVisibility(placement, callback);
                break;
            default:
                CustomDebug.LogError($"{module} is not implemented!");
                break;
        }
    }

    /// <summary>
    /// Reports a refused request to analytics. The availability query is repeated only for its out
    /// value, and the report says false whatever the query returns. Banners send nothing.
    /// </summary>
    private void SendAvailabilityCheck(AdModule module, string placement, string error)
    {
        switch (module)
        {
            case AdModule.RewardedVideo:
                rewardedVideoController.IsRewardedVideoAvailable(out var video);
                rewardedVideoController.SendAdAvailabilityCheck(placement, false, video, error);
                break;
            case AdModule.Interstitial:
                interstitialController.IsInterstitialAvailable(out var interstitial);
                interstitialController.SendAdAvailabilityCheck(placement, false, interstitial, error);
                break;
        }
    }

    private void Subscribe<T>(AdvertisingController<T> controller)
        where T : EventAdsImplementor
    {
        controller.OnAdRespond += Controller_OnAdRespond;
        controller.OnAdShow += Controller_OnAdShow;
        controller.OnAdHide += Controller_OnAdHide;
        controller.OnAdClick += Controller_OnAdClick;
    }
}
