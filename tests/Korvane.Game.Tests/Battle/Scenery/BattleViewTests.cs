/*
 * Plays real battles and checks that the camera keeps what matters in view: both tanks when a turn
 * opens, a tank that drives off, a shell in flight and then the next player's tank. Each test
 * moves a TestBattle on by turns, shots and frames, then measures through the main camera's
 * viewport. AssertWhollyShown tests the bounds of a tank's drawn parts against the window, while
 * AssertShown tests one point against narrower margins.
 */
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Tests.Battle.Scenery;

public class BattleViewTests
{
    [Fact]
    public void The_first_turn_shows_both_tanks_whole_and_the_acting_one_clear_of_the_controls_on_every_terrain_and_window() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            // The shapes run from 4:3 over 16:9, at two sizes, to the wide 2560 by 1080; the same
            // battle is begun again for each terrain.
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080), (2560, 1080) })
            {
                battle.World.World.Display.Resize(width, height);
                foreach (var terrain in Content.Battlefields.Terrains.Common.Keys)
                {
                    battle.Begin(new BattleSetup { Terrain = terrain });
                    battle.WaitForTurn(timeout: 4);
                    // From the moment the player may act, while the view settles.
                    for (var frame = 0; frame < 60; frame++)
                    {
                        // Checked before each step, so the very first frame of the turn counts
                        // too.
                        AssertWhollyShown(battle, battle.Acting);
                        battle.World.Step();
                    }
                    // After sixty frames the view has settled, and the stricter margins apply to
                    // the tank's position.
                    AssertShown(battle, battle.Acting.Transform.Position);
                    // Looking from nearer the acting tank, the view opens wide enough for the opponent too.
                    AssertWhollyShown(battle, battle.Level.TeamManager.OpponentTankEntity.TankController);
                }
            }
        });

    [Fact]
    public void The_view_follows_a_tank_that_drives_away_and_then_a_shot_and_returns_for_the_next_turn() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            battle.World.Run(1);
            // Zooming in narrows the view, so a camera that did not follow would lose the tank.
            battle.Finger.TurnWheelAt(new Vector2(640, 400), notches: 5);
            battle.Left.StartMove(-1);
            // Driving until the fuel is gone takes the tank as far as it can get in one turn.
            battle.World.RunUntil(() => battle.Left.CurrentFuelAmount <= 0);
            battle.World.Run(1);
            AssertShown(battle, battle.Left.Transform.Position);

            battle.Fire(0.8f * Vector2.FromAngle(50));
            battle.World.Run(1);
            // Single fails unless exactly one weapon is in flight, and returns it for the check on
            // its position.
            var shell = Assert.Single(battle.Managers.WeaponsManager.ActiveWeapons);
            AssertShown(battle, shell.Transform.Position);

            battle.WaitForTurn();
            // The camera needs time to travel back from the shot to the right tank, whose turn it
            // now is.
            battle.World.Run(1.5f);
            AssertShown(battle, battle.Right.Transform.Position);
        });

    [Fact]
    public void A_shot_fired_the_moment_the_turn_begins_is_followed_by_its_own_camera() =>
        Isolated.Run(static () =>
        {
            // The turn's start gives back the weapons' cameras a moment later; the new shot's must not go with them.
            using var battle = new TestBattle();
            battle.WaitForTurn();
            // Nothing may run between the turn's start and this shot, or the moment under test is
            // missed.
            battle.Fire(0.8f * Vector2.FromAngle(50));
            battle.World.Run(1);

            var shell = Assert.Single(battle.Managers.WeaponsManager.ActiveWeapons);
            var cameras = battle.Managers.CameraController;
            // The live camera must be none of those kept by role, which leaves the shot's own.
            Assert.DoesNotContain(cameras.CameraBrain.LiveCamera, cameras.VirtualCameras.Values);
            AssertShown(battle, shell.Transform.Position);
        });

    /// <summary>Every part of the tank that is drawn, within the window.</summary>
    private static void AssertWhollyShown(TestBattle battle, TankController tank)
    {
        var camera = battle.Level.MainCamera;
        // Renderers without bounds are left out, as there is nothing to measure on them.
        var parts = tank
            .SceneObject.FindAllInChildren<Renderer>()
            .Where(part => part.Bounds is not null)
            .Select(part => (part.SceneObject.Name, Bounds: part.Bounds!.Value))
            .ToList();
        // With no parts the loop below would check nothing and pass.
        Assert.NotEmpty(parts);
        foreach (var (name, bounds) in parts)
        {
            // Viewport coordinates run from 0 to 1 across the window, so a part is whole when its
            // lower corner is at least 0 and its upper corner at most 1; touching the edge is
            // allowed.
            var (min, max) = (camera.WorldToViewportPoint(bounds.Min), camera.WorldToViewportPoint(bounds.Max));
            Assert.True(
                min is { X: >= 0, Y: >= 0 } && max is { X: <= 1, Y: <= 1 },
                $"On {battle.Level.TerrainId} in a window of {battle.World.World.Display.Size}, the tank's {name} is "
                    + $"shown from {min} to {max}."
            );
        }
    }

    /// <summary>
    /// In a window of 1280 by 720 the point must lie between about 102 and 1178 pixels across and
    /// between 194 and 648 up. The deeper margin at the bottom keeps it clear of the controls.
    /// </summary>
    private static void AssertShown(TestBattle battle, Vector2 point)
    {
        var place = battle.Level.MainCamera.WorldToViewportPoint(point);
        Assert.True(
            place is { X: > 0.08f and < 0.92f, Y: > 0.27f and < 0.9f },
            $"On {battle.Level.TerrainId}, {point} is shown at {place}."
        );
    }
}
