using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation;

namespace Korvane.Benchmarks;

/// <summary>What the idle main screen and an idle battle ask the rasteriser to fill, in a display of 1280x720.</summary>
internal sealed class CoverageBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var game = TestGame.Seasoned();
        game.WaitForState("main_screen");
        game.World.Run(3);
        var mainScreen = Coverage.Of(game.World.World.Graphics.DrawFrame());

        game.Tap("PlayButton");
        game.WaitForState("gameplay", 60);
        game.WaitUntil(
            () =>
                CachedServices.LevelManager.CurrentLevel is { } level
                && level.TurnFlow.CurrentState?.StateAlias == "player_action"
                && level.TeamManager.ActingTankEntityOrNull?.TankActorType == TankActorType.Player,
            "the player's turn",
            60
        );
        game.World.Run(2);
        var battle = Coverage.Of(game.World.World.Graphics.DrawFrame());

        return [.. Rows("main screen", mainScreen), .. Rows("battle, player's turn", battle)];
    }

    /// <summary>Budgets a little above what the frames fill today, so that a change that fills more shows.</summary>
    public static IEnumerable<Figure> Rows(
        string what,
        Coverage coverage,
        double blendedBudget = 1.75,
        double opaqueBudget = 2
    ) =>
        [
            new(
                $"pixels blended a frame, {what}, in windows",
                coverage.Blended,
                blendedBudget,
                "windows",
                "the area of the draw list's blended triangles within their clips, over the display's, at 1280x720"
            ),
            new(
                $"pixels filled opaque a frame, {what}, in windows",
                coverage.Opaque,
                opaqueBudget,
                "windows",
                "the same for its opaque triangles"
            ),
        ];
}
