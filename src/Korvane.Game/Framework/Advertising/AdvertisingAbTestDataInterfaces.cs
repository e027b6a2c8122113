using Korvane.Game.Framework.AbTests;

namespace Korvane.Game.Framework.Advertising;

/// <summary>A/B data that the ad manager reads.</summary>
public interface IAdvertisingAbTestData : IAbTestData;

/// <summary>How often another of the maker's games may be promoted in place of an interstitial.</summary>
public interface ICrossPromoAdvertisingAbTestData : IAdvertisingAbTestData
{
    /// <summary>Every how many interstitials one is a promotion: 0 only the first, -1 every one.</summary>
    int xPromoIntersititalPresentationOffset { get; set; }

    int xPromoInterstitialMaxPerDay { get; set; }

    /// <summary>The number, counted from 1 in a run, of the first interstitial that may be a promotion.</summary>
    int xPromoFirstInterstitialShowNumber { get; set; }
}

/// <summary>The rewarded-video schedules by placement.</summary>
public interface IAbTestRewardSettingsData : IAdvertisingAbTestData
{
    IReadOnlyList<RvPlacementAbTestData> GetRewardsSettings();
}

/// <summary>What the ad manager needs to know of the player.</summary>
public interface IAdvertisingNecessaryInfo
{
    event Action? OnPersonalDataDeletingDetect;

    event Action<int>? OnPlayerLevelUpdate;

    bool IsPersonalDataDeleted { get; }

    int CurrentPlayerLevel { get; }
}

/// <summary>What the ad manager is started with; registered before the start-up queue runs.</summary>
public interface IAdvertisingManagerSettings
{
    Ads.Contracts.IAdvertisingService[] AdServices { get; set; }

    IAdvertisingNecessaryInfo AdvertisingInfo { get; set; }

    IAdvertisingAbTestData[] AbTestData { get; set; }

    List<AdAvailabilityParameter>? AdAvailabilityParameters { get; set; }

    List<AdPlacementModel>? AdvertisingPlacements { get; set; }
}
