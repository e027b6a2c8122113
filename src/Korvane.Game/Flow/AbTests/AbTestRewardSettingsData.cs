using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Advertising;
using Newtonsoft.Json;

namespace Korvane.Game.Flow.AbTests;

/// <summary>The rewarded-video schedules that an A/B test sets, by placement.</summary>
public sealed class AbTestRewardSettingsData : Singleton<AbTestRewardSettingsData>, IAbTestData
{
    [JsonProperty("rewardedVideoAbSettings")]
    public List<RvPlacementAbTestData> RewardedVideoAbSettings { get; set; } = [];

    public List<RvPlacementAbTestData> GetRewardsSettings() => RewardedVideoAbSettings;

    public RvPlacementAbTestData? GetRvPlacementData(string placement) =>
        RewardedVideoAbSettings.Find(data => data.PlacementName == placement);

    public AbTestRvSettings? GetRvSettings(string placement) => GetRvPlacementData(placement)?.RvSettings;
}
