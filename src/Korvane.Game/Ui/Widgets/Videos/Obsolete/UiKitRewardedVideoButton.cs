/*
 * Puts a video offer, a free reward or nothing on screen, according to settings read once in each
 * call of Initialize. Both kinds of offer report through one event: a video's outcome arrives in
 * HandleResult, while a click on the free button counts as success at once, with no ad requested.
 * The subclass at the end changes only where the settings come from, taking them from an A/B
 * test's schedule.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Flow.AbTests;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ui.Widgets.Videos.Obsolete;

/// <summary>An older video button that offers a video, a free reward or nothing, as its placement's settings say.</summary>
[Obsolete("Use RewardedVideoButton.")]
public class UiKitRewardedVideoButton : UiKitBaseRewardVideoButton
{
    private RewardedVideoPlacementSettings offer = new();

    /// <summary>Carries what was offered, how it ended and the size of the reward.</summary>
    public event Action<RewardedVideoShowingAdsState, AdActionResultType, float>? OnRewardedVideoButtonShow;

    public required Button FreeRewardButton { get; init; }
    public required SceneObject FreeRewardPart { get; init; }
    public required SceneObject RewardPart { get; init; }
    public required SceneObject SecondaryPart { get; init; }

    protected virtual RewardedVideoPlacementSettings? PlacementSettings =>
        AdvertisingManager?.GetPlacementSettings(Placement);

    public override void Initialize(string placement)
    {
        base.Initialize(placement);
        // Missing settings count as None, which switches the whole object off just below. The
        // value is kept, so a later change in the settings shows only after another Initialize.
        offer = PlacementSettings ?? new(RewardedVideoShowingAdsState.None);
        SceneObject.IsActive = offer.ShowAdsState != RewardedVideoShowingAdsState.None;
        FreeRewardPart.IsActive = offer.ShowAdsState == RewardedVideoShowingAdsState.FreeReward;
        RewardPart.IsActive = SecondaryPart.IsActive = offer.ShowAdsState == RewardedVideoShowingAdsState.Rewarded;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        FreeRewardButton.Clicked += GiveFreeReward;
    }

    protected override void WhenDisabled()
    {
        FreeRewardButton.Clicked -= GiveFreeReward;
        base.WhenDisabled();
    }

    protected override void HandleResult(AdActionResultType result)
    {
        base.HandleResult(result);
        // A failed video is reported with the full reward too, so a listener must look at the
        // result before it pays.
        OnRewardedVideoButtonShow?.Invoke(RewardedVideoShowingAdsState.Rewarded, result, offer.Reward);
    }

    private void GiveFreeReward() =>
        OnRewardedVideoButtonShow?.Invoke(
            RewardedVideoShowingAdsState.FreeReward,
            AdActionResultType.Success,
            offer.Reward
        );
}

/// <summary>An older video button whose offer follows an A/B test's schedule.</summary>
[Obsolete("Use RewardedVideoButton.")]
public abstract class CustomCounterRewardedVideoButton : UiKitRewardedVideoButton
{
    /// <summary>Which showing of the button this is, from 1.</summary>
    protected abstract int Counter { get; }

    protected abstract AbTestRewardSettingsData AbTestData { get; }

    /// <summary>
    /// A placement with no schedule gives null, and Initialize then hides the button. Counter is
    /// read at that moment, so moving on to the next showing takes another Initialize.
    /// </summary>
    protected override RewardedVideoPlacementSettings? PlacementSettings =>
        AbTestData.GetRvSettings(Placement) is { } schedule
            ? new(schedule.StateOfShow(Counter), schedule.RewardValue)
            : null;
}
