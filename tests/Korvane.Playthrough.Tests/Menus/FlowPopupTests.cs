/*
 * Opens settings, exit and reward popups by calling the flow's helpers straight from the main
 * screen, then works them by taps. Boot gives each test a seasoned game that has settled there.
 * Callbacks note what can be seen or pressed at the moment they run, which is how the tests check
 * the order of closing and calling back. After a tap or a hide the game usually runs for a second,
 * so that a popup has time to leave before its absence is checked.
 */
using System.Reflection;
using Korvane.Content.Economy;
using Korvane.Engine.Ui;
using Korvane.Game.Data.Music;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Popups.Rewards;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui;

namespace Korvane.Playthrough.Tests.Menus;

/// <summary>The popups that the flow opens the same way from every state.</summary>
public sealed class FlowPopupTests
{
    [Fact]
    public void Leaving_from_the_battle_settings_closes_both_popups_before_the_exit_and_staying_closes_only_the_question() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            // Filled when leaving is confirmed, with whether each popup can still be pressed at
            // that moment. One entry of (false, false) means that the exit ran once, after both
            // had stopped taking input.
            var atExit = new List<(bool Settings, bool Question)>();
            GameFlowHelper.ShowInGameSettingsPopup(() =>
                atExit.Add(
                    (
                        game.Finger.CanPress("In_Game_Settings_Popup/LEAVE"),
                        game.Finger.CanPress("Exit_Confirmation_Popup/STAY")
                    )
                )
            );
            game.WaitFor("In_Game_Settings_Popup/LEAVE");
            game.World.Run(0.5f);
            Assert.True(IsRadioPlaying);

            game.Tap("In_Game_Settings_Popup/LEAVE");
            game.Tap("Exit_Confirmation_Popup/STAY");
            game.World.Run(1);
            Assert.False(game.Finger.Sees("Exit_Confirmation_Popup"));
            // Staying removes the question only: the settings take input again and the exit has
            // not run.
            Assert.True(game.Finger.CanPress("In_Game_Settings_Popup/LEAVE"));
            Assert.Empty(atExit);

            game.Tap("In_Game_Settings_Popup/LEAVE");
            game.Tap("Exit_Confirmation_Popup/LEAVE");
            Assert.Equal([(false, false)], atExit);
            game.World.Run(1);
            Assert.False(game.Finger.Sees("In_Game_Settings_Popup") || game.Finger.Sees("Exit_Confirmation_Popup"));
            Assert.False(IsRadioPlaying);
        });

    [Fact]
    public void The_question_before_leaving_hides_the_battle_settings_beneath_it_whole() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            GameFlowHelper.ShowInGameSettingsPopup(() => { });
            game.WaitFor("In_Game_Settings_Popup/LEAVE");
            game.Tap("In_Game_Settings_Popup/LEAVE");
            game.WaitFor("Exit_Confirmation_Popup/STAY");
            game.World.Run(1);
            game.Show("leave-question");
            // Brings the layout up to date before the rectangles are read, since they are compared
            // to within one unit.
            game.World.World.Ui.UpdateLayouts();
            Rect WindowOf(string popup) => game.Finger.Find($"{popup}/Window").Get<RectNode>().WorldRect;
            // Holding both the lowest and the highest corner means holding the whole rectangle.
            // The question's window is inflated by 1 to forgive rounding.
            var (settings, question) = (WindowOf("In_Game_Settings_Popup"), WindowOf("Exit_Confirmation_Popup"));
            // Title and close button stand on the window's top edge: a lower window would show its own above.
            Assert.True(
                question.Inflated(1).Contains(settings.Min) && question.Inflated(1).Contains(settings.Max),
                $"The settings' window {settings} shows around the question's {question}."
            );
        });

    [Fact]
    public void The_menu_settings_write_the_switch_mute_the_music_and_say_when_the_terms_need_a_connection() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            GameFlowHelper.ShowMainSettingsPopup();
            game.WaitFor("Main_Settings_Popup/Music");
            game.World.Run(0.5f);
            Assert.True(IsRadioPlaying);

            game.Tap("Main_Settings_Popup/Music");
            // The switch must reach both the stored setting and the sound manager that acts on it.
            Assert.False(CachedServices.StatisticsManager.IsMusicEnabled);
            Assert.False(CachedServices.SoundManager.IsMusicEnabled);

            // A premise of the next step: only without a connection does Privacy lead to the
            // No_Internet_Popup.
            Assert.False(World.Current.Platform.Web.IsReachable);
            game.Tap("Main_Settings_Popup/Privacy");
            game.WaitFor("No_Internet_Popup/OK");
            game.Tap("No_Internet_Popup/OK");
            game.World.Run(1);
            Assert.False(game.Finger.Sees("No_Internet_Popup"));
            // Closing the message must not end the radio version, because the settings beneath it
            // are still open; it ends when they are hidden.
            Assert.True(IsRadioPlaying);

            CachedServices.UiManager.Hide(UiItemType.MainSettingsPopup);
            game.World.Run(1);
            Assert.False(IsRadioPlaying);
            Assert.False(GameFlowHelper.TryShowRateUs());
        });

    [Fact]
    public void A_reward_is_presented_by_the_kind_of_its_first_entry_and_its_caller_goes_on_once_it_is_gone() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            (string[] Items, string Alias)[] cases =
            [
                (["Coins", "TankAbrams"], UiItemType.CurrencyRewardPopup),
                (["TankAbrams", "Coins"], UiItemType.CardRewardPopup),
                (["UnlockTankAbrams"], UiItemType.TankUnlockRewardPopup),
            ];
            foreach (var (items, alias) in cases)
            {
                // Gets true if the popup was already out of sight when the callback ran. Comparing
                // the list with a single true checks the order and that there was just one call.
                var gone = new List<bool>();
                RewardPopupHelper.ShowPopupForSingleReward(RewardOf(items), () => gone.Add(!game.Finger.Sees(alias)));
                game.WaitFor($"{alias}/CollectButton");
                game.Tap($"{alias}/CollectButton");
                game.WaitUntil(() => gone.Count > 0, $"{alias} closed");
                Assert.Equal([true], gone);
                // Only the first entry picks the popup, so coins before a tank give the currency
                // popup and the reverse gives the card popup. A reward of two entries is also
                // logged as an error, and one of a single entry is not.
                Assert.Equal(
                    items.Length > 1,
                    game.World.TakeErrors().Any(entry => entry.ToString().Contains("multiple containing items"))
                );
            }

            RewardPopupHelper.ShowPopupForSingleReward(RewardOf([Chests.Common, "Coins"]), null);
            game.WaitUntil(() => game.Finger.Sees(UiItemType.ChestOpenPopup), "the chest");
            // This reward has two entries as well, so its error is taken out of the log here
            // without being looked at.
            game.World.TakeErrors();
            CachedServices.UiManager.Hide(UiItemType.ChestOpenPopup);
            game.World.Run(1);

            RewardPopupHelper.ShowRankReward(RewardOf(["UnlockTankAbrams"]), 3, null);
            game.WaitUntil(() => game.Finger.Sees(UiItemType.RankTankRewardPopup), "the rank's tank");
            CachedServices.UiManager.Hide(UiItemType.RankTankRewardPopup);
            game.World.Run(1);

            var calls = 0;
            // A reward of coins holds no chest, so no popup may open and the callback must not
            // run. The empty reward that follows throws instead, and neither call may leave
            // anything on screen.
            RewardPopupHelper.ShowChestReward(RewardOf(["Coins"]), () => calls++);
            Assert.Equal(
                "No containing items",
                Assert
                    .Throws<RewardPopupException>(() => RewardPopupHelper.ShowPopupForSingleReward(new(), null))
                    .Message
            );
            game.World.Run(1);
            Assert.Equal(0, calls);
            Assert.False(
                game.Finger.Sees(UiItemType.ChestOpenPopup) || game.Finger.Sees(UiItemType.DefaultRewardPopup)
            );
        });

    /// <summary>
    /// Reads a private field by its name, so renaming isRadioVersion breaks this at run time and
    /// not at compile time. It tells which version of the music is chosen, not whether it can be
    /// heard: it stays true after the music is switched off.
    /// </summary>
    private static bool IsRadioPlaying =>
        (bool)
            typeof(MusicManager)
                .GetField("isRadioVersion", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(CachedServices.MusicManager)!;

    /// <summary>
    /// Adds the items in the order given and does not sort them, because the tests depend on which
    /// entry comes first. It looks them up in the game's content, so it works only after Boot.
    /// </summary>
    private static Reward RewardOf(string[] itemIds)
    {
        var reward = new Reward();
        foreach (var id in itemIds)
            reward.AddItem(CachedServices.Content.GetContentItem(id), 10);
        return reward;
    }

    /// <summary>
    /// Returns once the play button is there and a further second has run, so that the menu's own
    /// opening does not mix with the popup under test. The caller owns the game and must dispose
    /// it.
    /// </summary>
    private static TestGame Boot()
    {
        var game = TestGame.Seasoned();
        game.WaitForState("main_screen", 60);
        game.WaitFor("PlayButton");
        game.World.Run(1);
        return game;
    }
}
