/*
 * Checks how the battle cameras answer drags, the wheel, window sizes, shakes and shells in
 * flight. A test builds a TestScenery, starts a turn at a chosen point and steps frames, then
 * compares the visible rectangle with points or bounds in the world. GroundShare gives the height
 * of the world's origin in the window as a share from 0 to 1, which several tests use to see that
 * the ground line stays put.
 */
using Korvane.Content.Battlefields;
using Korvane.Engine.Cameras;
using Korvane.Game.Battle.Cameras;

namespace Korvane.Game.Tests.Battle.Scenery;

public class CameraTests
{
    /// <summary>
    /// A screen point in pixels, halfway across a window 1280 wide, which is where the expected 640
    /// + 200 below comes from.
    /// </summary>
    private static readonly Vector2 Sky = new(640, 400);

    [Fact]
    public void The_ground_sticks_to_a_drag_and_the_wheel_zooms_but_only_in_the_view_of_a_turn() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            var finger = new Finger(field.Test);
            field.Test.Step();
            // This drag and the wheel come before any turn, so neither may leave a trace in the
            // centre and size checked next.
            Drag(300);
            finger.TurnWheelAt(Sky, notches: 3);
            field.StartTurnAt(field.Cameras.TankCameraController.Viewpoint.Position);
            Assert.Equal(0, field.View.Center.X, 0.1f);
            Assert.Equal(BattleCameras.UsualSize, field.View.Extents.Y, 0.1f);

            Drag(200);
            // The world's origin began in the middle at 640; sticking to the finger, it must move
            // by the same 200 pixels.
            Assert.Equal(640 + 200, field.Cameras.MainCamera.WorldToScreenPoint(Vector2.Zero).X, 1f);

            var groundLine = GroundShare(field);
            finger.TurnWheelAt(Sky, notches: 4);
            field.Test.Run(2);
            // A positive turn of the wheel zooms in: the view must shrink by at least 10 but not
            // below 30.
            Assert.InRange(field.View.Extents.Y, 30, BattleCameras.UsualSize - 10);
            Assert.Equal(groundLine, GroundShare(field), 0.01f);

            // The drag is spread over four frames, and a second passes after the release so that
            // any glide has ended before measuring.
            void Drag(float pixels)
            {
                finger.PressAt(Sky);
                finger.MoveBy(new Vector2(pixels, 0), frames: 4);
                finger.Release();
                field.Test.Run(1);
            }
        });

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void A_resized_window_shows_both_tanks_and_never_the_edge_of_the_world(int width, int height) =>
        Isolated.Run(
            (width, height),
            static size =>
            {
                using var field = new TestScenery();
                var finger = new Finger(field.Test);
                field.Test.World.Display.Resize(size.width, size.height);
                field.StartTurnAt(new Vector2(-20, 0));
                // The turn starts at -20, off the middle, yet the points at -70 and 70 must both
                // fit.
                Assert.True(field.View.Contains(new(-70, 0)) && field.View.Contains(new(70, 0)));
                Assert.InRange(GroundShare(field), 0.27f, 0.4f);

                var world = field.Bounds.LevelBounds;
                foreach (var notches in new[] { -40, 40 })
                foreach (var push in new Vector2[] { new(1, 1), new(-1, -1) })
                {
                    // Both zoom directions are combined with a push far beyond either corner, to
                    // press the view against the world's edge.
                    finger.TurnWheelAt(Sky, notches);
                    field.Cameras.SetupTankViewpoint(1000 * push);
                    field.Feedback.RequestCameraShake(50);
                    // Each frame is checked, since a shake could cross the edge for a single one.
                    for (var frame = 0; frame < 40; frame++)
                    {
                        field.Test.Step();
                        Assert.True(world.Contains(field.View.Min) && world.Contains(field.View.Max), $"{field.View}");
                    }
                }
            }
        );

    /// <summary>
    /// From -70 with a pull of 100, a shot of 118 at 45 degrees rises to about 35 and lands near
    /// 69; one of 150 at 72 degrees rises to about 102 and lands near 62.
    /// </summary>
    [Theory]
    [InlineData(1280, 45, 118)]
    [InlineData(960, 45, 118)]
    [InlineData(1280, 72, 150)]
    public void A_flight_camera_shows_the_shell_and_the_ground_and_then_gives_way(
        int width,
        float angle,
        float speed
    ) =>
        Isolated.Run(
            (width, angle, speed),
            static shot =>
            {
                using var field = new TestScenery();
                field.Test.World.Display.Resize(shot.width, 720);
                field.StartTurnAt(new Vector2(-10, 0));
                // The turn's view is kept before the flight camera exists, to compare with once
                // that camera has given way.
                var (turnView, shell) = (field.View, SceneObject.Create("Shell").Transform);
                shell.Position = new Vector2(-70, 0);
                var camera = field.Cameras.SceneObject.AddFlightCamera(shell);
                field.Cameras.ConfinerController.SetupCameraConfiner(camera.SceneObject.Get<CameraConfiner>());
                // The high priority makes this camera the live one; lowering it to 500 after the
                // flight hands the view back.
                camera.Priority = 2000;

                // The shell is moved by hand, gravity first and then position, until it drops
                // below the ground at 0.
                for (var velocity = Vector2.FromAngle(shot.angle) * shot.speed; shell.Position.Y >= 0; )
                {
                    velocity.Y -= 100 * TestWorld.FrameTime;
                    shell.Position += velocity * TestWorld.FrameTime;
                    field.Test.Step();
                    Assert.True(field.View.Contains(shell.Position), $"{shell.Position} is outside {field.View}");
                    Assert.InRange(GroundShare(field), 0.15f, 0.4f);
                    // On the way up anything goes; once the shell falls, the view must reach past
                    // 70, beyond where it comes down.
                    Assert.True(velocity.Y > 0 || field.View.XMax > 70, "Where it will land is out of view.");
                }

                camera.Priority = 500;
                // Two seconds let the blend back to the turn's view finish.
                field.Test.Run(2);
                Assert.Equal(0, Vector2.Distance(turnView.Max, field.View.Max), 0.1f);
            }
        );

    [Fact]
    public void A_role_without_a_camera_is_refused() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            // No camera was added for the Weapon role in this scenery, so activating it must throw
            // and name the role.
            var refusal = Assert.Throws<VirtualCameraNotExistException>(() =>
                field.Cameras.ActivateCamera(InGameCameraType.Weapon)
            );
            Assert.Equal("VirtualCamera of Weapon type not exist.", refusal.Message);
        });

    /// <summary>How far up the window the ground is.</summary>
    private static float GroundShare(TestScenery field) =>
        field.Cameras.MainCamera.WorldToViewportPoint(Vector2.Zero).Y;
}
