using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Flow.AbTests;

/// <summary>The rewarded-video schedules that an A/B test sets, by placement.</summary>
// PENDING(online): the singleton and its interfaces.
public sealed class AbTestRewardSettingsData
{
    public List<RvPlacementAbTestData> RewardedVideoAbSettings { get; set; } = [];

    public AbTestRvSettings? GetRvSettings(string placement) =>
        RewardedVideoAbSettings.Find(data => data.PlacementName == placement)?.RvSettings;
}
