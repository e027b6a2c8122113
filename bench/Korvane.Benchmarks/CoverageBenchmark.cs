using Korvane.Engine.Rendering;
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
        var mainScreen = OverTheLast(game);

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
        var battle = OverTheLast(game);

        return [.. Rows("main screen", mainScreen), .. Rows("battle, player's turn", battle)];
    }

    /// <summary>A frame drawn over the one before it, as the window draws it where it keeps its last frame.</summary>
    private static Coverage OverTheLast(TestGame game)
    {
        var damage = new FrameDamage();
        damage.Compare(game.World.World.Graphics.DrawFrame());
        game.World.Step();
        var list = game.World.World.Graphics.DrawFrame();
        damage.Compare(list);
        return Coverage.Of(list, damage);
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
                "the area of the blended triangles within their clips, over the display's, at 1280x720, of a frame drawn over the one before"
            ),
            new(
                $"pixels filled opaque a frame, {what}, in windows",
                coverage.Opaque,
                opaqueBudget,
                "windows",
                "the same for the opaque triangles, and for clearing what changed"
            ),
        ];
}
