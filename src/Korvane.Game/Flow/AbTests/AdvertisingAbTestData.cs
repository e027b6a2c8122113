/*
 * Holds default ad settings in a singleton whose properties can all be overwritten, so each
 * initial value applies until something replaces it. The levels here are compared with a player
 * level that CustomAdvertisingNecessaryInfo takes from the number of battles played.
 */
using Korvane.Game.Ads.Placements;
using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Flow.AbTests;

/// <summary>The game's ad timings and switches, which an A/B test may change. With these, banners never show.</summary>
public sealed class AdvertisingAbTestData : Singleton<AdvertisingAbTestData>, IInGameAdvertisingAbTestData
{
    /// <summary>
    /// The setter swaps the whole dictionary, so a replacement has to bring its own entry for every
    /// module it needs.
    /// </summary>
    public Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; } =
        new()
        {
            [AdModule.RewardedVideo] = 10,
            [AdModule.Interstitial] = 15,
            [AdModule.Banner] = 5,
        };
    /// <summary>
    /// No realistic count of battles reaches int.MaxValue, which keeps banners off without a
    /// separate switch.
    /// </summary>
    public int minLevelForBannerShowing { get; set; } = int.MaxValue;
    public int minLevelForInterstitialShowing { get; set; } = 2;
    public float delayBetweenInterstitials { get; set; } = 60;
    /// <summary>
    /// The switches from here on start as false, apart from the result screen's at the end.
    /// </summary>
    public bool isNeedShowInterstitialBeforeResult { get; set; }
    public bool isNeedShowInterstitialAfterResult { get; set; }
    public bool isNeedShowInterstitialAfterSegment { get; set; }
    public bool isNeedShowInterstitialAfterBackground { get; set; }
    public bool isNeedShowInactivityInterstitial { get; set; }
    public float delayBetweenInactivityInterstitials { get; set; } = 60;
    public bool isNeedShowSettingsOpenInterstitials { get; set; }
    public bool isNeedShowSettingsCloseInterstitials { get; set; }
    public bool isNeedShowGalleryOpenInterstitials { get; set; }
    public bool isNeedShowGalleryCloseInterstitials { get; set; }
    public bool isNeedShowInGameRestartInterstitial { get; set; }
    public bool isNeedShow9ChestInterstitial { get; set; }
    public bool isNeedShowDebugInterstitial { get; set; }
    public bool isNeedShowResultScreenInterstitial { get; set; } = true;
}
