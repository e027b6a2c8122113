/*
 * Supplies an ad service, a player and A/B data that a test steers by hand. The ad manager takes
 * the modules from the service and calls their show methods, which only add a line to the shared
 * Shown list. No show or hide event follows from that, so a test that needs one raises it on the
 * module itself. The player raises its events only when Delete or LevelUp is called.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Ads.Placements;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Tests.Ads;

/// <summary>An ad service whose ads are there or not as the test says, and which shows nothing until told to.</summary>
public sealed class FakeAdService : IAdvertisingService
{
    public FakeAdService(string name = "fake", bool withCrossPromo = false)
    {
        // The name is set before the modules receive this object, while SupportedAdsModules is
        // still unset at that moment; a module must not read that list in its constructor.
        ServiceName = name;
        (Video, Interstitial, Banner, CrossPromo) = (new(this), new(this), new(this), new(this));
        // The cross-promotion module exists either way, but without the flag it is missing from
        // this list, so code that goes by the list does not see it.
        SupportedAdsModules = withCrossPromo
            ? [Video, Interstitial, Banner, CrossPromo]
            : [Video, Interstitial, Banner];
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public FakeVideo Video { get; }
    public FakeInterstitial Interstitial { get; }
    public FakeBanner Banner { get; }
    public FakeCrossPromo CrossPromo { get; }

    /// <summary>What was put on screen, in order.</summary>
    public List<string> Shown { get; } = [];

    public bool IsSupportedByCurrentPlatform => true;
    public string ServiceName { get; }
    public IReadOnlyList<IEventAds> SupportedAdsModules { get; }
    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize() { }

    public void SetUserConsent(bool isConsentAvailable) { }

    /// <summary>
    /// Success is reported inside the call itself, so a listener has to subscribe before Initialize
    /// or it misses the result.
    /// </summary>
    public void Initialize() => OnServiceInitialized?.Invoke(this, InitializationStatus.Success);

    public sealed class FakeVideo(FakeAdService service) : RewardedVideoModuleImplementor(service)
    {
        public bool Available { get; set; } = true;
        public override bool IsVideoAvailable => Available;

        /// <summary>
        /// The placement name goes into the line as given: "shop" is recorded as "video shop".
        /// </summary>
        public override void ShowVideo(string placementName) => service.Shown.Add($"video {placementName}");
    }

    public sealed class FakeInterstitial(FakeAdService service) : InterstitialModuleImplementor(service)
    {
        public bool Available { get; set; } = true;
        public override bool IsInterstitialAvailable => Available;

        public override void ShowInterstitial(string placementName) =>
            service.Shown.Add($"interstitial {placementName}");
    }

    public sealed class FakeBanner(FakeAdService service) : BannerModuleImplementor(service)
    {
        /// <summary>
        /// Starts as false, unlike the other three modules, so a test that wants a banner has to
        /// switch it on.
        /// </summary>
        public bool Available { get; set; }
        public override bool IsBannerAvailable => Available;

        public override void ShowBanner(string placementName) => service.Shown.Add($"banner {placementName}");

        public override void HideBanner() => service.Shown.Add("banner hidden");
    }

    public sealed class FakeCrossPromo(FakeAdService service) : CrossPromoModuleImplementor(service)
    {
        public bool Available { get; set; } = true;
        public override bool IsInterstitialAvailable => Available;

        public override void ShowInterstitial() => service.Shown.Add("cross-promo");
    }
}

/// <summary>The player as the ad manager sees them.</summary>
public sealed class FakePlayer : IAdvertisingNecessaryInfo
{
    public event Action? OnPersonalDataDeletingDetect;
    public event Action<int>? OnPlayerLevelUpdate;

    public bool IsPersonalDataDeleted { get; set; }

    public int CurrentPlayerLevel { get; set; } = 10;

    /// <summary>
    /// The flag is set before the event, so a handler that reads it already sees true.
    /// </summary>
    public void Delete()
    {
        IsPersonalDataDeleted = true;
        OnPersonalDataDeletingDetect?.Invoke();
    }

    /// <summary>
    /// The level rises before the event is raised: from the initial 10, listeners get 11 and the
    /// property reads 11 as well.
    /// </summary>
    public void LevelUp() => OnPlayerLevelUpdate?.Invoke(++CurrentPlayerLevel);
}

/// <summary>In-game and cross-promotion A/B data in one object.</summary>
public sealed class FakeAbData : DefaultAdvertisingTestData, ICrossPromoAdvertisingAbTestData
{
    public int xPromoIntersititalPresentationOffset { get; set; }
    /// <summary>
    /// A high default keeps the daily limit out of the way of tests that are about something else.
    /// </summary>
    public int xPromoInterstitialMaxPerDay { get; set; } = 100;
    public int xPromoFirstInterstitialShowNumber { get; set; }
}
