/*
 * Hands out rewards slot by slot, with the progress kept in the saved preferences. A caller draws
 * with GetReward and then calls MarkRewardReceived, which moves to the next slot and, after the
 * last, starts the cooldown by storing the time. Once initialized, the service checks on each
 * update whether the slots are due to come back.
 */
using Korvane.Game.Data;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Menus.Rewards;

namespace Korvane.Game.Menus.AdRewards;

/// <inheritdoc cref="IAdsPopupService"/>
[InitQueueService(3005, typeof(IAdsPopupService))]
public sealed class AdsPopupService : IAdsPopupService, IInitializableService, IUpdatable
{
    public event Action? OnRewardsRefreshed;

    /// <summary>The pool of each slot, in slot order.</summary>
    public static IReadOnlyList<string> RewardPoolNames { get; } = ["RV_SLOT_1", "RV_SLOT_2", "RV_SLOT_3", "RV_SLOT_4"];

    public IReadOnlyList<string> RewardPools => RewardPoolNames;

    public bool HasCooldown => Saves.LastAllRewardsTakenDate.HasValue;

    /// <summary>
    /// Falls below zero once the time is up, until a refresh clears the date: with six hours and a
    /// last reward at 10:00, it gives two hours at 14:00 and minus one at 17:00. Without a date the
    /// whole difference is null, hence the exception.
    /// </summary>
    public TimeSpan CooldownRemainingTime =>
        Saves.LastAllRewardsTakenDate?.AddHours(GameConstants.AdsPopupCooldownHours) - Time.Now
        ?? throw new AdsPopupException("Cooldown timer is not available");

    public int CurrentSlotIndex => Saves.ReceivedRewardsCount;

    public int MaxSlotsCount => Saves.MaxSlotsCount;

    public bool IsAvailable =>
        CachedServices.PlayerPrefs.Common.PlayedBattlesCount >= GameConstants.MinBattlesCountForAdsPopup;

    public bool IsSkipTimerButtonAvailable => HasCooldown && IsBeforeToday(Saves.LastDateTimerSkipped);

    private static IAdsPopupPrefs Saves => CachedServices.PlayerPrefs.AdsPopup;

    /// <summary>
    /// HasCooldown is tested first because the remaining time throws without a date. A remainder of
    /// exactly zero is not yet due.
    /// </summary>
    private bool IsNeedRefreshRewards =>
        HasCooldown ? CooldownRemainingTime < TimeSpan.Zero : IsBeforeToday(Saves.LastRewardsRefreshDate);

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        RefreshIfDue();
        CachedServices.Updater.Register(this);
        onCompleteCallback();
    }

    public void CustomUpdate(float deltaTime) => RefreshIfDue();

    public Reward GetReward()
    {
        RequireSlot();
        // A saved rank of zero or more is used; a negative one gives way to the player's current
        // rank.
        var rank = Saves.LastRewardsRefreshPlayerRank is >= 0 and var saved
            ? saved
            : CachedServices.ProgressionService.Rank;
        return CachedServices.Content.GetPoolReward(RewardPoolNames[CurrentSlotIndex], rank);
    }

    public void MarkRewardReceived()
    {
        RequireSlot();
        // With four slots, the fourth call raises the count from 3 to 4 and so starts the
        // cooldown.
        if (++Saves.ReceivedRewardsCount == MaxSlotsCount)
            Saves.LastAllRewardsTakenDate = Time.Now;
    }

    /// <summary>
    /// Records the moment only; the cooldown itself ends through a refresh.
    /// </summary>
    public void MarkSkipTimerButtonUsed() => Saves.LastDateTimerSkipped = Time.Now;

    public void RefreshRewardsForced() => RefreshRewards();

    private void RefreshRewards()
    {
        Saves.LastRewardsRefreshPlayerRank = CachedServices.ProgressionService.Rank;
        Saves.LastRewardsRefreshDate = Time.Now;
        Saves.ReceivedRewardsCount = 0;

        // Last, because deleting the key writes the store to disk.
        Saves.LastAllRewardsTakenDate = null;
        OnRewardsRefreshed?.Invoke();
    }

    /// <summary>
    /// Ignores the time of day: 23:59 yesterday counts as before 00:01 today.
    /// </summary>
    private static bool IsBeforeToday(DateTime moment) => moment.Date < Time.Now.Date;

    private void RefreshIfDue()
    {
        if (IsNeedRefreshRewards)
            RefreshRewards();
    }

    /// <summary>
    /// When all slots are taken the index equals the maximum, so drawing or marking throws until
    /// the next refresh.
    /// </summary>
    private void RequireSlot()
    {
        if (CurrentSlotIndex < 0 || CurrentSlotIndex >= MaxSlotsCount)
            throw new AdsPopupException(
                $"Incorrect current slot index (current: {CurrentSlotIndex}, max: {MaxSlotsCount})"
            );
    }
}
