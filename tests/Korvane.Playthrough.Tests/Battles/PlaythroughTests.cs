using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Ui.Hud.Sticks;

namespace Korvane.Playthrough.Tests.Battles;

/// <summary>The game as a player meets it: by its controls only, from the battle screen through a result and on.</summary>
public sealed class PlaythroughTests
{
    [Fact]
    public void The_sticks_pass_each_drag_to_the_acting_tank_and_let_go_when_released() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            var (finger, tank) = (game.Finger, player.Own);
            var aimStick = finger.Find("AimJoystick").Get<AimController>().ControlStick;
            var moveStick = finger.Find("MoveJoystick").Get<MoveController>();
            var driveKnob = moveStick.JoystickController.TargetControl.Knob;

            var aim = tank.AimHandler.LocalAimVector;
            finger.Press(finger.Find("AimJoystick"));
            finger.MoveBy(new Vector2(0, 12));
            var expected =
                tank.AimHandler.Transform.InverseTransformVector(new Vector2(0, 12))
                / tank.AimHandler.Sensitivity
                * 2280
                / game.World.World.Display.Width;
            Assert.Equal(aim + expected, tank.AimHandler.LocalAimVector, (a, b) => (a - b).Length() < 1e-3f);
            finger.MoveBy(new Vector2(0, 400), frames: 4);
            Assert.Equal(aimStick.Reach, aimStick.Knob.AnchoredPosition.Length(), 0.01f);
            finger.Release();
            Assert.Equal(Vector2.Zero, aimStick.Knob.AnchoredPosition);

            finger.Press(finger.Find("MoveJoystick"));
            finger.MoveBy(new Vector2(0, 50), frames: 5);
            Assert.Equal(Vector2.Zero, driveKnob.AnchoredPosition);
            Assert.Equal(0, tank.MotionController.Speed);

            finger.MoveBy(new Vector2(40, 0), frames: 10);
            Assert.Equal(MovementDirection.Right, moveStick.MovementDirection);
            Assert.True(tank.MotionController.Speed > 0, "Dragging right did not drive the tank.");
            finger.MoveBy(new Vector2(-80, 0), frames: 10);
            Assert.Equal(MovementDirection.Left, moveStick.MovementDirection);
            finger.Release();
            Assert.Equal(Vector2.Zero, driveKnob.AnchoredPosition);
            game.WaitUntil(() => tank.MotionController.Speed == 0, "the tank to stop", timeout: 5);
        });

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
