using Korvane.Game.Data.Saves;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Flow.Tutorials.Elements;
using Korvane.Host;
using Korvane.Playthrough.Tests.Menus;

namespace Korvane.Playthrough.Tests.Tutorials;

/// <summary>
/// The controls that a walk leaves without a way on, pressed as if its lock were not there: they must not leave the
/// player on a screen with no way out, nor on one that lacks what it shows.
/// </summary>
public sealed class WalkWiringTests
{
    [Fact]
    public void A_main_screen_button_that_the_chest_walk_does_not_use_leaves_the_main_screen_up() =>
        Isolated.Run(static () =>
        {
            using var game = Boot(UiTutorialSequenceIds.Chest);
            game.WaitForState("chest_tutorial", 60);
            game.WaitUntil(() => game.Finger.Sees("ChestButton"), "the main screen");
            game.World.Run(1);

            Unlock(game);
            game.Tap("TankSelectionButton");
            game.World.Run(2);
            game.Show("chest_walk_unwired_button");
            Assert.True(game.Finger.CanPress("ChestButton"));
            Assert.False(game.Finger.Sees("ExitButton"));
        });

    [Fact]
    public void Leaving_the_tanks_during_the_upgrades_walk_goes_back_to_the_main_screen_not_to_an_upgrade_of_no_tank() =>
        Isolated.Run(static () =>
        {
            using var game = Boot(UiTutorialSequenceIds.Upgrades);
            game.WaitForState("upgrades_tutorial", 60);
            game.Tap("TankSelectionButton");
            game.WaitUntil(() => game.Finger.Sees("ExitButton"), "the tanks");
            game.World.Run(1);

            Unlock(game);
            game.Tap("ExitButton");
            game.WaitFor("TankSelectionButton");
            game.World.Run(1);
            game.Show("upgrades_walk_tanks_left");
            Assert.False(game.Finger.Sees("TankUpgradeButton"));
            Assert.Equal("upgrades_tutorial", game.State);

            // The walk starts again from the main screen, and still leads to the tank.
            game.Tap("TankSelectionButton");
            game.Tap("abrams/CellButton");
            game.WaitFor("TankUpgradeButton");
            Assert.Contains(
                game.World.Entries,
                entry =>
                    entry.ToString().Contains("'Upgrades tutorial': 'tutorial_upgrades_tank_selection'")
                    && entry.ToString().Contains("-> 'tutorial_upgrades_upgrades'")
            );
        });

    /// <summary>A seasoned player, save for the walk given, which is to do again.</summary>
    private static TestGame Boot(string walk) =>
        new(
            new LaunchOptions(),
            () =>
            {
                SeasonedSave.Write();
                new TutorialPrefs().MarkTutorialsIncomplete(walk, PartsOf(walk));

                // The chest walk waits for a chest that can be opened.
                new ChestPrefs().AddMedals(100, 100);
                InstantAds.Register();
            }
        );

    private static IEnumerable<string> PartsOf(string walk) =>
        Korvane
            .Content.Tutorials.Curriculum.Service.Prototype.UiTutorialsStorage.ConfigsDictionary[walk]
            .Parts.Select(part => part.Id);

    /// <summary>Takes the walk's wall away, which otherwise keeps every other control from a press.</summary>
    private static void Unlock(TestGame game)
    {
        foreach (var wall in game.World.World.Scenes.AllObjects.Select(node => node.Find<TutorialLockWall>()))
            wall?.SceneObject.IsActive = false;
    }
}
