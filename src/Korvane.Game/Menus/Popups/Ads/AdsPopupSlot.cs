/*
 * Draws one slot of the ads popup and turns its video button's callbacks into events. The popup
 * initializes the slot, then sets its state at every refresh. A click notes whether the slot was
 * current, and an earned reward raises OnRewardRequested. The popup checks that note, clears it
 * with MarkPaid, and then pays.
 */
using Korvane.Engine.Animation;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Menus.AdRewards;
using Korvane.Game.Ui.Widgets.Videos;

namespace Korvane.Game.Menus.Popups.Ads;

/// <summary>How an ads popup slot looks: paid already, to be paid now for a video, or still to come.</summary>
public enum AdsPopupSlotState
{
    /// <summary>
    /// The state between Initialize and the first SetState. It has no trigger of its own, and
    /// SetState throws when asked to go back to it.
    /// </summary>
    None = 0,
    Received = 1,
    Current = 2,
    Next = 3,
}

/// <summary>What every slot of the ads popup shares.</summary>
public sealed record AdsPopupSlotSettings(
    IAdvertisingManager AdvertisingManager,
    IUpdaterService UpdaterService,
    Action? OnNoInternetConnection
);

/// <summary>One of the ads popup's rewards, with its own video button.</summary>
public sealed class AdsPopupSlot : Component
{
    /// <summary>
    /// Numbered from 1: the slot with index 0 uses rewarded_video_popup_slot_1.
    /// </summary>
    public const string PlacementFormat = "rewarded_video_popup_slot_{0}";

    public event Action<AdsPopupSlot>? OnRewardRequested;
    public event Action? OnButtonClicked;

    public required RewardedVideoButton RvButton { get; init; }
    public required Animator Animator { get; init; }
    public string ReceivedStateTrigger { get; init; } = "received";
    public string CurrentStateTrigger { get; init; } = "current";
    public string NextStateTrigger { get; init; } = "next";

    public int CachedIndex { get; private set; }

    public AdsPopupSlotState CurrentState { get; private set; }

    /// <summary>A video was asked for while this was the current slot, and has not paid yet.</summary>
    public bool IsVideoPending { get; private set; }

    public void Initialize(int index, AdsPopupSlotSettings slotSettings)
    {
        (CachedIndex, CurrentState, IsVideoPending) = (index, AdsPopupSlotState.None, false);
        RvButton.Initialize(
            new RewardedVideoButtonSettings
            {
                PlacementName = string.Format(PlacementFormat, index + 1),
                AdvertisingManager = slotSettings.AdvertisingManager,
                UpdaterService = slotSettings.UpdaterService,
                OnNoInternetConnection = slotSettings.OnNoInternetConnection,
                OnRewardAchieved = () => OnRewardRequested?.Invoke(this),
                OnButtonClicked = HandleButtonClicked,
            }
        );
    }

    public void Deinitialize() => RvButton.Deinitialize();

    public void MarkPaid() => IsVideoPending = false;

    public void SetState(AdsPopupSlotState state)
    {
        // The popup sets the state at every refresh, and an unchanged one must not trigger its
        // animation again.
        if (state == CurrentState)
            return;
        var trigger = state switch
        {
            AdsPopupSlotState.Received => ReceivedStateTrigger,
            AdsPopupSlotState.Current => CurrentStateTrigger,
            AdsPopupSlotState.Next => NextStateTrigger,
            _ => throw new AdsPopupException($"Invalid ads popup slot ({state})"),
        };
        Animator.ResetTrigger(trigger);
        Animator.SetTrigger(trigger);

        // Only the current slot's button is enabled. The pending flag is left alone, so a video in
        // progress can still pay after the state changes.
        RvButton.Enabled = state == AdsPopupSlotState.Current;
        CurrentState = state;
    }

    private void HandleButtonClicked()
    {
        // Noted at the click, because the state may change while the video plays.
        IsVideoPending = CurrentState == AdsPopupSlotState.Current;
        OnButtonClicked?.Invoke();
    }
}
