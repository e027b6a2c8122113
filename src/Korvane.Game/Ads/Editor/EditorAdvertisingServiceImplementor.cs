/*
 * Plays the part of an ad network with timers and a mock canvas. The service builds one module per
 * configured kind, and each module owns a MockAdLoads that tracks whether an ad is ready.
 * Initialize schedules the first load; its answer makes the ad available, a successful show on the
 * canvas uses it up, and the canvas's hide event reports the close and schedules the reload. The
 * canvas and its hide event are shared by the modules, so each picks out its own kind.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Scheduling;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Ads.Editor;

/// <summary>
/// Fakes all three kinds of ads for development: a load after a delay, a panel or banner on the mock canvas, the
/// close that the tester chose, and a new load after a second delay. No device runs it.
/// </summary>
public sealed class EditorAdvertisingServiceImplementor : IAdvertisingService
{
    public EditorAdvertisingServiceImplementor(AdvertisingEditorSettings settings)
    {
        Settings = settings;
        // The list is built at once, so a kind without a mock throws here, in the constructor. The
        // modules receive this service before SupportedAdsModules is set and must not read that
        // list while they are being constructed.
        SupportedAdsModules =
        [
            .. settings.SupportedModules.Select<AdModule, IEventAds>(kind =>
                kind switch
                {
                    AdModule.RewardedVideo => new AdvertisingEditorRewardedVideoModuleImplementor(this, settings),
                    AdModule.Banner => new AdvertisingEditorBannerModuleImplementor(this, settings),
                    AdModule.Interstitial => new AdvertisingEditorInterstitialModuleImplementor(this, settings),
                    _ => throw new NotImplementedException($"Module {kind} not implemented in MoPub"),
                }
            ),
        ];
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public string ServiceName => "editor";

    public bool IsSupportedByCurrentPlatform => false;

    public bool IsAsyncInitializationEnabled => true;

    public IReadOnlyList<IEventAds> SupportedAdsModules { get; }

    public AdvertisingEditorSettings Settings { get; }

    public void PreInitialize() { }

    public void SetUserConsent(bool isConsentAvailable) { }

    public void Initialize()
    {
        // Listeners hear of the success before the first loads are scheduled, so no module has
        // been started yet when this event runs.
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
        foreach (var module in SupportedAdsModules.OfType<IAdsInitializer>())
            module.Initialize();
    }
}

/// <summary>What the three mock modules share: delayed loads, and closes reported by the canvas.</summary>
internal sealed class MockAdLoads(EventAdsImplementor module, AdModuleSettings settings)
{
    /// <summary>Made with its module, so it hears the module's answers before anyone who asks for an ad does.</summary>
    public void Listen()
    {
        // The event is static and outlives a single module. Listen must run once per instance: a
        // second call would report each close twice and schedule two reloads.
        AdvertisingEditorCanvas.OnEditorAdHide += OnHide;
        // A success sets the flag, while a failed answer leaves an ad that was already ready
        // untouched.
        module.OnAdRespond += (_, _, _, result, _, _) => IsAvailable |= result == AdActionResultType.Success;
        // A successful show uses up the ad; a failed one keeps it ready for another try.
        module.OnAdShow += (_, _, result, _, _, _) => IsAvailable &= result != AdActionResultType.Success;
    }

    /// <summary>
    /// The same number is the real wait and the delay reported with the answer. The answer is a
    /// success in every case, so failed loads are not simulated here.
    /// </summary>
    public void AnswerAfter(int seconds) =>
        Scheduler.Instance.CallMethodWithDelay(
            module,
            () => module.Invoke_OnAdRespond(seconds, AdActionResultType.Success, "", ""),
            seconds
        );

    private void OnHide(AdModule kind, AdActionResultType result)
    {
        // Without this test, closing an interstitial would also report a close and start a reload
        // for the banner and the rewarded video.
        if (kind != module.AdModule)
            return;
        // The close is reported before the reload is scheduled, so listeners see the hide ahead of
        // the next load's answer.
        module.Invoke_OnAdHide(result, "", AdvertisingEditorCanvas.AdIdentifier);
        AnswerAfter(settings.reloadDelay);
    }

    public void Initialize() => AnswerAfter(settings.firstLoadDelay);

    /// <summary>An ad is ready from a successful load until it is shown.</summary>
    public bool IsAvailable { get; private set; }
}

public sealed class AdvertisingEditorBannerModuleImplementor : BannerModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings settings;
    private readonly MockAdLoads loads;

    public AdvertisingEditorBannerModuleImplementor(IAdvertisingService service, AdvertisingEditorSettings settings)
        : base(service)
    {
        this.settings = settings;
        loads = new MockAdLoads(this, settings.customBannerSettings);
        loads.Listen();
    }

    public override bool IsBannerAvailable => loads.IsAvailable;

    public void Initialize() => loads.Initialize();

    /// <summary>
    /// The canvas reports the outcome through Invoke_OnAdShow, and the handler set in Listen then
    /// clears IsBannerAvailable on success. Nothing here checks availability first; that is up to
    /// the caller.
    /// </summary>
    public override void ShowBanner(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowBanner(placementName, settings.customBannerSettings, Invoke_OnAdShow);

    /// <summary>Always reports a success.</summary>
    public override void HideBanner() =>
        AdvertisingEditorCanvas.Instance.HideAdView(AdModule.Banner, AdActionResultType.Success);
}

public sealed class AdvertisingEditorInterstitialModuleImplementor : InterstitialModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings settings;
    private readonly MockAdLoads loads;

    public AdvertisingEditorInterstitialModuleImplementor(
        IAdvertisingService service,
        AdvertisingEditorSettings settings
    )
        : base(service)
    {
        this.settings = settings;
        loads = new MockAdLoads(this, settings.interstitialModuleSettings);
        loads.Listen();
    }

    public override bool IsInterstitialAvailable => loads.IsAvailable;

    public void Initialize() => loads.Initialize();

    /// <summary>
    /// Takes its close behaviour from two settings objects: videoSettings, which the rewarded video
    /// also uses, and the interstitial's own, which holds its load delays too.
    /// </summary>
    public override void ShowInterstitial(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowInterstitial(
            placementName,
            settings.videoSettings,
            settings.interstitialModuleSettings,
            Invoke_OnAdShow
        );
}

public sealed class AdvertisingEditorRewardedVideoModuleImplementor : RewardedVideoModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings settings;
    private readonly MockAdLoads loads;

    public AdvertisingEditorRewardedVideoModuleImplementor(
        IAdvertisingService service,
        AdvertisingEditorSettings settings
    )
        : base(service)
    {
        this.settings = settings;
        loads = new MockAdLoads(this, settings.rewardedVideoModuleSettings);
        loads.Listen();
    }

    public override bool IsVideoAvailable => loads.IsAvailable;

    public void Initialize() => loads.Initialize();

    public override void ShowVideo(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowRewardedVideo(
            placementName,
            settings.videoSettings,
            settings.rewardedVideoModuleSettings,
            Invoke_OnAdShow
        );
}
