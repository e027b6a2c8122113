/*
 * Holds a list of per-placement settings, filled from JSON, and looks entries up by placement
 * name.
 */
using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.Advertising;
using Newtonsoft.Json;

namespace Korvane.Game.Flow.AbTests;

/// <summary>The rewarded-video schedules that an A/B test sets, by placement.</summary>
public sealed class AbTestRewardSettingsData : Singleton<AbTestRewardSettingsData>, IAbTestRewardSettingsData
{
    [JsonProperty("rewardedVideoAbSettings")]
    public List<RvPlacementAbTestData> RewardedVideoAbSettings { get; set; } = [];

    public IReadOnlyList<RvPlacementAbTestData> GetRewardsSettings() => RewardedVideoAbSettings;

    /// <summary>
    /// Names must match exactly, including case. If two entries share a name, the first one wins,
    /// and no match gives null.
    /// </summary>
    public RvPlacementAbTestData? GetRvPlacementData(string placement) =>
        RewardedVideoAbSettings.Find(data => string.Equals(data.PlacementName, placement, StringComparison.Ordinal));

    /// <summary>
    /// Null means either no entry for the placement or an entry without settings.
    /// </summary>
    public AbTestRvSettings? GetRvSettings(string placement) => GetRvPlacementData(placement)?.RvSettings;
}
