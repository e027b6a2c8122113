namespace Korvane.Game.Framework.Advertising;

/// <summary>What one show of a rewarded placement offers.</summary>
public enum RewardedVideoShowingAdsState
{
    None,
    Rewarded,
    FreeReward,
}

/// <summary>What the successive shows of a rewarded placement offer: the main run once, then the loop for ever.</summary>
public sealed class AbTestRvSettings
{
    public RewardedVideoShowingAdsState[] RewardedMain { get; set; } =
    [
        RewardedVideoShowingAdsState.None,
        RewardedVideoShowingAdsState.FreeReward,
        RewardedVideoShowingAdsState.None,
        RewardedVideoShowingAdsState.Rewarded,
    ];

    public RewardedVideoShowingAdsState[] RewardedLoop { get; set; } =
    [RewardedVideoShowingAdsState.Rewarded, RewardedVideoShowingAdsState.None];

    public float RewardValue { get; set; } = 50;

    /// <param name="show">Counted from 1.</param>
    public RewardedVideoShowingAdsState StateOfShow(int show)
    {
        if (show <= RewardedMain.Length)
            return RewardedMain[show - 1];
        return RewardedLoop is []
            ? RewardedVideoShowingAdsState.None
            : RewardedLoop[(show - RewardedMain.Length - 1) % RewardedLoop.Length];
    }
}

/// <summary>The rewarded-video settings of one placement.</summary>
public sealed record RvPlacementAbTestData(string PlacementName, AbTestRvSettings RvSettings);

/// <summary>The outcome of one show of a placement.</summary>
public sealed record RewardedVideoPlacementSettings(
    RewardedVideoShowingAdsState ShowAdsState = RewardedVideoShowingAdsState.Rewarded,
    float Reward = 0
);
