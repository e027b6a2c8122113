/*
 * Checks the ads popup and the road's tank popups in moments where one thing ends while another is
 * still going on. Each test boots its own seeded game through Boot, brings about the situation
 * partly by calling services and partly by pressing buttons, and then reads the popup objects, the
 * services and the recorded ads and events. The clock is created by the test and handed to the
 * game, so a cooldown can be ended at a chosen moment.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Platform;
using Korvane.Game.Data.Saves;
using Korvane.Game.Flow.Menus;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.AdRewards;
using Korvane.Game.Menus.Popups.Ads;
using Korvane.Game.Menus.Popups.Rewards;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Items;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Menus;

/// <summary>Popups that open one after another, and buttons that the popups switch off.</summary>
public sealed class PopupChainTests
{
    [Fact]
    public void A_skip_button_that_the_end_of_the_cooldown_put_away_asks_for_no_video_and_spends_no_skip() =>
        Isolated.Run(static () =>
        {
            var clock = new SimulatedClock();
            using var game = Boot(clock);
            var (ads, service) = (InstantAds.Registered, CachedServices.AdsPopupService);
            // Takes every slot's reward through the service, without videos, which leaves the
            // popup in its cooldown with the skip button on offer.
            for (var slot = 0; slot < service.MaxSlotsCount; slot++)
                service.MarkRewardReceived();

            // No video to be had: the skip button waits for one, asking every frame.
            ads.IsAvailable = false;
            game.Tap("AdsButton");
            game.Tap("SkipTimerButton");
            game.World.Run(1);
            // Proves that the button really was waiting for a video; without this the later checks
            // that it no longer asks would pass for nothing.
            Assert.Contains(MainScreenState.SkipTimerPlacement, ads.Asked);

            // One second past the remaining time, so that the cooldown is over beyond doubt when
            // the game next looks at the clock.
            clock.Advance(service.CooldownRemainingTime + TimeSpan.FromSeconds(1));
            game.WaitUntil(() => !service.HasCooldown, "the cooldown over");
            game.World.Run(0.5f);
            game.Show("ads_after_cooldown");
            Assert.False(game.Finger.Sees("SkipTimerButton"));
            // The list still holds the requests from before the cooldown ended, so it is emptied
            // to let the next two seconds show new ones alone.
            ads.Asked.Clear();
            game.World.Run(2);
            Assert.DoesNotContain(MainScreenState.SkipTimerPlacement, ads.Asked);

            // A button that was still waiting would get its video now and spend the skip, so this
            // is the moment that would give it away.
            ads.IsAvailable = true;
            game.World.Run(2);
            Assert.DoesNotContain(MainScreenState.SkipTimerPlacement, ads.Shown);
            // A skip stores the current date of the game's clock, so an earlier date means that
            // none was spent.
            Assert.True(CachedServices.PlayerPrefs.AdsPopup.LastDateTimerSkipped.Date < clock.GetUtcNow().Date);
        });

    [Fact]
    public void The_slots_follow_the_rewards_taken_and_the_skip_video_brings_the_first_back_while_the_popup_is_open() =>
        Isolated.Run(static () =>
        {
            var clock = new SimulatedClock();
            using var game = Boot(clock);
            var service = CachedServices.AdsPopupService;
            // Two rewards taken put the service at index 2, which is the third slot: SlotButton3
            // on the screen and Slots[2] in the popup.
            service.MarkRewardReceived();
            service.MarkRewardReceived();
            game.Tap("AdsButton");
            game.WaitFor("SlotButton3");
            var popup = game.Finger.Find("SlotButton3").FindInParents<AdsPopup>()!;
            Assert.Equal(
                [
                    AdsPopupSlotState.Received,
                    AdsPopupSlotState.Received,
                    AdsPopupSlotState.Current,
                    AdsPopupSlotState.Next,
                ],
                popup.Slots.Select(slot => slot.CurrentState)
            );
            Assert.Equal([false, false, true, false], popup.Slots.Select(slot => slot.RvButton.Enabled));
            // Negating the whole condition demands that both the timer and the skip button are
            // away.
            Assert.False(popup.TimerRoot.IsActive || game.Finger.Sees("SkipTimerButton"));

            foreach (var slot in new[] { 3, 4 })
            {
                game.Tap($"SlotButton{slot}");
                game.Tap("CollectButton");
                game.WaitUntil(() => service.CurrentSlotIndex == slot, $"slot {slot} paid");
            }
            game.World.Run(0.5f);
            Assert.All(popup.Slots, slot => Assert.Equal(AdsPopupSlotState.Received, slot.CurrentState));
            Assert.True(popup.TimerRoot.IsActive);
            Assert.Matches(@"^\d\d:\d\d:\d\d$", popup.TimerLabel.Text);
            // The button on the main screen has a countdown of its own. Both texts are compared
            // with no frame run in between, so they must agree to the second.
            var button = game.World.World.Scenes.Find<AdsButton>()!;
            Assert.True(button.TimerLabel.SceneObject.IsActive);
            Assert.Equal(popup.TimerLabel.Text, button.TimerLabel.Text);

            game.Tap("SkipTimerButton");
            // The skip starts the round again from index 0, and the popup, still open, has to
            // follow without being reopened.
            game.WaitUntil(() => service.CurrentSlotIndex == 0, "the cooldown skipped");
            game.World.Run(0.5f);
            Assert.Equal(AdsPopupSlotState.Current, popup.Slots[0].CurrentState);
            Assert.False(popup.TimerRoot.IsActive || game.Finger.Sees("SkipTimerButton"));
            Assert.Equal(clock.GetUtcNow().Date, CachedServices.PlayerPrefs.AdsPopup.LastDateTimerSkipped.Date);
            Assert.False(button.TimerLabel.SceneObject.IsActive);
            Assert.Equal(
                "Invalid ads popup slot (None)",
                Assert.Throws<AdsPopupException>(() => popup.Slots[1].SetState(AdsPopupSlotState.None)).Message
            );

            // Three showings of a current slot and two taps on a slot; the skip's tap is not counted. Each showing
            // counts afresh.
            var events = RecordedEvents.Registered;
            game.Tap("Close");
            game.WaitFor("AdsButton");
            game.World.Run(0.5f);
            game.Tap("AdsButton");
            game.WaitFor("Close");
            game.World.Run(0.5f);
            game.Tap("Close");
            game.World.Run(0.5f);
            // In the first opening slots 3 and 4 became current and then slot 1 after the skip,
            // with taps on 3 and 4: (3, 2). In the second slot 1 was shown and left alone: (1, 0).
            Assert.Equal(
                [(3, 2), (1, 0)],
                events
                    .Sent.Where(e => e.Id == "reward_popup_close")
                    .Select(e => ((int)e.Values!["reward_button_show"]!, (int)e.Values!["reward_button_tap"]!))
            );
        });

    [Fact]
    public void Two_tanks_waiting_on_the_road_come_one_after_the_other_even_when_the_first_popup_fades_out() =>
        Isolated.Run(static () =>
        {
            using var game = Boot(new SimulatedClock());
            var progression = CachedServices.ProgressionService;
            // Enough experience to put two tank rewards on the road at once, so that opening it
            // has a second popup to bring after the first.
            progression.AddExperience(430);
            game.Tap("ProgressionCollectButton");

            game.WaitFor($"{UiItemType.RankTankRewardPopup}/CollectButton");
            var popup = game
                .Finger.Find($"{UiItemType.RankTankRewardPopup}/CollectButton")
                .FindInParents<RewardPopup>()!;
            // The behaviour is added to this popup's own hide state, and before the tap that
            // starts the hiding, so that it takes part in it. Single fails the test if the state
            // is missing or doubled.
            var hiding = popup.SceneObject.Get<Animator>().States.Single(state => state.Name == "hide");
            hiding.With(new UiItemHideStateMachineBehaviour());
            game.Tap($"{UiItemType.RankTankRewardPopup}/CollectButton");

            game.WaitUntil(() => progression.IsRewardCollected(1), "the first tank collected");
            game.WaitFor($"{UiItemType.RankTankRewardPopup}/CollectButton");
            // Both popups answer to the same path, so finding the button again proves little; a
            // different RewardPopup object shows that the second one has really come.
            Assert.NotSame(
                popup,
                game.Finger.Find($"{UiItemType.RankTankRewardPopup}/CollectButton").FindInParents<RewardPopup>()
            );
            game.Tap($"{UiItemType.RankTankRewardPopup}/CollectButton");
            game.WaitUntil(() => CachedServices.Tanks.IsTankUnlocked("buratino"), "the second tank collected");
        });

    /// <summary>
    /// Seeds the save and registers the recorders before the game starts, then waits for a settled
    /// main screen. The tutorial step is marked complete so that it does not stand in the way of
    /// the road's rewards.
    /// </summary>
    private static TestGame Boot(SimulatedClock clock)
    {
        var game = new TestGame(
            new LaunchOptions { WallClock = clock },
            () =>
            {
                SeasonedSave.Write();
                new TutorialPrefs().MarkTutorialComplete("progression", "progression_get_first_reward_start");
                InstantAds.Register();
                RecordedEvents.Register();
            }
        );
        game.WaitForState("main_screen", 60);
        game.WaitFor("PlayButton");
        game.World.Run(1);
        return game;
    }
}
