/*
 * Covers aiming and firing: what a shot carries, when it leaves, how the aim is limited and drawn,
 * and when the device vibrates. Tests set the aim or request a shot on a tank of TestTanks, then
 * read field.Shots, the aim vectors or the visible trajectory dots. Aim is a vector whose angle is
 * the direction and whose length is the power, from 1/6 to 1. A tank also holds its aim locally,
 * relative to its hull, and that part stays put when the ground tilts it.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Battle.Tanks;
using static Korvane.Game.Tests.Battle.Tanks.TestTanks;

namespace Korvane.Game.Tests.Battle.Tanks;

public sealed class FiringTests
{
    [Fact]
    public void A_shot_carries_the_selected_weapon_from_the_muzzle_and_a_tank_on_the_move_brakes_for_it() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var (tank, inventory) = (field.Right, field.Right.WeaponsInventory);
            inventory.SelectWeapon(inventory.CurrentCommonWeapons[2]);
            tank.SetAim(new Vector2(-0.6f, 0.6f));

            tank.StartMove(1);
            field.Test.Step(5);
            tank.RequestShot();
            // No step follows the request, so the shot of a driving tank leaves at once and does
            // not wait for it to roll to a stop.
            var shot = Assert.Single(field.Shots);
            Assert.Equal(("heavy_shell", 1, 0.3f), (shot.WeaponId, shot.WeaponLevel, shot.WeaponLevelMultiplier));
            // An aim of (-0.6, 0.6) points at 135 degrees, and the muzzle must lie in that same
            // direction from the parent of the spawn anchor.
            Assert.Equal(135, shot.AimVector.Angle, tolerance: 0.01f);
            Assert.Equal(
                135,
                (shot.SpawnPosition - tank.WeaponSpawnAnchor.SceneObject.Parent!.Transform.Position).Angle,
                tolerance: 0.01f
            );
            // Firing uses up the chosen weapon.
            Assert.False(inventory.CurrentCommonWeapons[2].IsAvailableToUse);
        });

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_shot_asked_for_in_the_air_is_fired_once_on_landing_unless_the_tank_was_killed(
        bool isKilled,
        int shots
    ) =>
        Isolated.Run(
            (isKilled, shots),
            static it =>
            {
                using var field = new TestTanks();
                Shove(field.Left);
                // Two requests in one flight must still give a single shot.
                field.Left.RequestShot();
                field.Left.RequestShot();
                if (it.isKilled)
                    field.Left.KillTank();
                Assert.Empty(field.Shots);

                field.Test.Run(2);
                Assert.Equal(it.shots, field.Shots.Count);

                // A second flight without a request shows that none was left pending by the first.
                Shove(field.Left);
                field.Test.Run(2);
                Assert.Equal(it.shots, field.Shots.Count);
            }
        );

    [Fact]
    public void The_aim_stays_within_its_limits_and_turns_the_tank() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            Assert.Equal((TankDirection.Right, TankDirection.Left), (field.Left.Direction, field.Right.Direction));
            (Vector2 Asked, float Angle, float Power, TankDirection Facing)[] cases =
            [
                (new(0.5f, 0), 0, 0.5f, TankDirection.Right),
                (new(0.05f, 0), 0, 1 / 6f, TankDirection.Right),
                (new(-3, 3), 135, 1, TankDirection.Left),
                (Vector2.FromAngle(-30) / 2, -10, 0.5f, TankDirection.Right),
                (Vector2.FromAngle(-100) * 2, -170, 1, TankDirection.Left),
                (Vector2.Zero, 90, 1 / 6f, TankDirection.Right),
            ];
            // The cases run in sequence on one tank. For example, (-3, 3) has length 4.24 and is
            // cut to 1, and 0.05 is raised to 1/6. Below the horizon the angle stops 10 degrees
            // down on the nearer side, so -30 becomes -10 and -100 becomes -170. A zero vector
            // points straight up and faces right, although the case before it faced left.
            foreach (var (asked, angle, power, facing) in cases)
            {
                field.Left.SetAim(asked);
                Assert.Equal(angle, field.Left.AimVector.Angle, tolerance: 0.01f);
                Assert.Equal(power, field.Left.AimVector.Length(), tolerance: 0.001f);
                Assert.Equal(facing, field.Left.Direction);
            }
        });

    [Fact]
    public void A_drag_of_the_same_share_of_the_window_moves_the_aim_equally_at_every_size() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            // The drag is a twentieth of the width: 48 pixels at 960 and 192 at 3840. Both must
            // shift the aim by the same amount.
            Assert.Equal(AimAfterDrag(960), AimAfterDrag(3840), tolerance: 0.001f);
            Assert.True(AimAfterDrag(960) > 0.4f);

            float AimAfterDrag(int width)
            {
                field.Test.World.Display.Resize(width, width / 2);
                // MoveAim is relative, so the aim is put back to the same start before each drag.
                field.Left.SetAim(new Vector2(0.3f, 0.3f));
                field.Left.MoveAim(new Vector2(width / 20f, 0));
                return field.Left.AimVector.X;
            }
        });

    [Fact]
    public void The_dots_follow_the_weapons_arc_only_while_the_player_stands_and_aims() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var tank = field.Left;
            field.Left.IsControlsEnabled = field.Right.IsControlsEnabled = true;
            // This length is about 0.14, below the 1/6 limit, so the tank aims at minimum strength
            // and shows the fewest dots. The opponent shows none, although its controls are
            // enabled too.
            tank.SetAim(new Vector2(0.1f, 0.1f));
            field.Test.Step();
            Assert.Equal(tank.AimTrajectory.DotsAtMinimumStrength, Dots(tank).Count);
            Assert.Empty(Dots(field.Right));

            tank.SetAim(Vector2.FromAngle(45));
            field.Test.Step();
            Assert.Equal(tank.AimTrajectory.Dots.Count, Dots(tank).Count);
            var last = Dots(tank)[^1] - tank.AimStartPoint;
            // At 45 degrees and full power the arc is y = x - x²/225, so it would return to its
            // starting height 225 units away; at x = 45 it stands at 36.
            Assert.Equal(last.X - last.X * last.X / 225, last.Y, tolerance: 0.05f);

            tank.StartMove(1);
            field.Test.Step(5);
            Assert.Empty(Dots(tank));
            tank.FinishMove();
            field.Test.Run(1);
            Assert.NotEmpty(Dots(tank));
            tank.IsControlsEnabled = false;
            // Disabling the controls hides the dots immediately, without a step.
            Assert.Empty(Dots(tank));
        });

    /// <summary>
    /// Faded dots may stay active, so alpha is checked too. The order along the arc is kept, and
    /// the caller relies on that to take the last dot.
    /// </summary>
    private static List<Vector2> Dots(TankController tank) =>
        [
            .. tank
                .AimTrajectory.Dots.Where(dot => dot is { IsActiveAndEnabled: true, Color.A: > 0 })
                .Select(dot => dot.Transform.Position),
        ];

    [Fact]
    public void A_tank_that_the_ground_tips_while_nobody_aims_follows_with_its_aim_but_does_not_buzz_it() =>
        Isolated.Run(static () =>
        {
            var motor = new CountingMotor();
            using var field = new TestTanks(vibrator: motor);
            var tank = field.Left;
            // The tank settles first, so that vibrations or aim changes from the setup do not
            // count against the crater.
            field.Test.Run(2);
            var (held, vibrations) = (tank.AimHandler.LocalAimVector, motor.Count);

            // The blast is centred four units to one side with radius 5, so it digs away the
            // ground unevenly and tips the tank.
            field.Ground.Blast(tank.Transform.Position + tank.Transform.Right * 4, 5);
            field.Test.Run(3);

            Assert.True(MathF.Abs(tank.Transform.Rotation) > 5, "The crater did not tip the tank.");
            Assert.Equal(held, tank.AimHandler.LocalAimVector);
            // The local aim is unchanged, yet the world aim must agree with the public AimVector
            // after the tilt.
            Assert.Equal(0, Vector2.Distance(tank.AimHandler.WorldAimVector, tank.AimVector), tolerance: 1e-3);
            Assert.Equal(vibrations, motor.Count);
        });

    /// <summary>
    /// Counts calls whatever their pattern, so even one short buzz would fail the comparison.
    /// </summary>
    private sealed class CountingMotor : IVibrator
    {
        public int Count { get; private set; }

        public void Vibrate(IReadOnlyList<long> durations, IReadOnlyList<int> amplitudes) => Count++;
    }
}
