using Korvane.Game.Foundation;
using Korvane.Game.Menus.Screens.Selection;

namespace Korvane.Playthrough.Tests.Menus;

public sealed class TankSelectionTests
{
    /// <summary>
    /// The mark on a tank's cell says that one of its weapons can go up now: the tank's own level-up, however ready,
    /// does not light it, and the cards of a weapon upgrade do.
    /// </summary>
    [Fact]
    public void A_cell_s_upgrade_mark_is_lit_by_a_weapon_upgrade_and_not_by_the_tank_s_own_level_up() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned();
            game.WaitForState("main_screen", 60);
            game.WaitFor("PlayButton");
            var (tanks, weapons) = (CachedServices.TanksUpgrade, CachedServices.WeaponsUpgrade);
            CachedServices.PlayerPrefs.SoftCurrency.AddCurrency(1_000_000, "");
            tanks.AddTankCards("abrams", tanks.GetCardsCountToLevelUp("abrams"), "");
            Assert.True(tanks.IsUpgradeAvailable("abrams"));
            Assert.Equal(0, weapons.GetCardsCount(weapons.GetWeaponCardType("abrams")));

            Assert.False(Mark(game).IsActive, "The tank's level-up lit the mark.");

            game.Tap("ExitButton");
            game.WaitFor("PlayButton");
            var shell = CachedServices.Weapons.GetUnlockedWeapons(CachedServices.Tanks.GetConfig("abrams").Weapons)[0];
            weapons.AddWeaponCards(
                weapons.GetWeaponCardType("abrams"),
                weapons.GetCardsCountToLevelUp("abrams", 1, CachedServices.Weapons.GetWeaponLevel(shell.Id)),
                ""
            );
            Assert.True(Mark(game).IsActive, "The weapon upgrade left the mark off.");
        });

    private static Korvane.Engine.Scenes.SceneObject Mark(TestGame game)
    {
        game.Tap("TankSelectionButton");
        game.WaitFor("abrams/CellButton");
        return game.Finger.Find("abrams/CellButton").FindInParents<TankSelectionCell>()!.TankUpgradeNotification;
    }
}
