/*
 * Defines the figures and switches that steer when the game shows ads unasked, a ready set of
 * default values for them, and the string names used for availability rules and refusals. The data
 * classes only hold values; they compare nothing and keep no time. The rule names serve as keys in
 * AdAvailabilityParametersLib, where a placement's description looks its rules up by kind and
 * name.
 */
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Placements;

/// <summary>The A/B switches and timings of the interstitials and banners that the game shows by itself.</summary>
public interface IInGameAdvertisingAbTestData : IAdvertisingAbTestData
{
    /// <summary>A figure per kind that travels with the data; nothing reads it.</summary>
    Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; }

    /// <summary>Banners only above this level.</summary>
    int minLevelForBannerShowing { get; set; }

    /// <summary>Interstitials only above this level.</summary>
    int minLevelForInterstitialShowing { get; set; }

    /// <summary>Seconds from the close of the last full-screen ad.</summary>
    float delayBetweenInterstitials { get; set; }

    /// <summary>
    /// One switch for each moment at which an interstitial may appear. A bool property without an
    /// initializer starts false, so an implementation that sets nothing has that moment turned off.
    /// </summary>
    bool isNeedShowInterstitialBeforeResult { get; set; }
    bool isNeedShowInterstitialAfterResult { get; set; }
    bool isNeedShowInterstitialAfterBackground { get; set; }
    bool isNeedShowInactivityInterstitial { get; set; }

    /// <summary>Idle seconds before an interstitial is offered.</summary>
    float delayBetweenInactivityInterstitials { get; set; }

    bool isNeedShowSettingsOpenInterstitials { get; set; }
    bool isNeedShowSettingsCloseInterstitials { get; set; }
    bool isNeedShowGalleryOpenInterstitials { get; set; }
    bool isNeedShowGalleryCloseInterstitials { get; set; }
    bool isNeedShowInGameRestartInterstitial { get; set; }
    bool isNeedShow9ChestInterstitial { get; set; }
    bool isNeedShowInterstitialAfterSegment { get; set; }
}

/// <summary>Plain in-game ad data, for a game that supplies none of its own.</summary>
public class DefaultAdvertisingTestData : IInGameAdvertisingAbTestData
{
    /// <summary>
    /// Each object gets a dictionary of its own, so changing one set of data leaves the others
    /// alone.
    /// </summary>
    public Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; } =
        new()
        {
            [AdModule.RewardedVideo] = 10,
            [AdModule.Interstitial] = 15,
            [AdModule.Banner] = 5,
        };
    /// <summary>
    /// Levels count only when above this figure, so the 0 here lets level 1 through; to begin at
    /// level 5, set 4. The same holds for the interstitial level below.
    /// </summary>
    public int minLevelForBannerShowing { get; set; }
    public int minLevelForInterstitialShowing { get; set; }
    /// <summary>
    /// With 30, a full-screen ad closed at second 100 holds the next interstitial back until about
    /// second 130.
    /// </summary>
    public float delayBetweenInterstitials { get; set; } = 30;
    /// <summary>
    /// On by default are the interstitials before the result, after background, on inactivity, for
    /// the nine chests and after a segment. The remaining switches start false, and a game that
    /// wants those moments must set them.
    /// </summary>
    public bool isNeedShowInterstitialBeforeResult { get; set; } = true;
    public bool isNeedShowInterstitialAfterResult { get; set; }
    public bool isNeedShowInterstitialAfterBackground { get; set; } = true;
    public bool isNeedShowInactivityInterstitial { get; set; } = true;
    /// <summary>
    /// Twice the delay between interstitials. This one counts idle time, the other counts from the
    /// close of an ad, so changing one does not move the other.
    /// </summary>
    public float delayBetweenInactivityInterstitials { get; set; } = 60;
    public bool isNeedShowSettingsOpenInterstitials { get; set; }
    public bool isNeedShowSettingsCloseInterstitials { get; set; }
    public bool isNeedShowGalleryOpenInterstitials { get; set; }
    public bool isNeedShowGalleryCloseInterstitials { get; set; }
    public bool isNeedShowInGameRestartInterstitial { get; set; }
    public bool isNeedShow9ChestInterstitial { get; set; } = true;
    public bool isNeedShowInterstitialAfterSegment { get; set; } = true;
}

/// <summary>The names of the availability rules.</summary>
public sealed class AdAvailabilityParameterType : Foundation.ConstantsContainer<AdAvailabilityParameterType, string>
{
    /// <summary>
    /// Names a rule, not a placement. Rules and placements live in separate dictionaries, so this
    /// name does not clash with the default placement's.
    /// </summary>
    public const string DefaultParameter = "Default";
    public const string DefaultCrossPromoAvailability = "DefaultCrossPromoAvailability";
    public const string PersonalDataNotDeleted = "PersonalDataNotDeleted";
    /// <summary>
    /// Some rule names echo properties of the ad data, but nothing here links the two. A name takes
    /// effect once a rule is registered under it for the ad kind; asking for it earlier throws
    /// KeyNotFoundException.
    /// </summary>
    public const string MinLevelForBannerShowing = "MinLevelForBannerShowing";
    public const string CrossPromoAbTestDataExist = "CrossPromoAbTestDataExist";
    public const string UpdateCrossPromoDailyData = "UpdateCrossPromoDailyData";
    public const string CrossPromoPresentationOffset = "CrossPromoPresentationOffset";
    public const string CrossPromoDailyLimit = "CrossPromoDailyLimit";
    public const string DelayBetweenInterstitials = "DelayBetweenInterstitials";
    /// <summary>
    /// Lookup compares the exact characters, case included, so any text that names this rule must
    /// use this very spelling. Constants are also compiled into the assemblies that use them, so
    /// after a change of value those need a rebuild.
    /// </summary>
    public const string MinLevelForIntestitialShowing = "MinLevelForIntestitialShowing";
    public const string GalleryOpenInterstitialAvailable = "GalleryOpenInterstitialAvailable";
    public const string GalleryCloseInterstitialAvailable = "GalleryCloseInterstitialAvailable";
    public const string SettingsOpenInterstitialAvailable = "SettingsOpenInterstitialAvailable";
    public const string SettingsCloseInterstitialAvailable = "SettingsCloseInterstitialAvailable";
    public const string AfterBackgroundInterstitialAvailable = "AfterBackgroundInterstitialAvailable";
    public const string BeforeResultInterstitialAvailable = "BeforeResultInterstitialAvailable";
    public const string AfterResultInterstitialAvailable = "AfterResultInterstitialAvailable";
    public const string InGameRestartInterstitialAvailable = "InGameRestartInterstitialAvailable";
    public const string NineChestInterstitialAvailable = "NineChestInterstitialAvailable";
    public const string InactivityInterstitialAvailable = "InactivityInterstitialAvailable";
    public const string DelayBetweenInactivityInterstitials = "DelayBetweenInactivityInterstitials";
    public const string InterstitialBetweenLevelSegmentsAvailable = "InterstitialBetweenLevelSegmentsAvailable";
}

/// <summary>Why an ad could not be shown.</summary>
public static class AdAvailabilityErrorType
{
    /// <summary>
    /// Plain strings, so code that tests for a reason should compare with these constants and not
    /// with literals of its own.
    /// </summary>
    public const string NoAdAvailable = "NoAdAvailable";
    public const string AdIsShowing = "AdIsShowing";
    public const string NoAdServiceAvailable = "NoAdServiceAvailable";
    public const string NoInternet = "NoInternet";
}
