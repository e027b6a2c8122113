/*
 * Checks that the arrow to an enemy just outside the view doesn't cover the piece of the tank that
 * can still be seen. The test puts the enemy at three distances past the right edge and compares
 * each part of the arrow with the tank's collider bounds. Both are measured in the space of the
 * rect that holds the pointers: Locate brings battle points there, and Parts gathers the arrow's
 * rects.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Foundation;
using Korvane.Game.Ui.Hud.Pointers;

namespace Korvane.Playthrough.Tests.Battles;

public sealed class EdgeArrowTests
{
    /// <summary>The arrow shows while the tank's foot is out of view, but part of the tank may still be in sight.</summary>
    [Fact]
    public void The_arrow_to_a_tank_just_past_the_edge_keeps_clear_of_the_part_in_sight() =>
        Isolated.Run(() =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            game.World.Run(2);
            var level = CachedServices.LevelManager.CurrentLevel.Required();
            var (camera, enemy, display) = (level.MainCamera, player.Enemy, game.World.World.Display);
            var screen = game
                .World.World.Scenes.AllObjects.Select(node => node.Find<PointersController>())
                .OfType<PointersController>()
                .Single()
                .SceneObject.Parent.Required()
                .Get<RectNode>();

            foreach (var past in new[] { 0.3f, 1.5f, 3f })
            {
                // The edge is taken anew for each distance, as the camera may have moved. It is
                // the world X at the right border of the display, halfway up.
                var edge = camera.ScreenToWorldPoint(new Vector2(display.Width, display.Height / 2f)).X;
                // The X is turned into a position along the terrain's spline, so the tank stands
                // on the ground there.
                enemy.MotionController.SplinePathMotion.SetPosition(
                    level.Terrain.MotionResolver.GetSplinePositionFromPositionX(edge + past)
                );
                game.World.Step(3);

                // Single also demands that exactly one pointer is showing.
                var arrow = game
                    .World.World.Scenes.AllObjects.Select(node => node.Find<Pointer>())
                    .OfType<Pointer>()
                    .Single(pointer => pointer.IsActive && pointer.SceneObject.IsActiveInHierarchy);
                var body = enemy.Collider.Bounds;
                var tank = Rect.FromCorners(Locate(body.Min), Locate(body.Max));
                foreach (var part in Parts(arrow.SceneObject).Where(part => !part.Rect.IsEmpty))
                {
                    var drawn = part.BoundsIn(screen.Transform);
                    Assert.False(
                        drawn.Overlaps(tank),
                        $"With the tank {past} past the edge its arrow {drawn} covers it at {tank}."
                    );
                }
            }

            // Goes from battle world to screen pixels by the battle camera, then to UI world by
            // the UI camera, then into the screen rect's own space.
            Vector2 Locate(Vector2 point) =>
                screen.Transform.InverseTransformPoint(
                    CachedServices.UiManager.UiCamera.ScreenToWorldPoint(camera.WorldToScreenPoint(point))
                );
        });

    /// <summary>
    /// Walks the whole subtree, each node before its descendants; OfType drops the nulls of nodes
    /// without a rect.
    /// </summary>
    private static IEnumerable<RectNode> Parts(SceneObject node) =>
        node.Children.SelectMany(Parts).Prepend(node.Find<RectNode>()).OfType<RectNode>();
}
