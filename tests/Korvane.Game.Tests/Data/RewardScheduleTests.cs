/*
 * Tests how chests and video rewards are limited by medals, slots and the clock. Each test body
 * goes through Isolated.Run, starts a GameData world and only then reads the services from
 * CachedServices. Time moves when the test calls world.Idle, so a wait of hours is one call, and
 * the assertions sit just before and just after a limit.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.AdRewards;
using Korvane.Game.Menus.Chests;

namespace Korvane.Game.Tests.Data;

public sealed class RewardScheduleTests
{
    [Fact]
    public void Medals_carry_over_along_the_chain_and_the_last_chest_starts_the_cooldown() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var chests = (ChestService)CachedServices.ChestService;
            // With no medals yet, opening must fail. One huge grant then has to pay for the whole
            // chain, after which even a single medal more is refused.
            Assert.False(Player.OpenChest());
            chests.TryAddMedals(int.MaxValue);
            Assert.False(chests.TryAddMedals(1));

            var opened = new List<string>();
            while (Player.OpenChest())
                opened.Add(chests.GetLastOpenedChestId()!);
            Assert.Equal(chests.ChestStorage.BonusChestIdsChain, opened);

            var refreshes = 0;
            // Subscribing after the chain is opened keeps refreshes raised by the openings out of
            // the count, so the 1 expected below belongs to the end of the cooldown.
            chests.OnRefreshed += () => refreshes++;
            world.Idle(TimeSpan.FromHours(chests.ChestStorage.CooldownHours) - TimeSpan.FromMinutes(1));
            // Both halves must be false: one minute before the end no medal is accepted and none
            // is held.
            Assert.False(chests.TryAddMedals(1) || chests.HasAchievedMedal);
            world.Idle(TimeSpan.FromMinutes(1));
            Assert.Equal((1, 0, 0), (refreshes, chests.CurrentMedalsCount, chests.CurrentBonusChestIndex));
            Assert.True(chests.TryAddMedals(1));
        });

    [Fact]
    public void A_save_beyond_the_chains_end_stands_at_the_last_chest_and_earns_no_more_than_its_price() =>
        Isolated.Run(static () =>
        {
            var store = new PreferenceStore();
            // Written under the full key before the world starts, so the services load a count far
            // past the end of the chain.
            store.SetInt("korvane_2_chests_opened_count", 999);
            using var world = GameData.Start(preferences: store);
            var chests = CachedServices.ChestService;

            // Medals go in one at a time until one is refused, so the final count is the exact
            // cap, which at the last chest equals its price.
            while (chests.TryAddMedals(1)) { }
            Assert.Equal(chests.GetChest(chests.CurrentBonusChestId).PriceMedals, chests.CurrentMedalsCount);
            Assert.True(Player.OpenChest() && chests.CooldownTimer.IsTimerWorking);

            chests.ResetChests();
            world.Step();
            Assert.False(chests.CooldownTimer.IsTimerWorking);

            Assert.True(chests.TryAddMedals(1));
            var refreshes = 0;
            chests.OnRefreshed += () => refreshes++;
            chests.ResetChests();
            Assert.Equal((0, 1), (chests.CurrentMedalsCount, refreshes));
        });

    [Fact]
    public void Video_slots_come_back_six_hours_after_the_last_and_a_skip_is_offered_once_a_day() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var slots = CachedServices.AdsPopupService;
            // Ten idle hours put the takings late in the day. The five hours further down then
            // reach the next day, which renews the skip, while an hour of the six-hour cooldown is
            // still left.
            world.Idle(TimeSpan.FromHours(10));
            TakeAll();
            Assert.Throws<AdsPopupException>(slots.GetReward);
            Assert.True(slots.IsSkipTimerButtonAvailable);

            slots.RefreshRewardsForced();
            slots.MarkSkipTimerButtonUsed();
            TakeAll();
            Assert.False(slots.IsSkipTimerButtonAvailable);

            world.Idle(TimeSpan.FromHours(5));
            // Rounding to two decimals of an hour forgives about 18 seconds of drift.
            Assert.Equal(1, slots.CooldownRemainingTime.TotalHours, precision: 2);
            Assert.True(slots.IsSkipTimerButtonAvailable);
            world.Idle(TimeSpan.FromHours(1));
            Assert.Equal((false, 0), (slots.HasCooldown, slots.CurrentSlotIndex));

            // Relies on the last slot starting the cooldown, since that is what ends the loop.
            void TakeAll()
            {
                while (!slots.HasCooldown)
                    slots.MarkRewardReceived();
            }
        });

    [Fact]
    public void Video_slots_follow_dates_written_to_the_save_from_elsewhere() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var slots = CachedServices.AdsPopupService;
            while (!slots.HasCooldown)
                slots.MarkRewardReceived();
            world.Idle(TimeSpan.FromHours(1));
            Assert.Equal(5, slots.CooldownRemainingTime.TotalHours, precision: 2);

            // As a save brought back from another device writes it, past the popup's own setters.
            var taken = PlayerPrefsHelper.GetFinalKey(PlayerPrefsKeys.LastAllRewardsTakenDate);
            // Four of the six hours are gone by the new date, so two must remain without any
            // restart of the service.
            CustomPlayerPrefs.SetDateTime(taken, Time.Now.AddHours(-4));
            Assert.Equal(2, slots.CooldownRemainingTime.TotalHours, precision: 2);
            world.Idle(TimeSpan.FromHours(2.5));
            Assert.Equal((false, 0), (slots.HasCooldown, slots.CurrentSlotIndex));

            CustomPlayerPrefs.SetDateTime(taken, Time.Now.AddHours(-1));
            Assert.Equal(5, slots.CooldownRemainingTime.TotalHours, precision: 2);
        });

    [Fact]
    public void Video_slots_keep_the_days_rank_and_start_over_at_midnight() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var slots = CachedServices.AdsPopupService;
            CachedServices.ProgressionService.AddExperience(CachedServices.ProgressionService.MaxExperience);
            // The experience is already at its maximum here, yet these draws must still pay by the
            // rank the day began with. Amounts vary from draw to draw, so the best of 20 is kept,
            // and a single draw after midnight has to beat it.
            var asRecruit = Enumerable.Range(0, 20).Max(_ => slots.GetReward().CountOf("Coins"));
            slots.MarkRewardReceived();

            world.Idle(TimeSpan.FromHours(12));

            Assert.Equal(0, slots.CurrentSlotIndex);
            Assert.True(slots.GetReward().CountOf("Coins") > asRecruit);
        });
}
