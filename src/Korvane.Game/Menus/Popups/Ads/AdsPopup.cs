/*
 * Runs a popup where videos pay out rewards slot by slot. The service holds the progress and the
 * cooldown, and the popup turns its current index into a state for each slot. A finished video
 * comes back through the slot's event; the popup then fetches the reward, hands it to the callback
 * from the settings, reports it as received and redraws. Between those events the updater keeps
 * the countdown moving. Initialize and Deinitialize mirror each other and must be called in pairs.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Menus.AdRewards;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets.Videos;

namespace Korvane.Game.Menus.Popups.Ads;

/// <summary>What the <see cref="AdsPopup"/> is opened with.</summary>
public interface IAdsPopupSettings : IUiItemSettings
{
    IAdsPopupService TargetService { get; }
    IUpdaterService UpdaterService { get; }
    IAdvertisingManager AdvertisingManager { get; }
    Action? OnCloseRequested { get; }

    /// <summary>Pays and shows a slot's reward.</summary>
    Action<Reward>? OnRewardRequested { get; }

    Action? OnNoInternetConnection { get; }
    IRewardedVideoButtonSettings SkipTimerButtonSettings { get; }
}

/// <inheritdoc cref="IAdsPopupSettings"/>
public sealed class AdsPopupSettings : IAdsPopupSettings
{
    public required IAdsPopupService TargetService { get; set; }
    public required IUpdaterService UpdaterService { get; set; }
    public required IAdvertisingManager AdvertisingManager { get; set; }
    public Action? OnCloseRequested { get; set; }
    public Action<Reward>? OnRewardRequested { get; set; }
    public Action? OnNoInternetConnection { get; set; }
    public required IRewardedVideoButtonSettings SkipTimerButtonSettings { get; set; }
}

/// <summary>Four rewards in a row, one for each video, and the cooldown after the last.</summary>
public sealed class AdsPopup : UiItem<IAdsPopupSettings>, IUpdatable
{
    /// <summary>
    /// Both counters go into the analytics event sent on closing. This one grows at every refresh
    /// that finds a current slot, even if that slot was current before.
    /// </summary>
    private int rewardButtonShow;
    private int rewardButtonTap;

    public required IReadOnlyList<Button> CloseButtons { get; init; }
    public required IReadOnlyList<AdsPopupSlot> Slots { get; init; }
    public required SceneObject TimerRoot { get; init; }
    public required Label TimerLabel { get; init; }
    public required RewardedVideoButton SkipTimerButton { get; init; }

    private IAdsPopupService Service => ItemSettings.TargetService;

    public override void Initialize(string alias, IAdsPopupSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        var slotSettings = new AdsPopupSlotSettings(
            itemSettings.AdvertisingManager,
            itemSettings.UpdaterService,
            itemSettings.OnNoInternetConnection
        );
        for (var i = 0; i < Slots.Count; i++)
        {
            Slots[i].Initialize(i, slotSettings);
            Slots[i].OnRewardRequested += HandleRewardRequested;
            Slots[i].OnButtonClicked += CountTap;
        }
        SkipTimerButton.Initialize(itemSettings.SkipTimerButtonSettings);
        // Comes after the slots and the skip button are initialized, since it sets their states.
        // Each slot has just gone back to None, so its animation is triggered anew when the popup
        // is opened again.
        RefreshContent();
        RefreshTimer();
        Service.OnRewardsRefreshed += RefreshContent;
        foreach (var button in CloseButtons)
            button.Clicked += HandleClose;
        itemSettings.UpdaterService.Register(this);
    }

    public override void Deinitialize()
    {
        // The updater and the service are reached through ItemSettings, so they are let go before
        // the base class cleans up.
        ItemSettings.UpdaterService.Unregister(this);
        foreach (var slot in Slots)
        {
            slot.OnRewardRequested -= HandleRewardRequested;
            slot.OnButtonClicked -= CountTap;
            slot.Deinitialize();
        }
        SkipTimerButton.Deinitialize();
        Service.OnRewardsRefreshed -= RefreshContent;
        foreach (var button in CloseButtons)
            button.Clicked -= HandleClose;
        (rewardButtonShow, rewardButtonTap) = (0, 0);
        base.Deinitialize();
    }

    public void CustomUpdate(float deltaTime) => RefreshTimer();

    private void RefreshContent()
    {
        // With the index at 2, slots 0 and 1 are received, 2 is current and 3 is next. An index of
        // 4, past the last of four slots, leaves them all received and none to tap.
        var current = Service.CurrentSlotIndex;
        foreach (var slot in Slots)
        {
            if (slot.CachedIndex < current)
                slot.SetState(AdsPopupSlotState.Received);
            else if (slot.CachedIndex > current)
                slot.SetState(AdsPopupSlotState.Next);
            else
            {
                slot.SetState(AdsPopupSlotState.Current);
                rewardButtonShow++;
            }
        }
        RefreshTimer();
        SkipTimerButton.SceneObject.IsActive = SkipTimerButton.Enabled = Service.IsSkipTimerButtonAvailable;
    }

    private void RefreshTimer()
    {
        TimerRoot.IsActive = Service.HasCooldown;
        if (Service.HasCooldown && Service.CooldownRemainingTime > TimeSpan.Zero)
            TimerLabel.Text = Service.CooldownRemainingTime.ToString(@"hh\:mm\:ss");
    }

    /// <summary>
    /// A video that was started on the slot then current pays the slot that is current now, even if the rewards were
    /// refreshed while it played.
    /// </summary>
    private void HandleRewardRequested(AdsPopupSlot slot)
    {
        // Say a video starts on slot 3 and a refresh moves the index to 0 before it ends: slot 3
        // is no longer current but still pending, so it passes.
        if (slot.CachedIndex != Service.CurrentSlotIndex && !slot.IsVideoPending)
            throw new AdsPopupException("Incorrect index");
        // Cleared before paying, so the same video can't pass the check again on the pending flag.
        slot.MarkPaid();
        var reward = Service.GetReward();
        // Paid before it is marked: if the callback throws, the service is not told that the
        // reward was received. With no callback it is marked all the same.
        ItemSettings.OnRewardRequested?.Invoke(reward);
        Service.MarkRewardReceived();
        RefreshContent();
    }

    private void CountTap() => rewardButtonTap++;

    private void HandleClose()
    {
        ItemSettings.OnCloseRequested?.Invoke();
        CachedServices.CustomAnalyticsService?.SendEvent(
            AnalyticsEvents.RewardPopupClose,
            new DataObject { ["reward_button_show"] = rewardButtonShow, ["reward_button_tap"] = rewardButtonTap }
        );
    }
}
