using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Menus;

public sealed class MenuPlaythroughTests
{
    [Fact]
    public void The_menus_open_and_lead_into_each_other() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame(
                new LaunchOptions(),
                () =>
                {
                    SeasonedSave.Write();
                    new TutorialPrefs().MarkTutorialComplete("progression", "progression_get_first_reward_start");
                    InstantAds.Register();
                }
            );
            game.WaitForState("main_screen");
            game.WaitFor("PlayButton");
            game.World.Run(1);
            game.Show("main");
            game.Tap("TankSelectionButton");
            game.WaitForState("tank_selection");
            game.WaitFor("ExitButton");
            game.World.Run(1);
            game.Show("tanks");
            game.Tap("Owned/CellButton");
            game.WaitForState("upgrade");
            game.WaitFor("CloseButton");
            game.World.Run(1);
            game.Show("upgrade");
            game.Tap("WeaponTabButton");
            game.World.Run(1);
            game.Show("upgrade_weapon");
            game.Tap("CloseButton");
            game.WaitForState("tank_selection");
            game.WaitFor("ExitButton");
            game.Tap("ExitButton");
            game.WaitForState("main_screen");
        });
}
