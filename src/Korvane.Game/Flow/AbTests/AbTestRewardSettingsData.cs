using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Flow.AbTests;

/// <summary>The rewarded-video schedules that an A/B test sets, by placement.</summary>
public sealed class AbTestRewardSettingsData : Singleton<AbTestRewardSettingsData>, IAbTestRewardSettingsData
{
    public List<RvPlacementAbTestData> rewardedVideoAbSettings { get; set; } = [];

    public IReadOnlyList<RvPlacementAbTestData> GetRewardsSettings() => rewardedVideoAbSettings;

    public RvPlacementAbTestData? GetRvPlacementData(string placement) =>
        rewardedVideoAbSettings.Find(data => string.Equals(data.PlacementName, placement, StringComparison.Ordinal));

    public AbTestRvSettings? GetRvSettings(string placement) => GetRvPlacementData(placement)?.RvSettings;
}
