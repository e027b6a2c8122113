using Korvane.Engine.Ui;
using Korvane.Game.Ads.Contracts;

namespace Korvane.Game.Ui.Widgets.Videos.Obsolete;

/// <summary>An older video button with a second button that declines the offer.</summary>
[Obsolete("Use RewardedVideoButton.")]
public class UiKitBaseRewardVideoButton : UiKitSingleRewardedVideoButton
{
    public event Action? OnSkipButtonClick;

    public required Button SkipButton { get; init; }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        SkipButton.Clicked += Skip;
    }

    protected override void WhenDisabled()
    {
        SkipButton.Clicked -= Skip;
        base.WhenDisabled();
    }

    protected override void SetInteractable(bool isInteractable)
    {
        base.SetInteractable(isInteractable);
        SkipButton.IsInteractable = isInteractable;
    }

    private void Skip()
    {
        OnSkipButtonClick?.Invoke();
        Reset();
    }
}

/// <summary>An older video button whose owner can call the waiting off.</summary>
[Obsolete("Use RewardedVideoButton.")]
public class UiKitRewardedVideoAdvertisingButton : UiKitBaseRewardVideoButton
{
    public event Action<AdActionResultType>? OnRewardedVideoButtonShow;

    public void StopRewardRequest() => StopWaiting();

    protected override void HandleResult(AdActionResultType result)
    {
        base.HandleResult(result);
        OnRewardedVideoButtonShow?.Invoke(result);
    }
}

/// <summary>An older video button that tells apart the videos that were watched to the end.</summary>
[Obsolete("Use RewardedVideoButton.")]
public sealed class CustomRewardedVideoAdvertisingButton : UiKitRewardedVideoAdvertisingButton
{
    public event Action? OnSuccessShown;

    protected override void HandleResult(AdActionResultType result)
    {
        base.HandleResult(result);
        if (result == AdActionResultType.Success)
            OnSuccessShown?.Invoke();
    }
}
