using Korvane.Game.Foundation;

namespace Korvane.Playthrough.Tests.Battles;

/// <summary>The game as a player meets it: by its controls only, from the battle screen through a result and on.</summary>
public sealed class PlaythroughTests
{
    [Fact]
    public void Leaving_by_the_settings_ends_the_battle_and_the_game_starts_another() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 2);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            var first = CachedServices.LevelManager.CurrentLevel;

            game.Tap("InGameSettingsButton");
            game.Show("battle-settings");
            game.Tap("In_Game_Settings_Popup/LEAVE");
            game.Tap("Exit_Confirmation_Popup/LEAVE");

            player.WaitForTurn();
            Assert.NotSame(first, CachedServices.LevelManager.CurrentLevel);
        });
}
