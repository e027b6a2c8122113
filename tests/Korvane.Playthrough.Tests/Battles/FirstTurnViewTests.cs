/*
 * Checks the view at the moment the player gets the first turn, in three window sizes. The test
 * compares the camera's viewpoint with the two tanks' positions, then steps through the frames in
 * which the view settles. AssertWholeAndClear checks the player's tank against the controls in
 * each of them, and relies on Drawn, which turns a tank's renderers into a pixel rect and fails if
 * that leaves the window.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Ui.Hud;

namespace Korvane.Playthrough.Tests.Battles;

/// <summary>How the opening ride hands the first turn to the player.</summary>
public sealed class FirstTurnViewTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_first_turn_looks_from_nearer_the_players_tank_with_both_tanks_whole_and_the_players_clear_of_the_controls(
        int width,
        int height
    ) =>
        Isolated.Run(
            (width, height),
            static size =>
            {
                using var game = TestGame.Seasoned();
                // The size is set before the battle is played, so the opening ride already works
                // with it.
                game.World.World.Display.Resize(size.width, size.height);
                var player = new BattlePlayer(game);
                player.WaitForTurn();

                var level = CachedServices.LevelManager.CurrentLevel.Required();
                var viewpoint = level.Content.Managers.CameraController.TankCameraController.Viewpoint.Position;
                // The view should lie 35% of the way from the player's tank to the enemy: with the
                // tanks at X 0 and 20, at X 7.
                var (own, enemy) = (player.Own.Transform.Position, player.Enemy.Transform.Position);
                // The tanks may settle a little after the view is set.
                Assert.True(
                    Vector2.Distance(own.LerpTo(enemy, 0.35f), viewpoint) < 0.5f,
                    $"From {own} to {enemy} the first turn looks at {viewpoint}."
                );

                // From the moment the player may act, while the view settles.
                var screen = game
                    .World.World.Scenes.AllObjects.Select(node => node.Find<InGameScreen>())
                    .OfType<InGameScreen>()
                    .Single();
                // The check comes before the step, so the very first frame in which the player may
                // act is covered too.
                for (var frame = 0; frame < 90; frame++)
                {
                    AssertWholeAndClear(game, level, screen, player.Own);
                    game.World.Step();
                }
                // The enemy only has to be whole within the window once the view has settled; it
                // may lie under a control, so the returned rect isn't used.
                Drawn(game, level, player.Enemy);
                game.Show($"battle-first-turn_{size.width}x{size.height}");
            }
        );

    private static void AssertWholeAndClear(TestGame game, CommonLevel level, InGameScreen screen, TankController tank)
    {
        var ui = game.World.World.Ui;
        var drawn = Drawn(game, level, tank);

        // The inventory adds its active bars alone, as a hidden one covers nothing.
        var controls = new Component[]
        {
            screen.MoveController,
            screen.AimController,
            screen.FuelBarController,
            screen.HpBarController,
            screen.MenuButton,
        }
            .Select(control => control.SceneObject)
            .Concat(screen.InventoryLoader.SceneObject.Children.Where(bar => bar.IsActiveInHierarchy));
        foreach (var control in controls)
        {
            var rect = control.Get<RectNode>().WorldRect;
            // The controls are brought from UI world to pixels, the same measure as the tank's
            // rect.
            var place = Rect.FromCorners(ui.WorldToScreen(rect.Min), ui.WorldToScreen(rect.Max));
            Assert.False(
                place.Overlaps(drawn),
                $"In a window of {game.World.World.Display.Size} the tank, drawn at {drawn}, lies under the "
                    + $"{control.Name} at {place}."
            );
        }
    }

    /// <summary>Where the tank's picture is drawn, in pixels, once it is known to lie wholly within the window.</summary>
    private static Rect Drawn(TestGame game, CommonLevel level, TankController tank)
    {
        var (camera, display) = (level.MainCamera, game.World.World.Display);
        // Joins the bounds of the parts that are really drawn. Aggregate throws on an empty
        // sequence, so a tank with no visible part fails the test instead of passing it.
        var bounds = tank
            .SkinRoot.FindAllInChildren<Renderer>()
            .Where(part => part.IsActiveAndEnabled && part.Bounds is not null)
            .Select(part => part.Bounds!.Value)
            .Aggregate((a, b) => a.Union(b));
        var drawn = Rect.FromCorners(camera.WorldToScreenPoint(bounds.Min), camera.WorldToScreenPoint(bounds.Max));
        var window = Rect.FromCorners(Vector2.Zero, display.Size);
        // The intersection equals the tank's rect only when no side sticks out: a rect from X -5
        // to 40 is cut to 0 to 40 and fails.
        Assert.True(
            window.Intersection(drawn) == drawn,
            $"In a window of {display.Size} the {(tank.IsActing ? "acting tank" : "opponent")} is drawn at {drawn}."
        );
        return drawn;
    }
}
