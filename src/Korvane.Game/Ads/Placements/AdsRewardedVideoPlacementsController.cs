using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Placements;

/// <summary>What a rewarded placement offers at a level: the main run of its schedule once, then its loop.</summary>
public sealed class AdsRewardedVideoPlacementsController(IReadOnlyDictionary<string, AbTestRvSettings> settings)
{
    public static AbTestRvSettings DefaultRewardSettings => new();

    /// <exception cref="ArgumentException">The placement is unknown, or the level is below 1.</exception>
    public RewardedVideoPlacementSettings GetPlacementSettings(string placement, int level)
    {
        if (!settings.ContainsKey(placement))
            throw new ArgumentException("Placement " + placement + " is not valid");
        if (level <= 0)
            throw new ArgumentException("Not valid level for " + placement);
        var schedule =
            settings.GetValueOrDefault(placement) ?? throw new ArgumentException("No RewardSettings for " + placement);
        return new RewardedVideoPlacementSettings(schedule.StateOfShow(level), schedule.RewardValue);
    }
}
