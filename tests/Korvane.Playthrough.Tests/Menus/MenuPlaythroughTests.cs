/*
 * Plays one long session through the menus by pressing their buttons, then starts the game again
 * on the same profile folder and checks that the results were kept. Play returns coins, tank
 * level, weapon level and experience, and the test compares that tuple with what the second start
 * loads, so the folder and the tuple are what link the two runs. The steps of Play depend on their
 * order: a win pays for the chest, the chest's cards pay for the upgrades, and experience opens
 * the road's prizes. The helpers finish on the main screen, where the next step expects to begin.
 */
using Korvane.Content.Economy;
using Korvane.Content.Screens.Menus;
using Korvane.Engine.Platform;
using Korvane.Engine.Ui;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Popups.Rewards;
using Korvane.Game.Menus.Screens.Upgrade;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Menus;

public sealed class MenuPlaythroughTests
{
    [Fact]
    public void A_player_wins_opens_collects_upgrades_watches_and_finds_it_all_kept()
    {
        // Declared first and so disposed last, which keeps the profile on disk until the second
        // run has read it.
        using var folder = new TemporaryFolder();
        var kept = Isolated.Get(folder.Path, Play);
        // The lambda is static and captures nothing, so the folder and the expected values come in
        // as its argument.
        Isolated.Run(
            (folder.Path, kept),
            static it =>
            {
                using var again = Boot(it.Path);
                Assert.Equal(
                    it.kept,
                    (
                        CachedServices.PlayerPrefs.SoftCurrency.CurrencyCount,
                        CachedServices.Tanks.GetTankLevel("abrams"),
                        CachedServices.Weapons.GetWeaponLevel("shell"),
                        CachedServices.ProgressionService.Experience
                    )
                );
                Assert.True(CachedServices.ProgressionService.IsRewardCollected(1));
                Assert.True(CachedServices.Tanks.IsTankUnlocked("leopard"));
                Assert.Equal("abrams", CachedServices.Tanks.CurrentPlayerTankId);
                Assert.True(CachedServices.AdsPopupService.HasCooldown);
            }
        );
    }

    /// <summary>Everything by the controls, but the battles, which the best computer player wins for the player in a tank of far higher level.</summary>
    private static (int, int, int, int) Play(string folder)
    {
        // Both are filled by the callback given to Boot, because the recorders are registered
        // while the game is starting; hence the null-forgiving reads further down.
        InstantAds? ads = null;
        RecordedEvents? events = null;
        // Held here and passed to Boot so that the play can later move the game's time past the
        // chest cooldown.
        var clock = new SimulatedClock();
        using (
            var game = Boot(
                folder,
                () =>
                {
                    (ads, events) = (InstantAds.Registered, RecordedEvents.Registered);

                    // The profile stands at the last round of the chest chain, whose end starts the cooldown.
                    var chests = new ChestPrefs();
                    // Leaves exactly ChestsLeft chests to open: a chain of 20, for instance, would
                    // be counted as 16 opened. It has to run before the boot, so that the game
                    // starts with this count.
                    for (var opened = 0; opened < Chests.Storage.BonusChestIdsChain.Count - ChestsLeft; opened++)
                        chests.IncreaseOpenedChestsCount();
                },
                clock
            )
        )
        {
            // Has to be applied before PlayButton is pressed. The left side gets the strong
            // computer player and the higher level, so that the wait for the victory buttons can
            // be met.
            new BattleSetup
            {
                LeftAi = 15,
                LeftLevel = 10,
                RightAi = 1,
            }.Apply();
            game.Tap("PlayButton");
            game.WaitForState("gameplay", 60);
            game.WaitFor("DoubleExperience", 600);
            // Read before the tap, since the wait that follows recognises the doubling by any rise
            // above this value.
            var experience = CachedServices.ProgressionService.Experience;
            game.Tap("DoubleExperience");
            game.WaitUntil(() => CachedServices.ProgressionService.Experience > experience, "doubled experience");
            Sizes.Shoot(game, "result");
            game.Tap("NEXT");
            OnMain(game);
            Assert.Equal(1, CachedServices.ChestService.CurrentMedalsCount);
            Sizes.Shoot(game, "main_after_win");

            // The chest that the medal bought: its contents are credited as it opens.
            var coins = CachedServices.PlayerPrefs.SoftCurrency.CurrencyCount;
            // The id is noted before the chest is opened, as the chain moves on to its next chest
            // afterwards. This entry also counts as the first of the ChestsLeft chests.
            var opened = new List<string> { CachedServices.ChestService.CurrentBonusChestId };
            game.Tap("ChestButton");
            game.WaitForState("chest_open");
            game.WaitFor("OpenChestButton");
            Sizes.Shoot(game, "chest_idle");
            game.Tap("OpenChestButton");
            game.WaitFor("CollectButton");
            game.World.Run(1);
            Sizes.Shoot(game, "chest_open");
            // Checked before CollectButton is pressed, which shows that the coins come with the
            // opening and not with the collecting.
            Assert.True(CachedServices.PlayerPrefs.SoftCurrency.CurrencyCount > coins);
            game.Tap("CollectButton");
            OnMain(game);
            Assert.Equal(0, CachedServices.ChestService.CurrentMedalsCount);

            // The road's first prize waits on the main screen.
            var progression = CachedServices.ProgressionService;
            Assert.True(progression.Experience >= 50, $"{progression.Experience} experience");
            game.Tap("ProgressionCollectButton");
            game.WaitForState("progression");
            game.World.Run(2);
            game.Show("road");
            game.WaitFor("Segment0/PrizeButton");
            game.World.Run(1);
            game.Show("road_first_prize");
            // Taken anew because the chest has raised the balance since the last reading; the
            // check for exactly 60 more coins needs the amount just before the prize.
            coins = CachedServices.PlayerPrefs.SoftCurrency.CurrencyCount;
            game.Tap("Segment0/PrizeButton");
            game.World.Run(1);
            Sizes.Shoot(game, "road_prize");
            game.WaitFor("CollectButton");
            game.World.Run(0.5f);
            AssertClearOfTitle(game, "ROAD");
            game.Show("road_prize");
            game.Tap("CollectButton");
            // Rewards are counted from zero, like the road's segments: Segment0 holds reward 0,
            // and the tank that follows is reward 1.
            game.WaitUntil(() => progression.IsRewardCollected(0), "the first prize collected");
            Assert.Equal(coins + 60, CachedServices.PlayerPrefs.SoftCurrency.CurrencyCount);
            game.World.Run(1);
            game.Tap("ExitButton");
            OnMain(game);

            // A second victory reaches the next level, whose tank the road hands over as soon as it opens.
            WinBattle(game);
            game.Tap("ProgressionCollectButton");
            game.WaitFor("CollectButton");
            game.World.Run(0.5f);
            AssertClearOfTitle(game, "ROAD");
            Sizes.Shoot(game, "road_tank");
            game.Tap("CollectButton");
            game.WaitUntil(() => progression.IsRewardCollected(1), "the tank collected");
            // Collecting the tank also makes it the current one, so the play has to pick abrams
            // again by hand further down.
            Assert.Equal("leopard", CachedServices.Tanks.CurrentPlayerTankId);
            game.Tap("ExitButton");
            OnMain(game);

            // Back to the first tank, upgraded with the chest's cards, and one of its weapons.
            game.Tap("TankSelectionButton");
            game.WaitFor("ExitButton");
            game.World.Run(1);
            game.Show("tanks_two");
            game.Tap("abrams/CellButton");
            game.WaitFor("TankUpgradeButton");
            game.World.Run(1);
            game.Tap("TankUpgradeButton");
            game.WaitUntil(() => CachedServices.Tanks.GetTankLevel("abrams") == 2, "the tank upgraded");
            // The second press comes when the cards no longer reach for another level, so it must
            // bring up the refusal. The expected text is looked up by its key, and a missing label
            // would fail the comparison as null.
            game.Tap("TankUpgradeButton");
            var status = game.Finger.Find("StatusRoot").Get<UpgradeStatusController>();
            Assert.Equal(
                CachedServices.Localization.GetTextForKey(MenuTexts.NotEnoughTankCards),
                status.CurrentStatusLabel?.LabelText.Text
            );
            game.World.Run(0.3f);
            game.Show("upgrade_refused");
            // Pressing a weapon cell brings up the weapon tab with its own upgrade button; the
            // tank tab must be opened again before SelectButton can pick the tank.
            game.Tap("Weapon1/Button");
            game.Tap("WeaponUpgradeButton");
            game.WaitUntil(() => CachedServices.Weapons.GetWeaponLevel("shell") == 2, "the weapon upgraded");
            game.World.Run(0.5f);
            game.Show("upgrade_done");
            game.Tap("TankTabButton");
            game.Tap("SelectButton");
            OnMain(game);
            Assert.Equal("abrams", CachedServices.Tanks.CurrentPlayerTankId);

            // The four videos of the popup, and the cooldown after them.
            game.Tap("AdsButton");
            game.WaitFor("SlotButton1");
            game.World.Run(0.5f);
            Sizes.Shoot(game, "ads");
            // Button names count from 1 and CurrentSlotIndex from 0, so the index equals the
            // number of the slot just paid: 1 after SlotButton1, and 4 after the last, when no
            // slot is left and the cooldown holds.
            for (var slot = 1; slot <= 4; slot++)
            {
                game.Tap($"SlotButton{slot}");
                game.WaitFor("CollectButton");
                game.Tap("CollectButton");
                game.WaitUntil(() => CachedServices.AdsPopupService.CurrentSlotIndex == slot, $"slot {slot} paid");
            }
            Assert.True(CachedServices.AdsPopupService.HasCooldown);
            game.World.Run(0.5f);
            Sizes.Shoot(game, "ads_cooldown");
            // The prefix leaves out videos shown for other placements during the play. The
            // comparison covers order as well as content, so a slot that asked for another slot's
            // placement would fail.
            Assert.Equal(
                [
                    "rewarded_video_popup_slot_1",
                    "rewarded_video_popup_slot_2",
                    "rewarded_video_popup_slot_3",
                    "rewarded_video_popup_slot_4",
                ],
                ads!.Shown.Where(placement => placement.StartsWith("rewarded_video_popup")).ToArray()
            );
            game.Tap("Close");
            game.WaitUntil(() => events!.Sent.Any(e => e.Id == "reward_popup_close"), "the popup closed");
            // The popup was opened once and each of its four slots became current and was tapped
            // once, which gives four showings and four taps.
            var closed = events!.Sent.Last(e => e.Id == "reward_popup_close").Values!;
            Assert.Equal((4, 4), ((int)closed["reward_button_show"]!, (int)closed["reward_button_tap"]!));
            OnMain(game);

            // The rest of the chain, a chest of each kind, bought with the medals of further victories.
            while (opened.Count < ChestsLeft)
            {
                var chest = CachedServices.ChestService.CurrentBonusChestId;
                while (!CachedServices.ChestService.GetChest(chest).CanBeBought)
                    WinBattle(game);
                game.Tap("ChestButton");
                OpenChest(game);
                opened.Add(chest);
            }
            // Sorting both sides makes the order of opening irrelevant, and Distinct folds the two
            // common chests, so four openings yield three kinds.
            Assert.Equal(new[] { Chests.Common, Chests.Rare, Chests.Epic }.Order(), opened.Distinct().Order());

            // The last chest of the chain starts the cooldown, which the button counts down to its end.
            Assert.True(CachedServices.ChestService.CooldownTimer.IsTimerWorking);
            Assert.False(game.Finger.CanPress("ChestButton"));
            Sizes.Shoot(game, "chest_cooldown");
            // Moving the clock does not by itself end the cooldown for the game; it notices while
            // running, so a wait follows. The extra minute puts the time clearly beyond the end.
            clock.Advance(CachedServices.ChestService.CooldownTimer.RemainingTime + TimeSpan.FromMinutes(1));
            game.WaitUntil(() => !CachedServices.ChestService.CooldownTimer.IsTimerWorking, "the cooldown over");
            game.World.Run(0.5f);
            Assert.True(game.Finger.Sees("ChestButton"));
            // The order must match the tuple in the test that reads it back. The values are read
            // here while the game still runs, before the using block disposes of it.
            return (
                CachedServices.PlayerPrefs.SoftCurrency.CurrencyCount,
                CachedServices.Tanks.GetTankLevel("abrams"),
                CachedServices.Weapons.GetWeaponLevel("shell"),
                progression.Experience
            );
        }
    }

    /// <summary>The chests of the chain still to open when the play starts: common, rare, common and epic.</summary>
    private const int ChestsLeft = 4;

    /// <summary>Opens the chest on show and takes what it holds, a tank on its own popup included.</summary>
    private static void OpenChest(TestGame game)
    {
        game.WaitForState("chest_open");
        game.WaitFor("OpenChestButton");
        game.Tap("OpenChestButton");
        // The number of popups depends on the chest's contents, so the loop collects until the
        // main screen is back, ten rounds at most. OnMain then decides whether it really got
        // there.
        for (var step = 0; step < 10 && game.State != "main_screen"; step++)
        {
            game.WaitUntil(
                () => game.State == "main_screen" || game.Finger.CanPress("CollectButton"),
                "the chest's contents"
            );
            // The wait may have ended because the main screen returned, in which case there is no
            // button left to press.
            if (game.Finger.CanPress("CollectButton"))
                game.Tap("CollectButton");
            game.World.Run(0.5f);
        }
        OnMain(game);
    }

    /// <summary>
    /// Wins with whichever tank the player has at the moment, read anew at each call, and goes back
    /// to the main screen without doubling the experience.
    /// </summary>
    private static void WinBattle(TestGame game)
    {
        new BattleSetup
        {
            Left = CachedServices.Tanks.CurrentPlayerTankId,
            LeftAi = 15,
            LeftLevel = 10,
            RightAi = 1,
        }.Apply();
        game.Tap("PlayButton");
        game.WaitFor("NEXT", 600);
        game.Tap("NEXT");
        OnMain(game);
    }

    /// <summary>
    /// Starts a game on the given folder and returns once the main screen is ready. The callback
    /// runs after the recorders are registered, so it can pick them up; without a clock the game
    /// gets a fresh one.
    /// </summary>
    private static TestGame Boot(string folder, Action? beforeBoot = null, SimulatedClock? clock = null)
    {
        var game = new TestGame(
            new LaunchOptions { ProfileFolder = folder, WallClock = clock ?? new SimulatedClock() },
            () =>
            {
                // Seeds the save just for a profile without battles. On the second start the
                // battles already played keep this from writing over the progress that the test
                // wants to read back.
                if (new CommonPrefs().PlayedBattlesCount == 0)
                    SeasonedSave.Write();
                new TutorialPrefs().MarkTutorialComplete("progression", "progression_get_first_reward_start");
                InstantAds.Register();
                RecordedEvents.Register();
                beforeBoot?.Invoke();
            }
        );
        OnMain(game);
        return game;
    }

    /// <summary>
    /// The open reward popup keeps its texts and rank below the screen's title, which shows through the dim, at the
    /// lowest window of all: 2560 by 1080.
    /// </summary>
    private static void AssertClearOfTitle(TestGame game, string title)
    {
        // The popup is measured at this size, so the game runs on for a moment to let the layout
        // follow, and the usual size is restored at the end for the steps after it.
        game.World.World.Display.Resize(2560, 1080);
        game.World.Run(0.6f);
        var objects = game.World.World.Scenes.AllObjects.Where(node => node.IsActiveInHierarchy).ToList();
        var heading = objects
            .Select(node => node.Find<Label>())
            .Single(label => label is { IsActiveAndEnabled: true } && label.Text == title)!
            .RectNode.WorldRect;
        var popup = objects.Select(node => node.Find<RewardPopup>()).Single(item => item is not null)!;
        var parts = popup
            .SceneObject.FindAllInChildren<Label>()
            .Where(label => label.IsActiveAndEnabled && label.Text.Length > 0)
            .Select(label => (label.Text, label.RectNode.WorldRect))
            .Concat(
                popup
                    .SceneObject.FindAllInChildren<RectNode>()
                    .Where(node => node.Name == "Rank")
                    .Select(node => ("rank", node.WorldRect))
            );
        // The sequence of parts is lazy and is walked here, so the rectangles are read while the
        // window is still wide; restoring the size earlier would measure the wrong layout.
        Assert.All(parts, part => Assert.False(part.Item2.Overlaps(heading), $"{part.Item1} lies over the title"));
        game.World.World.Display.Resize(1280, 720);
        game.World.Run(0.2f);
    }

    /// <summary>
    /// The state alone is not enough to go on: the button must be there too, and a further second
    /// lets the screen settle before the next tap.
    /// </summary>
    private static void OnMain(TestGame game)
    {
        game.WaitForState("main_screen", 60);
        game.WaitFor("PlayButton");
        game.World.Run(1);
    }
}
