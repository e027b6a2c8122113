/*
 * Plays the menus of a booted game through their rarer cases: prizes for tanks already owned,
 * levels at their top, cooldowns, scrolled lists and late videos. A test runs inside Isolated.Run
 * and starts the game with Boot, then sets up its case through CachedServices, presses controls by
 * node name as a player would, and compares labels and node states with what the services report.
 * CachedServices, InstantAds.Registered and RecordedEvents.Registered are static, so they are read
 * after Boot has set them up. A press is mostly followed by a wait or a short run of the world,
 * since screens and services catch up over later frames.
 */
using System.Globalization;
using Korvane.Content.Economy;
using Korvane.Content.Screens.Menus;
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Platform;
using Korvane.Engine.Ui;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Popups.Cards;
using Korvane.Game.Menus.Screens.Road;
using Korvane.Game.Menus.Screens.Upgrade;
using Korvane.Game.Opponent.Matchmaking.Generators;
using Korvane.Game.Weapons.Affects;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Menus;

public sealed class MenuEdgeTests
{
    /// <summary>
    /// The prize at level 1 is the leopard. Claiming it when the tank is owned must still mark the
    /// level as collected, or the road would offer the same prize again and go no further.
    /// </summary>
    [Fact]
    public void A_road_tank_that_is_owned_already_is_recorded_and_not_stuck() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            // Unlocking through the service, before the experience is added, makes the prize a
            // duplicate by the time the button is pressed.
            CachedServices.Tanks.TryUnlockTank("leopard");
            CachedServices.ProgressionService.AddExperience(120);
            game.Tap("ProgressionCollectButton");
            game.WaitFor("CollectButton");
            game.Tap("CollectButton");
            // Levels count from 0, so 1 is the second prize on the road. The wait is on the
            // service's record, which shows more than the popup closing would.
            game.WaitUntil(() => CachedServices.ProgressionService.IsRewardCollected(1), "the prize recorded");
            Assert.Equal("leopard", CachedServices.Tanks.CurrentPlayerTankId);
        });

    [Fact]
    public void With_everything_locked_a_locked_tank_cannot_be_opened_and_every_screen_fits() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            Tour(game, "locked");
            game.Tap("TankSelectionButton");
            // Waiting for a cell that is known to be there makes sure the list is built before
            // anything is checked about the locked one.
            game.WaitFor("abrams/CellButton");
            // Being seen is checked first, so the refusal on the next check comes from a cell that
            // is present and not from one that is missing.
            Assert.True(game.Finger.Sees("leopard/CellButton"));
            Assert.False(game.Finger.CanPress("leopard/CellButton"));
        });

    /// <summary>
    /// Compares the numbers as the player reads them: a total of 100 beside a gain of +12 must read
    /// 112 after the upgrade. It goes through four tank levels, then one weapon level, on the same
    /// open screen.
    /// </summary>
    [Fact]
    public void The_power_gain_beside_the_total_is_what_the_upgrade_adds_to_the_total_shown() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            var (power, upgrades, weapons) = (
                CachedServices.PowerService,
                CachedServices.TanksUpgrade,
                CachedServices.WeaponsUpgrade
            );
            // Plenty of money leaves the cards as the one thing that decides whether an upgrade
            // can be had.
            CachedServices.PlayerPrefs.SoftCurrency.AddCurrency(1_000_000, "");
            game.Tap("TankSelectionButton");
            game.Tap("abrams/CellButton");
            game.WaitFor("TankUpgradeButton");
            // The panel is reached by climbing from a button to its screen. It is kept for the
            // whole test, so the screen must stay open throughout.
            var panel = game
                .Finger.Find("TankUpgradeButton")
                .FindInParents<UpgradeScreen>()!
                .TankInfoPanel.TankPowerPanel;
            var config = CachedServices.Tanks.GetConfig("abrams");

            // Each level of the tank, some of which bring a locked weapon in: the total rises by what the gain said.
            for (var level = 1; level < 5; level++)
            {
                // The price in cards is asked for at the current level, so it has to be read again
                // on each turn of the loop.
                upgrades.AddTankCards("abrams", upgrades.GetCardsCountToLevelUp("abrams"), "");
                // The cards come in through the service and not through the screen, so the tab is
                // pressed and given 0.2 seconds before its labels are read.
                game.Tap("TankTabButton");
                game.World.Run(0.2f);
                // Both numbers are taken before the upgrade, since the press changes the total and
                // brings in the gain of the following level.
                var (before, gain) = (Number(panel.TotalPowerText), Number(panel.IncreasedPowerText));
                Assert.True(panel.IncreasedTextRoot.IsActiveInHierarchy);
                Assert.True(gain > 0, $"level {level}: +{gain}");
                if (level == 1)
                    game.Show("upgrade_gain");
                game.Tap("TankUpgradeButton");
                game.WaitUntil(() => CachedServices.Tanks.GetTankLevel("abrams") == level + 1, "the tank upgraded");
                game.World.Run(0.2f);
                // The level stands on both sides and so cannot fail the check; it is there to name
                // the level in the failure message.
                Assert.Equal((level, before + gain), (level, Number(panel.TotalPowerText)));
            }

            // The total is the one the matchmaking rates the tank by.
            var matched = new PlayerTankCreationDataGenerator(CachedServices.Tanks, CachedServices.Weapons, power);
            // The generator works from the same services as the screen, so a difference here means
            // that the player is matched by another power than the one shown.
            Assert.Equal(matched.GenerateData().Power, Number(panel.TotalPowerText));

            // On the weapon tab the gain is the current weapon's, and the total takes it, until no upgrade can be had.
            var shell = CachedServices.Weapons.GetUnlockedWeapons(config.Weapons)[0].Id;
            // The list counts from 0, while the upgrade service and the node names count from 1:
            // item 0 here is index 1 in the card price and "Weapon1" on the screen.
            var shellLevel = CachedServices.Weapons.GetWeaponLevel(shell);
            // Weapon cards are held by a type that follows from the tank, not by weapon. The price
            // of one level is added, so that after one upgrade the gain has nothing more to offer
            // and is hidden.
            weapons.AddWeaponCards(
                weapons.GetWeaponCardType("abrams"),
                weapons.GetCardsCountToLevelUp("abrams", 1, shellLevel),
                ""
            );
            game.Tap("Weapon1/Button");
            game.World.Run(0.2f);
            var (total, weaponGain) = (Number(panel.TotalPowerText), Number(panel.IncreasedPowerText));
            Assert.True(weaponGain > 0);
            game.Tap("WeaponUpgradeButton");
            game.WaitUntil(() => CachedServices.Weapons.GetWeaponLevel(shell) == shellLevel + 1, "the weapon upgraded");
            game.World.Run(0.2f);
            Assert.Equal(total + weaponGain, Number(panel.TotalPowerText));
            Assert.False(panel.IncreasedTextRoot.IsActiveInHierarchy);
        });

    /// <summary>
    /// The upgrade screen stays open while the tank levels up, so the weapon row has to add the new
    /// cell by itself; reopening the screen would hide a row that had gone stale.
    /// </summary>
    [Fact]
    public void A_weapon_that_a_tank_upgrade_brings_in_joins_the_row_at_once_and_opens_its_tab() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            var (tanks, weapons, upgrades) = (
                CachedServices.Tanks,
                CachedServices.Weapons,
                CachedServices.TanksUpgrade
            );
            CachedServices.PlayerPrefs.SoftCurrency.AddCurrency(1_000_000, "");
            var config = tanks.GetConfig("abrams");
            game.Tap("TankSelectionButton");
            game.Tap("abrams/CellButton");
            game.WaitFor("TankUpgradeButton");
            var row = game.Finger.Find("TankUpgradeButton").FindInParents<UpgradeScreen>()!.WeaponsPanelController;
            // Counts afresh at each call, because the answer changes as the tank gains levels.
            int Unlocked() => weapons.GetUnlockedWeapons(config.Weapons).Count;

            // Level the tank up on the open screen until one of its levels brings a weapon in.
            var before = Unlocked();
            // The loop ends either when a weapon has come in or when the tank has no level left;
            // the check after it tells the two apart.
            while (Unlocked() == before && !tanks.IsMaxLevelReached("abrams"))
            {
                // Taken before the press, so that the wait has a fixed level to compare with.
                var level = tanks.GetTankLevel("abrams");
                upgrades.AddTankCards("abrams", upgrades.GetCardsCountToLevelUp("abrams"), "");
                game.Tap("TankTabButton");
                game.World.Run(0.2f);
                game.Tap("TankUpgradeButton");
                game.WaitUntil(() => tanks.GetTankLevel("abrams") == level + 1, "the tank upgraded");
                game.World.Run(0.2f);
            }
            Assert.True(Unlocked() > before, "no level of the tank brings a weapon in");

            // The row holds no more than its default number of cells. With 2 weapons unlocked and
            // room for 3, this is 2: two cells, the weapon at list index 1, and the button
            // "Weapon2".
            var shown = Math.Min(Unlocked(), WeaponsPanelController.DefaultWeaponCount);
            Assert.Equal(shown, row.CreatedCells.Count);
            // When more weapons are unlocked than the row can hold, this is the last one that has
            // a cell, not the last in the list.
            var newest = weapons.GetUnlockedWeapons(config.Weapons)[shown - 1].Id;
            Assert.Equal(newest, row.CreatedCells[^1].WeaponId);
            game.Tap($"Weapon{shown}/Button");
            game.World.Run(0.2f);
            Assert.Equal(newest, row.CurrentWeaponCellId);
        });

    /// <summary>
    /// Reads "+12" as 12 and "340" as 340. A separator between thousands, a unit suffix or an empty
    /// label makes the parse throw, so the labels checked here must be plain whole numbers.
    /// </summary>
    private static int Number(Label label) => int.Parse(label.Text.TrimStart('+'), CultureInfo.InvariantCulture);

    /// <summary>
    /// Collects the road's first five prizes on an account with no upgrades left. A prize that can
    /// no longer be used must still be taken and recorded, and a card must not name a price for a
    /// level that does not exist.
    /// </summary>
    [Fact]
    public void With_everything_maxed_the_cards_ask_no_price_and_every_refusal_says_so() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            // Comes before the experience, so the tanks are owned and at their top level before
            // any prize on the road can be claimed.
            MaxEverything();
            CachedServices.ProgressionService.AddExperience(400);
            Tour(game, "maxed");

            // The road hands over its tanks first, though they are owned; its fifth prize is cards of a tank that has no
            // level left.
            game.Tap("ProgressionCollectButton");
            game.WaitForState("progression");
            game.WaitFor("CollectButton");
            game.Tap("CollectButton");
            game.WaitUntil(() => CachedServices.ProgressionService.IsRewardCollected(1), "the owned tank recorded");
            // Level 1 is left out because the main screen's button has just handed it over.
            foreach (var level in new[] { 0, 2, 3, 4 })
            {
                // Gives the last popup half a second to clear before the road is scrolled.
                game.World.Run(0.5f);
                var road = game.Finger.MiddleOf(game.Finger.Find("Road"));
                // A turn of 1 moves back towards the start, for levels 0 and 2, and -1 moves on
                // towards the end, for 3 and 4. The limit of 100 notches keeps an unreachable
                // segment from hanging the test.
                for (var notch = 0; notch < 100 && !game.Finger.CanPress($"Segment{level}/PrizeButton"); notch++)
                    game.Finger.TurnWheelAt(road, level < 3 ? 1 : -1);
                game.Tap($"Segment{level}/PrizeButton");
                game.WaitFor("CollectButton");
                if (level == 4)
                {
                    // With no level left the bar stands full at the cards the tank will hold, and names no price.
                    var total = CachedServices.TanksUpgrade.GetTankCardsCount("leopard") + 6;
                    // The prize is 6 cards and the bar already counts them in: with 20 held it
                    // reads "26". The held count is therefore read before the prize is collected.
                    AssertBar(game, isFull: true, $"{total}", "");
                    Sizes.Shoot(game, "maxed_card");
                }
                game.Tap("CollectButton");
                game.WaitUntil(() => CachedServices.ProgressionService.IsRewardCollected(level), $"prize {level}");
            }
        });

    /// <summary>
    /// Cards may come in for a tank that is still locked. They must be kept for it and measured
    /// against its first upgrade, as the bar on the card shows.
    /// </summary>
    [Fact]
    public void Road_cards_of_a_tank_not_owned_yet_count_towards_its_first_level_up() =>
        Isolated.Run(static () =>
        {
            // The road's tank prize is skipped: its cards come to a tank that the player does not have.
            using var game = Boot();
            var road = CachedServices.ProgressionService;
            road.AddExperience(400);
            // Collecting through the service marks the levels without handing over the tank, which
            // the next check confirms. That leaves prize 4 as the next one to take.
            foreach (var prize in new[] { 0, 1, 2, 3 })
                road.CollectReward(prize);
            Assert.False(CachedServices.Tanks.IsTankUnlocked("leopard"));
            game.Tap("ProgressionCollectButton");
            game.WaitForState("progression");
            game.World.Run(0.5f);
            var middle = game.Finger.MiddleOf(game.Finger.Find("Road"));
            for (var notch = 0; notch < 100 && !game.Finger.CanPress("Segment4/PrizeButton"); notch++)
                game.Finger.TurnWheelAt(middle, -1);
            game.Tap("Segment4/PrizeButton");
            game.WaitFor("CollectButton");
            // The price comes from the settings, so the check follows a change of balance instead
            // of holding a number of its own.
            var price = CachedServices
                .ExternalGameSettingsService.TanksUpgradeContainer.GetConfigsByTankId("leopard")
                .GetConfigByLevel(1)
                .CardsCount;
            // With a price of 10 the normal bar reads "6" and "/10"; with a price of 6 or less the
            // full bar is the one expected. Unlike at the top level, the price is named in both
            // cases.
            AssertBar(game, isFull: 6 >= price, "6", $"/{price}");
            Sizes.Shoot(game, "locked_card");
            game.Tap("CollectButton");
            game.WaitUntil(() => CachedServices.ProgressionService.IsRewardCollected(4), "the cards collected");
            // Exactly 6 also shows that the tank held no cards before and that the prize was paid
            // once.
            Assert.Equal(6, CachedServices.TanksUpgrade.GetTankCardsCount("leopard"));
        });

    /// <summary>
    /// Checks the open card popup: one of its two bars is up, the other is off, and the texts are
    /// those given. An empty text for the needed cards stands for a card that names no price.
    /// </summary>
    private static void AssertBar(TestGame game, bool isFull, string current, string needed)
    {
        var card = game.Finger.Find("Card").FindInChildren<TankRewardCard>(includeInactive: false)!;
        var (shown, hidden) = isFull
            ? (card.FullProgressBar, card.NormalProgressBar)
            : (card.NormalProgressBar, card.FullProgressBar);
        // The bar expected must be active along with all its parents, so it is truly on show. The
        // other must be switched off itself, not merely sit under a parent that is off.
        Assert.True(shown.ProgressBar.SceneObject.IsActiveInHierarchy);
        Assert.False(hidden.ProgressBar.SceneObject.IsActive);
        Assert.Equal((current, needed), (shown.CurrentCardsText.Text, shown.CardsToUpgradeText.Text));
    }

    /// <summary>
    /// Looks for a suitable tank and weapon in the game's settings instead of naming them, then
    /// presses both upgrade buttons at the top level and reads what the screen answers.
    /// </summary>
    [Fact]
    public void A_maxed_weapon_with_a_lasting_effect_shows_it_and_every_maxed_refusal_says_why() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            MaxEverything();
            var (tanks, weapons) = (CachedServices.Tanks, CachedServices.Weapons);
            var stats = CachedServices.ExternalGameSettingsService.WeaponsUpgradeSettingsContainer;
            // Finds the first weapon that leaves a fire zone at its present level. Just the
            // weapons that get a cell in the row are considered, and the index counts from 1 to
            // match the node names: the second weapon gives "Weapon2". If none fits, First throws
            // and the test fails here.
            var (tank, weapon, index) = tanks
                .GetAllUnlockedTankIds(exceptDebug: true)
                .SelectMany(id =>
                    weapons
                        .GetUnlockedWeapons(tanks.GetConfig(id).Weapons)
                        .Take(WeaponsPanelController.DefaultWeaponCount)
                        .Select((w, i) => (Tank: id, Weapon: w.Id, Index: i + 1))
                )
                .First(it =>
                    stats
                        .GetConfigsByWeaponId(it.Weapon)
                        .GetConfigByWeaponLevel(weapons.GetWeaponLevel(it.Weapon))
                        .AffectType is AffectType.FireZone
                );

            game.Tap("TankSelectionButton");
            game.WaitForState("tank_selection");
            var list = game.Finger.MiddleOf(game.Finger.Find("Owned"));
            // The tank may be far down the list, so the wheel is turned until its cell can be
            // pressed, for 100 notches at most.
            for (var notch = 0; notch < 100 && !game.Finger.CanPress($"{tank}/CellButton"); notch++)
                game.Finger.TurnWheelAt(list, -1);
            game.Tap($"{tank}/CellButton");
            game.WaitFor("TankUpgradeButton");
            var screen = game.Finger.Find("TankUpgradeButton").FindInParents<UpgradeScreen>()!;
            var status = screen.UpgradeStatusController;

            // At the top level the tank tab asks no price, its bar says so, and a press says why nothing happens.
            var tankTab = screen.UpgradeTabsController.TankUpgradeTab;
            Assert.All(tankTab.SoftCurrencyCountLabels, label => Assert.False(label.SceneObject.IsActive));
            Assert.True(tankTab.UpgradeProgressBar.MaxLevelReachedBar.IsActive);
            Assert.False(tankTab.UpgradeProgressBar.ProgressBar.SceneObject.IsActive);
            game.Tap("TankUpgradeButton");
            // Read straight after the press, with no wait. If no label came up, the null gives a
            // plain failed comparison and not an exception.
            Assert.Equal(Text(MenuTexts.TankMaxLevel), status.CurrentStatusLabel?.LabelText.Text);

            // The label goes when its animation ends, and the next refusal speaks again.
            game.Tap($"Weapon{index}/Button");
            // The first refusal has to be gone, or its label could still be the current one when
            // the second refusal is read.
            game.WaitUntil(() => status.CurrentStatusLabel is null, "the label gone", 5);
            game.Tap("WeaponUpgradeButton");
            Assert.Equal(Text(MenuTexts.WeaponMaxLevel), status.CurrentStatusLabel?.LabelText.Text);
            var effect = screen.UpgradeTabsController.WeaponUpgradeTab.WeaponAffectsPanel;
            Assert.True(effect.SceneObject.IsActive);
            Assert.Equal(
                (
                    "Damage:",
                    $"{stats.GetConfigsByWeaponId(weapon).GetConfigByWeaponLevel(weapons.GetWeaponLevel(weapon)).AffectDamage}"
                ),
                (effect.HeaderTextLabel.Text, effect.AffectValueLabel.Text)
            );
            // With no next level there is no improved value to set beside the present one.
            Assert.False(effect.AffectUpgradeValueLabel.SceneObject.IsActive);

            // The stat titles of both tabs read alike: "Damage:" is the game's own, so none is set in capitals.
            var titles = screen
                .SceneObject.FindAllInChildren<Label>(includeInactive: true)
                .Where(label => label.Color == TextStyles.Muted && label.Text.Any(char.IsLetter))
                .Select(label => label.Text)
                .ToList();
            // Also guards the check below, which would pass on an empty list if the search found
            // no titles.
            Assert.Contains("Damage:", titles);
            // "DAMAGE:" equals its own capitals and fails, while "Damage:" passes. Texts without a
            // letter, such as "12/20", would fail as well, which is why the search leaves them
            // out.
            Assert.All(titles, title => Assert.NotEqual(title.ToUpperInvariant(), title));
            game.World.Run(0.3f);
            Sizes.Shoot(game, "maxed_effect");

            static string Text(string key) => CachedServices.Localization.GetTextForKey(key);
        });

    /// <summary>
    /// Opens the last chest of the chain, then moves the wall clock past the cooldown, so the
    /// hour's wait takes no real time.
    /// </summary>
    [Fact]
    public void The_last_chest_starts_a_cooldown_that_the_button_counts_down_and_then_takes_presses_again() =>
        Isolated.Run(static () =>
        {
            // Made here and not in Boot, because the test has to move it on later.
            var clock = new SimulatedClock();
            using var game = Boot(
                clock,
                static () =>
                {
                    var chests = new ChestPrefs();
                    // Starting at 1 leaves the count one short of the chain: a chain of 5 gets 4
                    // openings, and the next chest to open is the last.
                    for (var opened = 1; opened < Chests.Storage.BonusChestIdsChain.Count; opened++)
                        chests.IncreaseOpenedChestsCount();
                    chests.AddMedals(2, max: 100);
                }
            );
            game.Tap("ChestButton");
            game.Tap("OpenChestButton");
            game.Tap("CollectButton");
            game.WaitForState("main_screen");
            game.WaitFor("PlayButton");
            Assert.True(CachedServices.ChestService.CooldownTimer.IsTimerWorking);
            Assert.False(game.Finger.CanPress("ChestButton"));
            // The minutes must read 59 and the seconds are left open, as they depend on how long
            // the way back to the main screen took.
            Assert.Matches(@"^00:59:\d\d$", game.Finger.Find("Cooldown").Get<Label>().Text);
            Sizes.Shoot(game, "cooldown_main");

            // Less than an hour is left at this point, so 61 minutes goes past the end of the
            // cooldown.
            clock.Advance(TimeSpan.FromMinutes(61));
            game.WaitFor("ChestButton");
            // After the last chest the chain starts again from the common one.
            Assert.Equal(Chests.Common, CachedServices.ChestService.CurrentBonusChestId);
        });

    /// <summary>
    /// Scrolls the road to its end and back. Segments must switch off out of view and on again in
    /// view, and a prize that comes back must start its animation anew.
    /// </summary>
    [Fact]
    public void The_road_keeps_only_what_is_in_view_active_and_shows_the_experience_at_the_edge_it_left_by() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            var progression = CachedServices.ProgressionService;
            // Adds just what is missing for the first prize: with a target of 50 and 20 in hand,
            // 30. The first segment can then be collected and so has a look to play.
            progression.AddExperience(progression.GetProgressData(0).TargetExperience - progression.Experience);
            game.Tap("ProgressionCollectButton");
            game.WaitFor("Segment0/PrizeButton");
            var content = game.Finger.Find("Road").Get<ProgressionScreenContent>();
            var (segments, pages) = (content.Segments, content.Pagination!);

            // The strip opens at its start: the first segments are active, up to the first one out of view.
            Assert.Equal(0, pages.MinPaginationIndex);
            // At least two segments are in view and at least the last is not; without one out of
            // view there would be nothing to switch off.
            Assert.InRange(pages.MaxPaginationIndex, 1, segments.Count - 2);
            // The segment at the highest index of the page counts as in view, so the comparison
            // includes it.
            Assert.All(
                segments,
                (segment, i) => Assert.Equal(i <= pages.MaxPaginationIndex, segment.SceneObject.IsActive)
            );
            Assert.False(content.EndlessSegment.SceneObject.IsActive);
            Assert.False(game.Finger.Sees("LeftExperience") || game.Finger.Sees("RightExperience"));
            // Held on to while the segment goes off and comes back, so the later checks read the
            // same animator.
            var look = segments[0].Prize!.Animator;
            Assert.Equal(ProgressionPrizeAnimator.AnimatorCollectTrigger, look.PreviousTrigger);

            // Scrolled to the end, the first segments rest, and the experience waits at the left edge.
            var road = game.Finger.MiddleOf(game.Finger.Find("Road"));
            for (var notch = 0; notch < 300 && !content.EndlessSegment.SceneObject.IsActive; notch++)
                game.Finger.TurnWheelAt(road, -1);
            game.World.Run(1);
            Assert.True(content.EndlessSegment.SceneObject.IsActive);
            Assert.Equal(segments.Count - 1, pages.MaxPaginationIndex);
            Assert.False(segments[0].SceneObject.IsActive);
            // The trigger is cleared while the segment rests. This is what lets the last check
            // prove that the look was played again and not just left over.
            Assert.Null(look.PreviousTrigger);
            Assert.Equal($"{progression.Experience}", game.Finger.Find("LeftExperience").FindInChildren<Label>()!.Text);
            Sizes.Shoot(game, "road_end");

            // Back at the start, the first prize plays its look again.
            for (var notch = 0; notch < 300 && !segments[0].SceneObject.IsActive; notch++)
                game.Finger.TurnWheelAt(road, 1);
            game.World.Run(1);
            Assert.Equal(ProgressionPrizeAnimator.AnimatorCollectTrigger, look.PreviousTrigger);
            Assert.True(game.Finger.CanPress("Segment0/PrizeButton"));
            Assert.False(game.Finger.Sees("LeftExperience"));
        });

    /// <summary>
    /// Follows the repeating prize beyond the end of the road, from the main screen's button to the
    /// chest and back.
    /// </summary>
    [Fact]
    public void The_endless_prize_is_paid_from_the_main_screen_and_told_at_once() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            var progression = CachedServices.ProgressionService;
            // Enough for the whole road and one full round of the endless part after it.
            progression.AddExperience(progression.MaxExperience + progression.EndlessProgressData.TargetExperience);
            // The ordinary prizes are taken out of the way, so the button on the main screen leads
            // to the endless one.
            foreach (var level in progression.GetUncollectedRewardLevels())
                progression.CollectReward(level);
            Assert.True(progression.IsEndlessRewardAvailable());

            game.Tap("ProgressionCollectButton");
            game.WaitFor("EndlessSegment/PrizeButton");
            game.Tap("EndlessSegment/PrizeButton");

            // The prize is a chest, which opens on top of the road.
            game.WaitFor("OpenChestButton");
            // Checked before the chest is opened, so the event must go out when the prize is
            // claimed and not when its contents are collected.
            Assert.Contains(RecordedEvents.Registered.Sent, sent => sent.Id == "progression_loop_reward_get");
            game.Tap("OpenChestButton");
            game.WaitFor("CollectButton");
            Sizes.Shoot(game, "endless_prize");
            game.Tap("CollectButton");
            game.WaitUntil(() => !progression.IsEndlessRewardAvailable(), "the endless prize collected");
            // With the chest closed, the player must be back on the road it opened over.
            game.WaitForState("progression");
        });

    /// <summary>
    /// The video's callback comes after the slots have changed beneath it. The reward must follow
    /// the slot that is current when the video ends, not the one that was pressed.
    /// </summary>
    [Fact]
    public void A_video_that_ends_after_the_slots_were_refreshed_pays_the_slot_that_is_current_then() =>
        Isolated.Run(static () =>
        {
            using var game = Boot();
            var (ads, slots) = (InstantAds.Registered, CachedServices.AdsPopupService);
            game.Tap("AdsButton");
            game.Tap("SlotButton1");
            game.Tap("CollectButton");
            // The index counts from 0 and the button names from 1, so index 1 makes "SlotButton2"
            // the one to press next.
            game.WaitUntil(() => slots.CurrentSlotIndex == 1, "the first slot paid");

            // The first video ended on the next frame; from here a video stays open until Finish,
            // which leaves time for the refresh.
            ads.IsHolding = true;
            game.Tap("SlotButton2");
            slots.RefreshRewardsForced();
            game.World.Run(0.2f);
            // The refresh has put the slots back to the start while the video is still playing.
            Assert.Equal(0, slots.CurrentSlotIndex);
            ads.Finish();
            game.Tap("CollectButton");
            // Going from 0 to 1 shows that the first of the new slots was paid.
            game.WaitUntil(() => slots.CurrentSlotIndex == 1, "the slot current after the refresh paid");
            // One video for each of the two presses: the refreshed slot was paid without asking
            // for a third.
            Assert.Equal(2, ads.Shown.Count(placement => placement.StartsWith("rewarded_video_popup_slot_")));
        });

    /// <summary>
    /// Brings the tanks and their unlocked weapons up through the upgrade services themselves,
    /// paying in cards and money, so that levels and stored counts agree. The weapons come after
    /// their tank's levels, because those levels can bring more of them in.
    /// </summary>
    private static void MaxEverything()
    {
        var tanks = CachedServices.Tanks;
        tanks.UnlockAllTanks();
        CachedServices.PlayerPrefs.SoftCurrency.AddCurrency(10_000_000, "");
        foreach (var id in tanks.GetAllUnlockedTankIds(exceptDebug: false))
        {
            // Forces the weapons open first, so that fewer of them depend on what the tank's
            // levels unlock.
            tanks.ValidateAllTankWeapons(id, forceUnlock: true);
            while (!tanks.IsMaxLevelReached(id))
            {
                CachedServices.TanksUpgrade.AddTankCards(
                    id,
                    CachedServices.TanksUpgrade.GetCardsCountToLevelUp(id),
                    ""
                );
                // Also keeps the loop from running forever: a refused upgrade would leave the tank
                // at the same level, never reaching its top.
                Assert.True(CachedServices.TanksUpgrade.TryUpgradeTank(id));
            }
            // Read after the tank has reached its top level, so weapons that came in on the way
            // are in the list.
            var weapons = CachedServices.Weapons.GetUnlockedWeapons(tanks.GetConfig(id).Weapons);
            for (var index = 1; index <= weapons.Count; index++)
            {
                var weapon = weapons[index - 1].Id;
                var type = CachedServices.WeaponsUpgrade.GetWeaponCardType(id);
                while (!CachedServices.Weapons.IsMaxLevelReached(weapon))
                {
                    // The card price depends on the level, so both are read again for each
                    // upgrade.
                    var level = CachedServices.Weapons.GetWeaponLevel(weapon);
                    CachedServices.WeaponsUpgrade.AddWeaponCards(
                        type,
                        CachedServices.WeaponsUpgrade.GetCardsCountToLevelUp(id, index, level),
                        ""
                    );
                    // A weapon whose upgrade is refused is left at the level it has, and the work
                    // goes on with the next one; trying again would loop without end.
                    if (!CachedServices.WeaponsUpgrade.TryUpgradeWeapon(weapon, id, index))
                        break;
                }
            }
        }
    }

    /// <summary>Visits the main, tank and upgrade screens and the road, at each size.</summary>
    private static void Tour(TestGame game, string name)
    {
        Sizes.Shoot(game, $"{name}_main");
        game.Tap("TankSelectionButton");
        game.WaitForState("tank_selection");
        game.World.Run(0.5f);
        Sizes.Shoot(game, $"{name}_tanks");

        // The strongest tank comes first.
        var first = game.Finger.Find("Owned").Children[0].Name;
        // The name is taken from the list, so the tour works whichever tank the account's state
        // puts on top.
        game.Tap($"{first}/CellButton");
        game.WaitFor("TankUpgradeButton");
        Sizes.Shoot(game, $"{name}_upgrade");
        game.Tap("WeaponTabButton");
        Sizes.Shoot(game, $"{name}_weapon");
        game.Tap("CloseButton");
        game.WaitFor("ExitButton");
        game.Tap("ExitButton");
        game.WaitForState("main_screen");
        // Ends where it began, with the main screen ready for presses, so a test can carry on from
        // there.
        game.WaitFor("PlayButton");
    }

    /// <summary>
    /// Starts a game on a prepared save and returns it once the main screen takes presses; the
    /// caller disposes of it. The test's own setup runs before the common save is written, so it
    /// has to touch other things than that save does. Without a clock given, the game gets a
    /// simulated one of its own.
    /// </summary>
    private static TestGame Boot(SimulatedClock? clock = null, Action? beforeBoot = null)
    {
        var game = new TestGame(
            new LaunchOptions { WallClock = clock ?? new SimulatedClock() },
            () =>
            {
                beforeBoot?.Invoke();
                SeasonedSave.Write();
                // Marks this tutorial step as done, so that tests which open the road find it past
                // its first-reward lesson.
                new TutorialPrefs().MarkTutorialComplete("progression", "progression_get_first_reward_start");
                // The ads and the events bind themselves while the services start, so they must be
                // registered before the game boots.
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
