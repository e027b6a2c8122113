/*
 * Checks what the upgrade screen shows and says when an upgrade cannot be had, and how it presents
 * a weapon whose effect does no damage. The first test goes through one game in stages, from no
 * coins and a single card to enough cards and still no coins, reopening the screen through Open in
 * between. The second searches the game's own settings for a suitable weapon, makes it upgradable
 * through the services, and then opens it by the controls.
 */
using Korvane.Content.Screens.Menus;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Screens.Upgrade;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Weapons.Affects;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Menus;

public sealed class UpgradeScreenTests
{
    /// <summary>
    /// A player short of cards and coins opens the screen, presses what is greyed out, switches tabs and picks the
    /// tank: each refusal says the reason that comes first, and only the tank tab's pick counts as a tank pick.
    /// </summary>
    [Fact]
    public void Refusals_name_the_first_shortage_tabs_open_once_and_only_the_tank_tab_picks_the_tank() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame(beforeBoot: () =>
            {
                SeasonedSave.Write();
                RecordedEvents.Register();
            });
            game.WaitForState("main_screen", 60);
            game.WaitFor("PlayButton");
            var (upgrades, coins, events) = (
                CachedServices.TanksUpgrade,
                CachedServices.PlayerPrefs.SoftCurrency,
                RecordedEvents.Registered
            );
            // Empties the purse, and nothing in this test fills it again, so the later stage can
            // rely on coins alone being short.
            coins.TakeCurrency(coins.CurrencyCount);
            upgrades.AddTankCards("abrams", 1, "");
            var needed = upgrades.GetCardsCountToLevelUp("abrams");
            // Guards the setup: if a single card were enough, the refusal below would not be about
            // cards.
            Assert.True(upgrades.GetTankCardsCount("abrams") < needed);

            // Opened: the tank tab, the first weapon ready behind the other tab, no cell lit.
            var screen = Open(game);
            var (tabs, cells, status) = (
                screen.UpgradeTabsController,
                screen.WeaponsPanelController,
                screen.UpgradeStatusController
            );
            Assert.Same(tabs.TankUpgradeTab, tabs.CurrentTab);
            Assert.False(tabs.IsWeaponTabActive);
            // The first weapon is already the current one but is not marked as selected, since the
            // weapon tab is not the one on show.
            Assert.Same(cells.CreatedCells[0], cells.CurrentSelectedWeaponCell);
            Assert.All(cells.CreatedCells, cell => Assert.False(cell.IsSelected));

            // The bar fills to the share of cards held; the fuel row has five marks, as many lit as the tank's fuel.
            var bar = tabs.TankUpgradeTab.UpgradeProgressBar;
            Assert.True(bar.ProgressBar.SceneObject.IsActive);
            Assert.False(bar.FilledProgressBar.IsActive);
            // One card is held, so the right anchor should stand at one share of the need: 0.1 if
            // ten were needed, compared to three decimals.
            Assert.Equal(1f / needed, bar.ProgressBar.AnchorMax.X, 3);
            Assert.All(bar.CurrentCardCountLabels, label => Assert.Equal("1", label.Text));
            Assert.All(bar.CardCountToUpgradeLabels, label => Assert.Equal($"{needed}", label.Text));
            var marks = tabs.TankUpgradeTab.TankStatsPanel.FuelIndicatorController.CreatedIndicators;
            Assert.Equal(TankStatsPanel.MaxFuelIndicatorsCount, marks.Count);
            Assert.Equal(
                CachedServices.Tanks.GetConfig("abrams").FuelIndicatorCount,
                marks.TakeWhile(mark => mark.IsActive).Count()
            );
            // Equal counts mean that the lit marks stand together at the start. With on, on, off,
            // on the total would be three but the leading run two.
            Assert.Equal(marks.Count(mark => mark.IsActive), marks.TakeWhile(mark => mark.IsActive).Count());

            // Short of cards and coins: the cards are named. A second press while the label shows adds nothing.
            game.Tap("TankUpgradeButton");
            var label = status.CurrentStatusLabel;
            Assert.Equal(Text(MenuTexts.NotEnoughTankCards), label?.LabelText.Text);
            game.Tap("TankUpgradeButton");
            Assert.Same(label, status.CurrentStatusLabel);
            // Hidden labels are counted as well, so a second label that was created but not shown
            // would be found.
            Assert.Single(screen.SceneObject.FindAllInChildren<UpgradeStatusLabel>(includeInactive: true));

            // The tank tab's button on the tank tab opens nothing anew; the weapon tab opens the first weapon.
            var fuel = tabs.TankUpgradeTab.TankStatsPanel.FuelIndicatorController.CreatedIndicators.ToList();
            game.Tap("TankTabButton");
            Assert.Equal(fuel, tabs.TankUpgradeTab.TankStatsPanel.FuelIndicatorController.CreatedIndicators);
            game.Tap("WeaponTabButton");
            Assert.Same(tabs.WeaponUpgradeTab, tabs.CurrentTab);
            Assert.Equal(cells.CreatedCells[0].WeaponId, tabs.WeaponUpgradeTab.Id);
            Assert.True(cells.CreatedCells[0].IsSelected);
            var range = tabs.WeaponUpgradeTab.WeaponStatsPanel.DistanceIndicatorController.CreatedIndicators.ToList();
            // This weapon is already open on the tab, so pressing its cell again must leave the
            // range indicators as they were.
            game.Tap("Weapon1/Button");
            Assert.Equal(range, tabs.WeaponUpgradeTab.WeaponStatsPanel.DistanceIndicatorController.CreatedIndicators);

            // Weapon cards and coins short too: the cards again.
            game.WaitUntil(() => status.CurrentStatusLabel is null, "the label gone", 5);
            game.Tap("WeaponUpgradeButton");
            Assert.Equal(Text(MenuTexts.NotEnoughWeaponCards), status.CurrentStatusLabel?.LabelText.Text);

            // The weapon tab's pick leaves with the tank but is no tank pick.
            game.Tap("WeaponSelectButton");
            game.WaitForState("main_screen");
            Assert.DoesNotContain(events.Sent, sent => sent.Id == AnalyticsEvents.TankPick);

            // Cards enough, coins short: the bar stands full, the price shows, the button looks off, coins are named.
            upgrades.AddTankCards("abrams", upgrades.GetCardsCountToLevelUp("abrams"), "");
            game.WaitFor("PlayButton");
            // The screen was left and opened again, so it and its tabs are looked up anew instead
            // of using the references from the first visit.
            screen = Open(game);
            var tab = screen.UpgradeTabsController.TankUpgradeTab;
            Assert.True(tab.UpgradeProgressBar.FilledProgressBar.IsActive);
            Assert.False(tab.UpgradeProgressBar.ProgressBar.SceneObject.IsActive);
            Assert.All(
                tab.SoftCurrencyCountLabels,
                price => Assert.Equal($"{upgrades.GetCoinsCountToLevelUp("abrams")}", price.Text)
            );
            Assert.All(tab.SoftCurrencyCountLabels, price => Assert.True(price.SceneObject.IsActiveInHierarchy));
            // A missing animator gives null, which fails this check too, so it cannot pass for
            // want of an animator.
            Assert.False(tab.UpgradeButton.Animator?.GetBool(AnimatableButton.ActiveTriggerId));
            game.Tap("TankUpgradeButton");
            Assert.Equal(
                Text(MenuTexts.NotEnoughCoins),
                screen.UpgradeStatusController.CurrentStatusLabel?.LabelText.Text
            );
            // The refused press must not have raised the level from 1.
            Assert.Equal(1, CachedServices.Tanks.GetTankLevel("abrams"));

            game.Tap("SelectButton");
            game.WaitForState("main_screen");
            // Exactly one event after two picks: the weapon tab's pick sent none, and this one was
            // sent once.
            Assert.Single(events.Sent, sent => sent.Id == AnalyticsEvents.TankPick);

            static string Text(string key) => CachedServices.Localization.GetTextForKey(key);
        });

    /// <summary>
    /// Must be called from the main screen. It goes to the tank's cell and returns the screen that
    /// holds the upgrade button, after half a second for it to settle.
    /// </summary>
    private static UpgradeScreen Open(TestGame game)
    {
        game.Tap("TankSelectionButton");
        game.Tap("abrams/CellButton");
        game.WaitFor("TankUpgradeButton");
        game.World.Run(0.5f);
        return game.Finger.Find("TankUpgradeButton").FindInParents<UpgradeScreen>()!;
    }

    /// <summary>Of the lasting effects only fire has a damage that grows; the others say what they do and show no gain.</summary>
    [Fact]
    public void An_effect_that_does_no_damage_is_named_and_shows_no_gain_though_the_weapon_can_go_up() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned();
            game.WaitForState("main_screen", 60);
            game.WaitFor("PlayButton");
            var (tanks, weapons, upgrades) = (
                CachedServices.Tanks,
                CachedServices.Weapons,
                CachedServices.WeaponsUpgrade
            );
            var stats = CachedServices.ExternalGameSettingsService.WeaponsUpgradeSettingsContainer;
            // Opens up every tank to the search below, as which weapon has a fitting effect
            // depends on the settings.
            tanks.UnlockAllTanks();
            // Serves twice: its keys choose which effects the search accepts, and its values are
            // the words expected on the panel.
            var named = new Dictionary<AffectType, string>
            {
                [AffectType.ColdZone] = "Slow",
                [AffectType.FrostExplosion] = "Freeze",
                [AffectType.RadiationZone] = "Radiation",
            };
            // Takes the first weapon whose effect at its present level is one of the named ones,
            // and fails if there is none. The index counts from 1, as in the name of the weapon's
            // button.
            var (tank, weapon, index, kind) = tanks
                .GetAllUnlockedTankIds(exceptDebug: true)
                .SelectMany(id =>
                {
                    // Must come before the unlocked weapons are read, or those still locked would
                    // be left out of the search.
                    tanks.ValidateAllTankWeapons(id, forceUnlock: true);
                    return weapons
                        .GetUnlockedWeapons(tanks.GetConfig(id).Weapons)
                        .Take(WeaponsPanelController.DefaultWeaponCount)
                        .Select(
                            (w, i) =>
                                (
                                    Tank: id,
                                    Weapon: w.Id,
                                    Index: i + 1,
                                    Kind: stats
                                        .GetConfigsByWeaponId(w.Id)
                                        .GetConfigByWeaponLevel(weapons.GetWeaponLevel(w.Id))
                                        .AffectType
                                )
                        );
                })
                .First(it => named.ContainsKey(it.Kind));
            CachedServices.PlayerPrefs.SoftCurrency.AddCurrency(10_000_000, "");
            // Each round gives the cards for one level and spends them. The check on
            // TryUpgradeTank stops the test at once if a level is refused, where the loop would
            // otherwise go on without end.
            while (!tanks.IsMaxLevelReached(tank))
            {
                CachedServices.TanksUpgrade.AddTankCards(
                    tank,
                    CachedServices.TanksUpgrade.GetCardsCountToLevelUp(tank),
                    ""
                );
                Assert.True(CachedServices.TanksUpgrade.TryUpgradeTank(tank));
            }
            upgrades.AddWeaponCards(upgrades.GetWeaponCardType(tank), 100_000, "");
            // Makes sure that the weapon really can go up, so that the missing gain further down
            // is due to the kind of effect and not to a lack of cards or coins.
            Assert.True(upgrades.IsAvailableToUpgrade(tank, weapon, index, weapons.GetWeaponLevel(weapon)));

            game.Tap("TankSelectionButton");
            game.WaitForState("tank_selection");
            var list = game.Finger.MiddleOf(game.Finger.Find("Owned"));
            // The cell may lie outside the visible part of the list, so the wheel is turned a
            // notch at a time until it can be pressed. If it is in view from the start, nothing is
            // turned.
            for (var notch = 0; notch < 100 && !game.Finger.CanPress($"{tank}/CellButton"); notch++)
                game.Finger.TurnWheelAt(list, -1);
            game.Tap($"{tank}/CellButton");
            game.WaitFor("TankUpgradeButton");
            var tab = game
                .Finger.Find("TankUpgradeButton")
                .FindInParents<UpgradeScreen>()!
                .UpgradeTabsController.WeaponUpgradeTab;
            game.Tap($"Weapon{index}/Button");
            var effect = tab.WeaponAffectsPanel;
            Assert.True(effect.SceneObject.IsActiveInHierarchy);
            // The word depends on the weapon found: a FrostExplosion, for example, must read
            // "Freeze" after the header.
            Assert.Equal(("Effect:", named[kind]), (effect.HeaderTextLabel.Text, effect.AffectValueLabel.Text));
            Assert.False(effect.AffectUpgradeValueLabel.SceneObject.IsActive);
            // The damage gain is on show while the effect's gain is not, so the tab does offer the
            // upgrade and leaves out just the part that does not grow.
            Assert.True(tab.WeaponStatsPanel.NextUpgradeDamageLabel.SceneObject.IsActive);
        });
}
