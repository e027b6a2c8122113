using Korvane.Engine.Ui;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Foundation;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Playthrough.Tests.Battles;

/// <summary>The aim as the player sees it, fires it and drags it, whatever the ground does under the tank.</summary>
public sealed class AimPlaythroughTests
{
    [Fact]
    public void A_tank_that_tips_into_a_crater_while_it_stands_shows_fires_and_drags_the_aim_that_it_holds() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            game.World.Run(1.5f);
            var (tank, finger) = (player.Own, game.Finger);
            var reading = finger.Find("AimInfo/Angle").Get<Label>();
            var (angle, hull) = (reading.Text, tank.Transform.Rotation);

            // A shell lands just behind the tank, and the tank tips back into its crater.
            var level = CachedServices.LevelManager.CurrentLevel.Required();
            var blast = SceneObject.Create("Blast");
            blast.Transform.Position = tank.Transform.Position - tank.Transform.Right * 4;
            var explosion = blast.Add(new Explosion { Indent = blast.Add(new CircleIndentInternalSettings(5)) });
            explosion.Initialize(new ExplosionData(), blast.Destroy);
            level.Terrain.TerrainEvents.CreateExplosion(explosion);
            level.Terrain.TerrainEvents.ExcludeExplosion(explosion);
            game.World.Run(2);
            Assert.True(
                Math.Abs(tank.Transform.Rotation - hull) > 5,
                $"The crater turned the tank only from {hull}° to {tank.Transform.Rotation}°."
            );

            // The aim is held in the hull's frame, so it turned with the hull: the reading above the hull stays, and the
            // dotted path is laid along the aim held.
            var (shownAngle, shownAim) = (reading.Text, tank.AimVector);
            Assert.Equal(angle, shownAngle);
            Assert.Equal(tank.AimHandler.WorldAimVector, shownAim, (a, b) => (a - b).Length() < 1e-4f);

            // A nudge of the stick moves the aim shown by a nudge.
            finger.Drag("AimJoystick", new Vector2(0, 3), frames: 1);
            Assert.True(
                Math.Abs(int.Parse(reading.Text) - int.Parse(shownAngle)) <= 1,
                $"A drag of 3 pixels took the reading from {shownAngle}° to {reading.Text}°."
            );
            Assert.True(
                tank.AimVector.AngleTo(shownAim) < 1,
                $"A drag of 3 pixels turned the aim from {shownAim} to {tank.AimVector}."
            );

            var held = tank.AimHandler.WorldAimVector;
            ShotData? shot = null;
            level.LevelFlowEvents.OnShotStarted += started => shot ??= started;
            game.Tap("FireButton");
            game.WaitUntil(() => shot is not null, "the shot");
            Assert.Equal(held, shot!.AimVector, (a, b) => (a - b).Length() < 1e-4f);
        });
}
