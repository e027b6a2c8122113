using Korvane.Content.Screens.Menus;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Screens.Upgrade;
using Korvane.Game.Online.Analytics;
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
            coins.TakeCurrency(coins.CurrencyCount);
            Assert.True(upgrades.GetTankCardsCount("abrams") < upgrades.GetCardsCountToLevelUp("abrams"));

            // Opened: the tank tab, the first weapon ready behind the other tab, no cell lit.
            var screen = Open(game);
            var (tabs, cells, status) = (
                screen.UpgradeTabsController,
                screen.WeaponsPanelController,
                screen.UpgradeStatusController
            );
            Assert.Same(tabs.TankUpgradeTab, tabs.CurrentTab);
            Assert.False(tabs.IsWeaponTabActive);
            Assert.Same(cells.CreatedCells[0], cells.CurrentSelectedWeaponCell);
            Assert.All(cells.CreatedCells, cell => Assert.False(cell.IsSelected));

            // Short of cards and coins: the cards are named. A second press while the label shows adds nothing.
            game.Tap("TankUpgradeButton");
            var label = status.CurrentStatusLabel;
            Assert.Equal(Text(MenuTexts.NotEnoughTankCards), label?.LabelText.Text);
            game.Tap("TankUpgradeButton");
            Assert.Same(label, status.CurrentStatusLabel);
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
            screen = Open(game);
            var tab = screen.UpgradeTabsController.TankUpgradeTab;
            Assert.True(tab.UpgradeProgressBar.FilledProgressBar.IsActive);
            Assert.False(tab.UpgradeProgressBar.ProgressBar.SceneObject.IsActive);
            Assert.All(
                tab.SoftCurrencyCountLabels,
                price => Assert.Equal($"{upgrades.GetCoinsCountToLevelUp("abrams")}", price.Text)
            );
            Assert.All(tab.SoftCurrencyCountLabels, price => Assert.True(price.SceneObject.IsActiveInHierarchy));
            Assert.False(tab.UpgradeButton.Animator?.GetBool(AnimatableButton.ActiveTriggerId));
            game.Tap("TankUpgradeButton");
            Assert.Equal(
                Text(MenuTexts.NotEnoughCoins),
                screen.UpgradeStatusController.CurrentStatusLabel?.LabelText.Text
            );
            Assert.Equal(1, CachedServices.Tanks.GetTankLevel("abrams"));

            game.Tap("SelectButton");
            game.WaitForState("main_screen");
            Assert.Single(events.Sent, sent => sent.Id == AnalyticsEvents.TankPick);

            static string Text(string key) => CachedServices.Localization.GetTextForKey(key);
        });

    private static UpgradeScreen Open(TestGame game)
    {
        game.Tap("TankSelectionButton");
        game.Tap("abrams/CellButton");
        game.WaitFor("TankUpgradeButton");
        game.World.Run(0.5f);
        return game.Finger.Find("TankUpgradeButton").FindInParents<UpgradeScreen>()!;
    }
}
