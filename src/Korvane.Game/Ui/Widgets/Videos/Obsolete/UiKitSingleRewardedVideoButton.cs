/*
 * Plays a rewarded video on a click and, when one fails, keeps asking until another can be shown.
 * Clicks and the frame loop both go through RequestVideo, which gives the ad manager HandleResult
 * as its callback. Success, a skip or a lost connection puts the button back to rest; any other
 * result leaves it waiting, and Frame then asks on each call and moves the countdown. Initialize
 * has to come first, as it sets the placement and the starting time.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Foundation;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ui.Widgets.Videos.Obsolete;

/// <summary>The base of the older video buttons, which find the ad manager themselves and wait only after a failure.</summary>
[Obsolete("Use RewardedVideoButton.")]
public class UiKitSingleRewardedVideoButton : Component, IFrameListener
{
    private const int FirstCounterValue = 9;
    private const float WaitingTime = 10;

    private readonly NumberText counterText = new();
    private int counterValue;
    private float remainingTime;
    private bool isWaiting;

    public event Action<AdActionResultType>? OnRewardedVideoShown;

    public required Button RewardButton { get; init; }
    public required SceneObject VideoImageComponent { get; init; }
    public required SceneObject AdvertisingLoaderComponent { get; init; }

    /// <summary>Shows the seconds of waiting that are left.</summary>
    public required Label CounterLabel { get; init; }

    public string Placement { get; private set; } = "";

    /// <summary>
    /// A lookup that finds nothing is not remembered, so the manager may be registered after this
    /// button is made.
    /// </summary>
    protected IAdvertisingManager? AdvertisingManager => field ??= Services.GetService<IAdvertisingManager>();

    public virtual void Initialize(string placement)
    {
        Placement = placement;
        Reset();
    }

    public void Frame(float deltaTime)
    {
        if (!isWaiting)
            return;
        if (AdvertisingManager?.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, Placement) == true)
            RequestVideo();
        // At 10 s the floor is 10, but the last value caps it at 9; 8.4 s gives 8. Below zero the
        // floor is -1, which hides the label while the asking goes on.
        ShowCounter(Math.Min(counterValue, Mathf.FloorToInt(remainingTime)));
        remainingTime -= deltaTime;
    }

    protected override void WhenEnabled() => RewardButton.Clicked += RequestVideo;

    protected override void WhenDisabled() => RewardButton.Clicked -= RequestVideo;

    protected virtual void SetInteractable(bool isInteractable) => RewardButton.IsInteractable = isInteractable;

    protected virtual void HandleResult(AdActionResultType result)
    {
        SetInteractable(true);
        if (result is AdActionResultType.Success or AdActionResultType.Skip or AdActionResultType.NoInternet)
            Reset();
        else if (isWaiting)
            ShowCounter(Mathf.FloorToInt(remainingTime));
        else
            ShowWaiting(true);

        if (result == AdActionResultType.NoInternet)
            CustomDebug.LogWarning("No internet connection");
        OnRewardedVideoShown?.Invoke(result);
    }

    /// <summary>
    /// Leaves the loading icon and the remaining time alone, so a failed retry takes up the
    /// countdown where it stood.
    /// </summary>
    protected void StopWaiting() => isWaiting = false;

    protected void Reset()
    {
        ShowWaiting(false);
        remainingTime = WaitingTime;
        ShowCounter(FirstCounterValue);
    }

    private void RequestVideo()
    {
        if (AdvertisingManager is not { } ads)
            return;
        SetInteractable(false);
        // Must precede the request: a callback that ran inside the call could start the wait
        // again, and stopping afterwards would undo that.
        StopWaiting();
        ads.TryShowAdByModule(AdModule.RewardedVideo, Placement, HandleResult);
    }

    private void ShowWaiting(bool value)
    {
        AdvertisingLoaderComponent.IsActive = isWaiting = value;
        VideoImageComponent.IsActive = !value;
    }

    private void ShowCounter(int value)
    {
        counterValue = value;
        CounterLabel.SceneObject.IsActive = value >= 0;
        CounterLabel.Text = counterText.Of(value);
    }
}
