/*
 * Connects the ad manager to the mediation layer, whose calls and events all go through
 * ZkMoPubManager. The constructor creates one module for each ad kind named by the settings, and
 * each module subscribes to the layer's events through MoPubEvents.Relay. Initialize, called
 * later, applies the A/B keys and starts the layer. From then on show requests run from a module
 * to ZkMoPubManager, and the results return as events of the module whose kind matches.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Ads.Mediation;

/// <summary>The host's mediation layer as one ad service of the ad manager.</summary>
public sealed class MoPubAdvertisingServiceImplementor : IAdvertisingService
{
    private readonly MoPubSettings moPubSettings;
    /// <summary>
    /// Null when the service was built from settings directly; Initialize then applies no A/B keys.
    /// </summary>
    private readonly MoPubAbTestKeysData? moPubAbTestKeysData;

    /// <param name="moPubAbTestKeysData">The record that the A/B test service fills before this service starts.</param>
    public MoPubAdvertisingServiceImplementor(MoPubAbTestKeysData moPubAbTestKeysData)
        : this(ZkMoPubSettings.GetMoPubSettings()) => this.moPubAbTestKeysData = moPubAbTestKeysData;

    /// <exception cref="NotImplementedException">The settings name a kind of ad that the layer does not offer.</exception>
    public MoPubAdvertisingServiceImplementor(MoPubSettings moPubSettings)
    {
        this.moPubSettings = moPubSettings;
        // The list is built at once, so an unknown kind fails in the constructor and not at the
        // first request. The modules receive this service while SupportedAdsModules is still
        // unset, so their constructors must not read it.
        SupportedAdsModules =
        [
            .. moPubSettings
                .GetModules()
                .Select<AdModule, IEventAds>(module =>
                    module switch
                    {
                        AdModule.RewardedVideo => new MoPubRewardedVideoModuleImplementor(this),
                        AdModule.Banner => new MoPubBannerModuleImplementor(this),
                        AdModule.Interstitial => new MoPubInterstitialModuleImplementor(this),
                        _ => throw new NotImplementedException($"Module {module} not implemented in MoPub"),
                    }
                ),
        ];
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public bool IsSupportedByCurrentPlatform => true;

    public string ServiceName => "mopub";

    public IReadOnlyList<IEventAds> SupportedAdsModules { get; }

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize() { }

    /// <summary>Only called where no consent flow runs, and then it consents; the flow passes its answer to the layer itself.</summary>
    public void SetUserConsent(bool isConsentAvailable) => ZkMoPubManager.SetUserConsent(true);

    /// <summary>Reports success at once, without waiting for the host.</summary>
    public void Initialize()
    {
        // Attached before the layer starts so that a consent change during start-up is logged too.
        // A second Initialize would add a second handler and log each change twice.
        ZkMoPubManager.OnUserConsentStatusChange += (_, result, error) =>
            CustomDebug.Log($"User consent status: {result} error: {error}");
        // Must come before ZkMoPubManager.Initialize, so that the layer starts with the keys of
        // the test.
        if (moPubAbTestKeysData is not null)
            ZkMoPubSettings.SetAbTestKeysData(moPubAbTestKeysData);
        ZkMoPubManager.Initialize(moPubSettings);
        // Says only that the start call returned. Whether an ad has loaded is learned later from
        // OnAdRespond, and if the start call throws, no status is raised.
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
    }

    public static void ShowVideo() => ZkMoPubManager.ShowVideo();

    public static void ShowInterstitial() => ZkMoPubManager.ShowInterstitial();

    public static void ShowBanner() => ZkMoPubManager.ShowBanner();

    public static void HideBanner() => ZkMoPubManager.HideBanner();
}

/// <summary>Passes on the mediation layer's events of one kind of ad as the events of this module.</summary>
internal static class MoPubEvents
{
    /// <summary>
    /// Every module listens to the same shared events, so each handler lets through only its own
    /// kind: with three modules, a banner click reaches three handlers and one passes it on. The
    /// handlers are never detached, which keeps the module alive with the events and makes a second
    /// call for the same module deliver everything twice.
    /// </summary>
    public static void Relay(EventAdsImplementor module)
    {
        ZkMoPubManager.OnAdRequested += (kind, id) =>
        {
            if (kind == module.AdModule)
                module.Invoke_OnAdRequested(id);
        };
        ZkMoPubManager.OnAdRespond += (kind, delay, result, error, id) =>
        {
            if (kind == module.AdModule)
                module.Invoke_OnAdRespond(delay, result, error, id);
        };
        ZkMoPubManager.OnImpressionDataReceive += (kind, json, id, revenue) =>
        {
            if (kind == module.AdModule)
                module.Invoke_OnImpressionDataReceive(json, id, revenue);
        };
        // Here the result comes before the delay, while OnAdRespond has the delay first; the
        // module's methods follow the same two orders.
        ZkMoPubManager.OnMoPubAdShow += (kind, result, delay, error, id) =>
        {
            if (kind == module.AdModule)
                module.Invoke_OnAdShow(result, delay, error, id);
        };
        ZkMoPubManager.OnMoPubAdHide += (kind, result, error, id) =>
        {
            if (kind == module.AdModule)
                module.Invoke_OnAdHide(result, error, id);
        };
        ZkMoPubManager.OnMoPubAdClick += (kind, id) =>
        {
            if (kind == module.AdModule)
                module.Invoke_OnAdClick(id);
        };
        ZkMoPubManager.OnMoPubAdExpire += (kind, delay, id) =>
        {
            if (kind == module.AdModule)
                module.Invoke_OnAdExpire(delay, id);
        };
    }
}

public sealed class MoPubRewardedVideoModuleImplementor : RewardedVideoModuleImplementor
{
    /// <summary>
    /// Relaying starts on construction, before the service is initialized, so the module misses no
    /// early event.
    /// </summary>
    public MoPubRewardedVideoModuleImplementor(IAdvertisingService service)
        : base(service) => MoPubEvents.Relay(this);

    public override bool IsVideoAvailable => ZkMoPubManager.IsVideoAvailable;

    /// <summary>
    /// The layer's call takes no placement, so the name is dropped here; placement rules have been
    /// applied by the ad manager before this point.
    /// </summary>
    public override void ShowVideo(string placementName) => ZkMoPubManager.ShowVideo();
}

public sealed class MoPubInterstitialModuleImplementor : InterstitialModuleImplementor
{
    public MoPubInterstitialModuleImplementor(IAdvertisingService service)
        : base(service) => MoPubEvents.Relay(this);

    public override bool IsInterstitialAvailable => ZkMoPubManager.IsInterstitialAvailable;

    public override void ShowInterstitial(string placementName) => ZkMoPubManager.ShowInterstitial();
}

public sealed class MoPubBannerModuleImplementor : BannerModuleImplementor
{
    public MoPubBannerModuleImplementor(IAdvertisingService service)
        : base(service) => MoPubEvents.Relay(this);

    /// <summary>
    /// Asks the layer on each read and caches nothing, so the answer can change between two calls.
    /// </summary>
    public override bool IsBannerAvailable => ZkMoPubManager.IsBannerAvailable;

    public override void ShowBanner(string placementName) => ZkMoPubManager.ShowBanner();

    public override void HideBanner() => ZkMoPubManager.HideBanner();
}
