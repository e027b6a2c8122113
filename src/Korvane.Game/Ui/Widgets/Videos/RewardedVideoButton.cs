using Korvane.Engine.Ui;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Foundation.Numbers;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ui.Widgets.Videos;

/// <summary>
/// Shows a rewarded video when it is tapped. While there is none it counts down and keeps asking, past the end of the
/// countdown, so that one which arrives starts without a second tap. Switched off, it stops waiting and asks for nothing.
/// </summary>
public sealed class RewardedVideoButton : Component, IUpdatable
{
    private const float MinRemainingTime = -0.1f;

    private readonly NumberText secondsText = new();
    private bool isTimerStarted;
    private bool isAwaitingResult;
    private float remainingTime = MinRemainingTime;

    public event Action? OnRewardAchieved;
    public event Action<AdActionResultType>? OnRewardedVideoShown;

    public required Button RewardButton { get; init; }
    public required SceneObject VideoIcon { get; init; }
    public required SceneObject LoadingIcon { get; init; }
    public required Label TimerLabel { get; init; }

    /// <summary>The length of the countdown, in seconds.</summary>
    public float Cooldown { get; init; } = 9;

    public bool Enabled
    {
        get => IsEnabled && RewardButton.IsEnabled;
        set
        {
            // A button put away while it waited would go on asking, and play a video that nobody asked for.
            if (!value && isTimerStarted)
                ResetState();
            IsEnabled = RewardButton.IsEnabled = value;
        }
    }

    public bool Interactable
    {
        get => RewardButton.IsInteractable;
        set => RewardButton.IsInteractable = value;
    }

    public IRewardedVideoButtonSettings Settings
    {
        get => field.Required();
        private set;
    }

    public void Initialize(IRewardedVideoButtonSettings settings)
    {
        Settings = settings;
        ResetState();
        RewardButton.Clicked += HandleTap;
        settings.UpdaterService.Register(this);
    }

    public void Deinitialize()
    {
        Settings.UpdaterService.Unregister(this);
        RewardButton.Clicked -= HandleTap;
    }

    public void ResetState() => SetWaiting(false);

    public void CustomUpdate(float deltaTime)
    {
        if (!isTimerStarted || !Enabled)
            return;
        TryShowVideo();
        RefreshCountdown();
        remainingTime = Math.Clamp(remainingTime - deltaTime, MinRemainingTime, Cooldown);
    }

    private void HandleTap()
    {
        Settings.OnButtonClicked?.Invoke();
        ResetState();
        TryShowVideo();
    }

    private void TryShowVideo()
    {
        // A video takes many frames to answer, and each further request could pay the reward again.
        if (isAwaitingResult)
            return;

        var ads = Settings.AdvertisingManager;
        isAwaitingResult = ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, Settings.PlacementName);
        if (isAwaitingResult)
            ads.TryShowAdByModule(AdModule.RewardedVideo, Settings.PlacementName, HandleResult);
        else if (!isTimerStarted)
            SetWaiting(true);
    }

    private void HandleResult(AdActionResultType resultType)
    {
        (isAwaitingResult, Interactable) = (false, true);
        switch (resultType)
        {
            case AdActionResultType.Success:
                Settings.OnRewardAchieved?.Invoke();
                OnRewardAchieved?.Invoke();
                ResetState();
                break;
            case AdActionResultType.Skip:
                ResetState();
                break;
            case AdActionResultType.NoInternet:
                ResetState();
                Settings.OnNoInternetConnection?.Invoke();
                break;
            case AdActionResultType.Error or AdActionResultType.NotAvailable:
                if (!isTimerStarted)
                    SetWaiting(true);
                RefreshCountdown();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(resultType), resultType, null);
        }
        Settings.OnRewardedVideoShown?.Invoke(resultType);
        OnRewardedVideoShown?.Invoke(resultType);
    }

    private void SetWaiting(bool isWaiting)
    {
        (isTimerStarted, remainingTime) = (isWaiting, isWaiting ? Cooldown : MinRemainingTime);
        VideoIcon.IsActive = Interactable = !isWaiting;
        LoadingIcon.IsActive = TimerLabel.SceneObject.IsActive = isWaiting;
    }

    private void RefreshCountdown()
    {
        TimerLabel.SceneObject.IsActive = remainingTime.IsAbsolutelyGreater(0);
        TimerLabel.Text = secondsText.Of(Mathf.FloorToInt(Math.Max(remainingTime, 0)));
    }
}
