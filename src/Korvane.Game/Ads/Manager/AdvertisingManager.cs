/*
 * Decides when the game may show an ad and which source serves it. Startup calls
 * InitializeService, which feeds the settings to Initialize; that stores the player info and A/B
 * data the rules read, then starts the ad services. Named availability parameters are combined
 * into placements, and TryShowAdByModule chooses between cross promo, the ad services and a
 * refusal. The show and hide handlers keep the shared state: the interstitial count, the time of
 * the last close and the sound block. Banner loads, level changes, returns from the background and
 * idle frames all lead back to TryShowAdByModule.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Ads.Inactivity;
using Korvane.Game.Ads.Placements;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Scheduling;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Bridge;
using ParameterType = Korvane.Game.Ads.Placements.AdAvailabilityParameterType;

namespace Korvane.Game.Ads.Manager;

/// <summary>
/// The one ad service of the game. Adds to the general machinery the game's placements and rules, the pause between
/// full-screen ads, the muting of the game while one is on screen, and interstitials on return and when idle.
/// </summary>
[InitQueueService(4, typeof(IAdvertisingManager))]
public sealed class AdvertisingManager
    : BaseAdvertisingManager,
        IAdvertisingManager,
        IInitializationResultNotifier,
        IInitializableService
{
    /// <summary>The reason under which the game's sound is blocked while a full-screen ad shows.</summary>
    private static readonly string SoundBlockReason = typeof(AdvertisingManager).FullName!;

    /// <summary>
    /// Set when an interstitial or rewarded video closes, not when it opens. The minimum value lets
    /// the first interstitial pass without a wait.
    /// </summary>
    private DateTime lastInterstitialShowDateTime = DateTime.MinValue;
    private IAdvertisingNecessaryInfo? advertisingNecessaryInfo;
    private IInGameAdvertisingAbTestData? inGameAdvertisingAbTestData;
    private ICrossPromoAdvertisingAbTestData? crossPromoAdvertisingAbTestData;
    /// <summary>
    /// Starts empty so that it is never null; Initialize replaces it with the collected reward
    /// settings.
    /// </summary>
    private AdsRewardedVideoPlacementsController adsRewardedVideoPlacementsController = new(
        new Dictionary<string, Framework.Advertising.AbTestRvSettings>()
    );
    private int interstitialTimesShown;

    /// <summary>
    /// Caches the manager once it is found; while the lookup gives null, each read looks again.
    /// </summary>
    public static new IAdvertisingManager? Instance => field ??= Services.GetService<IAdvertisingManager>();

    /// <summary>Interstitials shown in this run.</summary>
    public int InterstitialTimesShown => interstitialTimesShown;

    /// <summary>The player's idle seconds; 0 while nothing measures them.</summary>
    public static float InactivityTime => InactivityTimer.InstanceIfExist?.InactivityTime ?? 0;

    /// <summary>
    /// Throws until Initialize has stored the info, so rules that read it can't be evaluated
    /// earlier.
    /// </summary>
    private IAdvertisingNecessaryInfo AdvertisingNecessaryInfo =>
        advertisingNecessaryInfo
        ?? throw new NotImplementedException(
            "Empty value for advertisingNecessaryInfo. You should call Initialize before use them."
        );

    private IInGameAdvertisingAbTestData InGameAdvertisingAbTestData =>
        inGameAdvertisingAbTestData
        ?? throw new NotImplementedException("Empty value for inGameAdvertisingAbTestData.");

    /// <summary>
    /// Cross-promo data is optional, so a caller must first know that it exists. The
    /// CrossPromoAbTestDataExist rule tests the field directly for that reason, as this property
    /// would throw.
    /// </summary>
    private ICrossPromoAdvertisingAbTestData CrossPromoAdvertisingAbTestData =>
        crossPromoAdvertisingAbTestData ?? throw new NotImplementedException("Empty value for advertisingAbTestData.");

    /// <summary>
    /// With a delay of 30, an ad closed at 12:00:00 blocks until 12:00:29 and allows the next one
    /// from 12:00:30.
    /// </summary>
    private bool IsInterstitialDelayEnded =>
        (Time.Now - lastInterstitialShowDateTime).TotalSeconds >= InGameAdvertisingAbTestData.delayBetweenInterstitials;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // Without settings nothing is subscribed or started, and the failure is the sole answer to
        // the startup queue.
        if (container.GetService<IAdvertisingManagerSettings>() is not { } settings)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }

        // Subscribed before Initialize so that a result raised during that call is not missed.
        OnInitialized += Report;
        Initialize(
            settings.AdServices,
            settings.AdvertisingInfo,
            settings.AbTestData,
            settings.AdAvailabilityParameters,
            settings.AdvertisingPlacements
        );

        void Report(InitializationStatus status)
        {
            // Unsubscribing first means that one of the two callbacks runs, and just once, even if
            // OnInitialized is raised again.
            OnInitialized -= Report;
            if (status == InitializationStatus.Failed)
                onErrorCallback(this, InitializationStatus.Failed);
            else
                onCompleteCallback();
        }
    }

    /// <summary>
    /// Stores the data before InitializeServices, because a module that answers early leads to a
    /// banner attempt whose rules read it. Call it once per manager: each call adds its event
    /// handlers again.
    /// </summary>
    public void Initialize(
        IAdvertisingService[] adServices,
        IAdvertisingNecessaryInfo advertisingInfo,
        IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter>? adAvailabilityParameters,
        List<AdPlacementModel>? advertisingPlacements
    )
    {
        ZkApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
        advertisingNecessaryInfo = advertisingInfo;
        advertisingInfo.OnPersonalDataDeletingDetect += () => TryHideAdByModule(AdModule.Banner, null);
        // The new level may have passed the banner's minimum, so the banner is tried again;
        // MinLevelForBannerShowing is among the rules of that placement.
        advertisingInfo.OnPlayerLevelUpdate += _ =>
            TryShowAdByModule(AdModule.Banner, AdPlacementType.DefaultPlacement, null);

        var rewardSettings = new Dictionary<string, Framework.Advertising.AbTestRvSettings>();
        // One entry may implement several of these interfaces, hence separate tests instead of
        // else branches. For in-game and cross-promo data the last matching entry wins, while
        // reward settings are gathered from all entries.
        foreach (var data in abTestData)
        {
            if (data is IInGameAdvertisingAbTestData inGame)
                inGameAdvertisingAbTestData = inGame;
            if (data is IAbTestRewardSettingsData rewards)
            {
                // Placement names must be unique across all entries, as Add throws on a repeated
                // key.
                foreach (var record in rewards.GetRewardsSettings())
                    rewardSettings.Add(record.PlacementName, record.RvSettings);
            }
            if (data is ICrossPromoAdvertisingAbTestData crossPromo)
                crossPromoAdvertisingAbTestData = crossPromo;
        }
        adsRewardedVideoPlacementsController = new AdsRewardedVideoPlacementsController(rewardSettings);

        InitializeServices(adServices, adAvailabilityParameters, advertisingPlacements);
    }

    /// <summary>
    /// Banners and rewarded videos go straight to the base. For interstitials, cross promo comes
    /// first if its own rules pass, and otherwise the ad services are used once the pause has
    /// ended. A refusal made here answers NotAvailable through the callback, so a caller can't take
    /// the callback alone as a sign that an ad was shown.
    /// </summary>
    public override void TryShowAdByModule(AdModule module, string placement, Action<AdActionResultType>? callback)
    {
        if (module != AdModule.Interstitial)
        {
            base.TryShowAdByModule(module, placement, callback);
        }
        else if (IsCrossPromoAvailable)
        {
            // Cross promo replaces the source of the ad, not the rules of the requested placement,
            // which must still pass. If they fail, the request ends here and does not fall through
            // to the ad services.
            if (IsAdModuleByPlacementAvailable(AdModule.Interstitial, placement))
            {
                // The cross-promo path bypasses the base method, so the banner is hidden here
                // explicitly before the interstitial opens.
                bannerController.HideBanner(null);
                crossPromoController.ShowInterstitial(placement, callback);
            }
            else
            {
                callback?.Invoke(AdActionResultType.NotAvailable);
            }
        }
        else if (IsInterstitialDelayEnded)
        {
            base.TryShowAdByModule(module, placement, callback);
        }
        else
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
        }
    }

    /// <summary>
    /// Needs Initialize first, because the player level is read from the stored info. Without
    /// statistics that level may be -1.
    /// </summary>
    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) =>
        adsRewardedVideoPlacementsController.GetPlacementSettings(
            placement,
            AdvertisingNecessaryInfo.CurrentPlayerLevel
        );

    /// <summary>
    /// Does nothing if there is no timer instance. Each call adds the handler again but replaces
    /// the condition, so one call is enough.
    /// </summary>
    public void CreateInactivityTimer(Func<bool>? checkCondition)
    {
        if (InactivityTimer.Instance is not { } timer)
            return;
        timer.OnUpdateInactivityTimer += OnInactivityTimerUpdated;
        timer.UpdateTimerCondition = checkCondition;
    }

    /// <summary>
    /// Registers the named rules that placements refer to. The lambdas read player info and A/B
    /// data when a rule is checked, not when this list is built, so the data may arrive later.
    /// Level rules use a strict comparison: with a minimum of 3, level 3 fails and level 4 passes.
    /// The cross-promo offset and daily limit rules throw without cross-promo data, so
    /// CrossPromoAbTestDataExist has to reject the placement before they are reached.
    /// </summary>
    protected override void FillPreDefinedAvailabilityParameters()
    {
        base.FillPreDefinedAvailabilityParameters();
        availabilityParametersLib.Add([
            new(
                AdModule.RewardedVideo,
                ParameterType.PersonalDataNotDeleted,
                _ => !AdvertisingNecessaryInfo.IsPersonalDataDeleted
            ),
            new(
                AdModule.Banner,
                ParameterType.PersonalDataNotDeleted,
                _ => !AdvertisingNecessaryInfo.IsPersonalDataDeleted
            ),
            new(
                AdModule.Banner,
                ParameterType.MinLevelForBannerShowing,
                _ => InGameAdvertisingAbTestData.minLevelForBannerShowing < AdvertisingNecessaryInfo.CurrentPlayerLevel
            ),
            new(
                AdModule.Interstitial,
                ParameterType.CrossPromoAbTestDataExist,
                _ => crossPromoAdvertisingAbTestData is not null,
                int.MinValue + 1
            ),
            new(
                AdModule.Interstitial,
                ParameterType.UpdateCrossPromoDailyData,
                UpdateCrossPromoDailyData,
                int.MinValue
            ),
            new(AdModule.Interstitial, ParameterType.CrossPromoPresentationOffset, _ => IsCrossPromoOffsetReached()),
            new(
                AdModule.Interstitial,
                ParameterType.CrossPromoDailyLimit,
                _ =>
                    crossPromoController.CountInterstitialShownPerDay
                    < CrossPromoAdvertisingAbTestData.xPromoInterstitialMaxPerDay
            ),
            new(
                AdModule.Interstitial,
                ParameterType.PersonalDataNotDeleted,
                _ => !AdvertisingNecessaryInfo.IsPersonalDataDeleted
            ),
            new(AdModule.Interstitial, ParameterType.DelayBetweenInterstitials, _ => IsInterstitialDelayEnded),
            new(
                AdModule.Interstitial,
                ParameterType.MinLevelForIntestitialShowing,
                _ =>
                    InGameAdvertisingAbTestData.minLevelForInterstitialShowing
                    < AdvertisingNecessaryInfo.CurrentPlayerLevel
            ),
            Flag(ParameterType.GalleryOpenInterstitialAvailable, data => data.isNeedShowGalleryOpenInterstitials),
            Flag(ParameterType.GalleryCloseInterstitialAvailable, data => data.isNeedShowGalleryCloseInterstitials),
            Flag(ParameterType.SettingsOpenInterstitialAvailable, data => data.isNeedShowSettingsOpenInterstitials),
            Flag(ParameterType.SettingsCloseInterstitialAvailable, data => data.isNeedShowSettingsCloseInterstitials),
            Flag(
                ParameterType.AfterBackgroundInterstitialAvailable,
                data => data.isNeedShowInterstitialAfterBackground
            ),
            Flag(ParameterType.BeforeResultInterstitialAvailable, data => data.isNeedShowInterstitialBeforeResult),
            Flag(ParameterType.AfterResultInterstitialAvailable, data => data.isNeedShowInterstitialAfterResult),
            Flag(ParameterType.InGameRestartInterstitialAvailable, data => data.isNeedShowInGameRestartInterstitial),
            Flag(ParameterType.NineChestInterstitialAvailable, data => data.isNeedShow9ChestInterstitial),
            Flag(ParameterType.InactivityInterstitialAvailable, data => data.isNeedShowInactivityInterstitial),
            Flag(
                ParameterType.DelayBetweenInactivityInterstitials,
                data => InactivityTime >= data.delayBetweenInactivityInterstitials
            ),
            Flag(
                ParameterType.InterstitialBetweenLevelSegmentsAvailable,
                data => data.isNeedShowInterstitialAfterSegment
            ),
        ]);

        // Builds an interstitial rule from the in-game A/B data. The data is fetched at each
        // check, so replaced values take effect, and a check without that data throws.
        AdAvailabilityParameter Flag(string name, Func<IInGameAdvertisingAbTestData, bool> passes) =>
            new(AdModule.Interstitial, name, _ => passes(InGameAdvertisingAbTestData));
    }

    /// <summary>
    /// Names the rules of each placement. Where a third argument is a placement name, it refers to
    /// one added earlier: Default refers to Unlimited, and the screen placements mostly to Default.
    /// Keep that order when adding new ones.
    /// </summary>
    protected override void FillPreDefinedPlacements()
    {
        base.FillPreDefinedPlacements();
        AddPlacement(
            AdModule.Banner,
            AdPlacementType.DefaultPlacement,
            [
                ParameterType.PersonalDataNotDeleted,
                ParameterType.MinLevelForBannerShowing,
                ParameterType.DefaultParameter,
            ]
        );
        AddPlacement(
            AdModule.RewardedVideo,
            AdPlacementType.DefaultPlacement,
            [ParameterType.PersonalDataNotDeleted, ParameterType.DefaultParameter]
        );
        // IsCrossPromoAvailable asks this placement whether cross promo may take over a request,
        // so its rules affect interstitials requested under other names too.
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.DefaultCrossPromoPlacement,
            [
                ParameterType.CrossPromoAbTestDataExist,
                ParameterType.UpdateCrossPromoDailyData,
                ParameterType.CrossPromoPresentationOffset,
                ParameterType.CrossPromoDailyLimit,
                ParameterType.DefaultCrossPromoAvailability,
            ]
        );
        // The last argument accepts either source, so an interstitial can be available through
        // cross promo even when no ad service has one loaded.
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.DefaultPlacementWithoutTimeAndMinLevelLimit,
            [ParameterType.PersonalDataNotDeleted],
            _ => IsCrossPromoAvailable || IsInterstitialServiceAvailable(AdPlacementType.DefaultPlacement)
        );
        const string Unlimited = AdPlacementType.DefaultPlacementWithoutTimeAndMinLevelLimit;
        const string Default = AdPlacementType.DefaultPlacement;
        AddPlacement(
            AdModule.Interstitial,
            Default,
            Unlimited,
            ParameterType.DelayBetweenInterstitials,
            ParameterType.MinLevelForIntestitialShowing
        );
        // Refers to Unlimited, so the pause and minimum level are not listed for it.
        // TryShowAdByModule still applies the pause when the ad would come from an ad service.
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.NineChests,
            Unlimited,
            ParameterType.NineChestInterstitialAvailable
        );
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.GalleryOpen,
            Default,
            ParameterType.GalleryOpenInterstitialAvailable
        );
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.GalleryClose,
            Default,
            ParameterType.GalleryCloseInterstitialAvailable
        );
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.SettingsOpen,
            Default,
            ParameterType.SettingsOpenInterstitialAvailable
        );
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.SettingsClose,
            Default,
            ParameterType.SettingsCloseInterstitialAvailable
        );
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.Background,
            Default,
            ParameterType.AfterBackgroundInterstitialAvailable
        );
        // Two conditions are added: the feature must be switched on, and the player must have been
        // idle long enough. With a delay of 60, 59.9 idle seconds fail and 60 pass.
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.Inactivity,
            Default,
            ParameterType.InactivityInterstitialAvailable,
            ParameterType.DelayBetweenInactivityInterstitials
        );
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.InGameRestart,
            Default,
            ParameterType.InGameRestartInterstitialAvailable
        );
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.BeforeResult,
            Default,
            ParameterType.BeforeResultInterstitialAvailable
        );
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.AfterResult,
            Default,
            ParameterType.AfterResultInterstitialAvailable
        );
        AddPlacement(
            AdModule.Interstitial,
            AdPlacementType.NextLevelSegment,
            Default,
            ParameterType.InterstitialBetweenLevelSegmentsAvailable
        );
    }

    protected override void Controller_OnAdRespond(
        AdModule module,
        int delay,
        AdActionResultType result,
        string error,
        string adId
    )
    {
        base.Controller_OnAdRespond(module, delay, result, error, adId);
        // A loaded banner is shown without anyone asking for it. The request goes through
        // TryShowAdByModule, which also serves level changes.
        if (module == AdModule.Banner && result == AdActionResultType.Success)
            TryShowAdByModule(AdModule.Banner, AdPlacementType.DefaultPlacement, null);
    }

    protected override void Controller_OnAdShow(
        AdModule module,
        AdActionResultType result,
        int delay,
        string error,
        string adId,
        string placement
    )
    {
        base.Controller_OnAdShow(module, result, delay, error, adId, placement);
        // A failed show must neither count as an interstitial nor block the sound, since the block
        // is lifted in the hide handler.
        if (result != AdActionResultType.Success)
            return;
        if (module == AdModule.Interstitial)
            interstitialTimesShown++;
        if (module is AdModule.Interstitial or AdModule.RewardedVideo)
            Services.SoundManager?.SetBlocked(true, SoundBlockReason);
    }

    protected override void Controller_OnAdHide(AdModule module, AdActionResultType result, string error, string adId)
    {
        base.Controller_OnAdHide(module, result, error, adId);
        // Banners stop here: they never blocked the sound, and closing one must not restart the
        // pause between interstitials.
        if (module is not (AdModule.Interstitial or AdModule.RewardedVideo))
            return;
        // Runs whatever the result, so a skipped or failed ad also starts the pause. A rewarded
        // video counts too and delays the next interstitial.
        lastInterstitialShowDateTime = Time.Now;
        // Must use the same reason as the block in Controller_OnAdShow; otherwise that block would
        // stay in place.
        Services.SoundManager?.SetBlocked(false, SoundBlockReason);
    }

    /// <summary>
    /// Not a plain read: checking the placement can run UpdateCrossPromoDailyData, which refreshes
    /// the daily counters. A missing placement counts as unavailable.
    /// </summary>
    private bool IsCrossPromoAvailable =>
        adPlacementsController.GetPlacement(AdModule.Interstitial, AdPlacementType.DefaultCrossPromoPlacement)
            is { } placement
        && placement.IsAvailable();

    /// <summary>
    /// A rule used for its side effect. It returns true so that it never blocks the placement, and
    /// it refreshes the data that the daily limit rule compares.
    /// </summary>
    private bool UpdateCrossPromoDailyData(string placement)
    {
        crossPromoController.UpdateInterstitialDailyData();
        return true;
    }

    /// <summary>
    /// Tells whether the next interstitial in this run falls on a cross-promo turn. With a first
    /// number of 3 and an offset of 2, the third, fifth and seventh qualify; with an offset of 0,
    /// just the third.
    /// </summary>
    private bool IsCrossPromoOffsetReached()
    {
        var data = CrossPromoAdvertisingAbTestData;
        // The + 1 turns the count of shown ads into the number of the coming one: after 2 shown
        // and a first number of 3, this is 0.
        var coming = interstitialTimesShown + 1 - data.xPromoFirstInterstitialShowNumber;
        // The negative case must come first, because -2 % 2 is 0 and would pass too early. The 0
        // case must precede the last one, which would divide by zero.
        return data.xPromoIntersititalPresentationOffset switch
        {
            _ when coming < 0 => false,
            0 => coming == 0,
            var offset => coming % offset == 0,
        };
    }

    private void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        // False means that the game has returned. The attempt is handed to the scheduler with no
        // delay, and a refusal goes unreported because the callback is null.
        if (!isEnteredBackground)
            Scheduler.Instance.CallMethodWithDelay(
                this,
                () => TryShowAdByModule(AdModule.Interstitial, AdPlacementType.Background, null),
                delay: 0
            );
    }

    /// <summary>
    /// Runs after each frame that the timer counted, so the rules are tested that often while the
    /// player is idle.
    /// </summary>
    private void OnInactivityTimerUpdated()
    {
        // This check protects the idle count. The callback ignores its result and resets the
        // timer, so a refused attempt on each frame would keep the count near 0 and it would not
        // reach the required delay.
        if (IsAdModuleByPlacementAvailable(AdModule.Interstitial, AdPlacementType.Inactivity))
            TryShowAdByModule(
                AdModule.Interstitial,
                AdPlacementType.Inactivity,
                _ => InactivityTimer.InstanceIfExist?.ResetInactivityTimer()
            );
    }
}
