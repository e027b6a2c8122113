/*
 * Checks how a tank moves: on its own fuel, dragged by force, along slopes and craters, and thrown
 * by a blast. Most tests start a move, let time run and compare position, fuel or the list of
 * events that Listen records. Listen subscribes at the moment it is called, so it has to come
 * before the action under test. StartMove takes 1 for right and -1 for left.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Movement;
using static Korvane.Game.Tests.Battle.Tanks.TestTanks;

namespace Korvane.Game.Tests.Battle.Tanks;

public sealed class DrivingTests
{
    [Fact]
    public void A_tank_drives_as_far_as_its_fuel_promised_and_no_farther_until_it_is_refilled() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var (tank, heard) = (field.Left, Listen(field.Left));
            // Read before driving, while the tank is full, because it is the promise the drive is
            // measured against.
            var promised = tank.MaxRightMovementPosition;

            tank.StartMove(1);
            field.Test.Run(5);
            Assert.Equal(promised.X, tank.Transform.Position.X, tolerance: 1f);
            // Running dry ends the move by itself: "finished" arrives without any call to
            // FinishMove.
            Assert.Equal(["started", "dry", "finished"], heard);

            heard.Clear();
            tank.StartMove(-1);
            field.Test.Run(1);
            Assert.Equal(promised.X, tank.Transform.Position.X, tolerance: 1f);
            // On an empty tank a new move is refused with "dry" alone; it neither starts nor
            // finishes.
            Assert.Equal(["dry"], heard);

            tank.RefreshFuel();
            tank.StartMove(-1);
            field.Test.Run(1);
            tank.FinishMove();
            field.Test.Run(1);
            // One second of driving costs one FuelReductionRatio. The second after FinishMove must
            // cost nothing, or the remainder would fall outside the tolerance.
            Assert.Equal(
                tank.MaxFuelAmount - tank.FuelController.FuelReductionRatio,
                tank.CurrentFuelAmount,
                tolerance: 0.3f
            );
            Assert.True(tank.Transform.Position.X < promised.X - 10);
        });

    [Theory]
    [InlineData("frozen")]
    [InlineData("dead")]
    [InlineData("in the air")]
    [InlineData("held back by a script")]
    public void A_tank_that_cannot_drive_says_nothing_of_moving(string reason) =>
        Isolated.Run(
            reason,
            static reason =>
            {
                using var field = new TestTanks();
                var (tank, heard) = (field.Left, Listen(field.Left));
                // The obstacle is applied after Listen has subscribed, so an event raised by the
                // obstacle itself would fail the test too.
                Action hold = reason switch
                {
                    "frozen" => () => tank.IsMovementBlocked = true,
                    "dead" => tank.KillTank,
                    "in the air" => () => Shove(tank),
                    _ => () => tank.SetMoveDirectionCheck(new OnlyLeft()),
                };
                hold();

                tank.StartMove(1);
                field.Test.Run(2);

                // Not even "dry" may be heard, which sets this refusal apart from that of an empty
                // tank.
                Assert.Empty(heard);
                Assert.Equal(tank.MaxFuelAmount, tank.CurrentFuelAmount);
            }
        );

    [Fact]
    public void A_forced_move_needs_no_fuel_and_leaves_no_drain_behind_when_it_takes_over_a_drive() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var tank = field.Left;
            tank.StartForcedMove(field.Right.Transform);
            field.Test.Run(4);
            tank.FinishForcedMove();
            Assert.Equal(tank.MaxFuelAmount, tank.CurrentFuelAmount);
            Assert.True(tank.Transform.Position.X > -10);

            // No time passes between these three calls, so a full tank a second later proves that
            // the forced move cancelled the drain of the drive it replaced.
            tank.StartMove(-1);
            tank.StartForcedMove(field.Right.Transform);
            tank.FinishMove();
            field.Test.Run(1);
            Assert.Equal(tank.MaxFuelAmount, tank.CurrentFuelAmount);
        });

    [Fact]
    public void A_tank_tilts_with_the_ground_takes_its_aim_along_and_sinks_into_a_crater() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var (tank, levelAim) = (field.Left, field.Left.AimVector);
            var x = tank.Transform.Position.X;
            // The slope of 0.5 gives atan(0.5), about 26.6 degrees, for both the hull and the aim.
            // Clamping at 30 units makes a plateau at height 15 for the right tank.
            field.Ground.Sculpt(at => Mathf.Clamp(at - x, -30, 30) * 0.5f);
            field.Test.Run(1);
            tank.IsControlsEnabled = true;
            Assert.Equal(26.6f, tank.Transform.Rotation, tolerance: 1f);
            Assert.Equal(26.6f, levelAim.SignedAngleTo(tank.AimVector), tolerance: 1f);

            field.Ground.Blast(field.Right.Transform.Position, 9);
            field.Test.Step();
            // A crater of radius 9 centred on the tank lowers it from 15 to 6, within a single
            // step.
            Assert.Equal(15 - 9, field.Right.Transform.Position.Y, tolerance: 1f);
        });

    [Fact]
    public void A_blast_throws_a_tank_away_from_it_but_never_out_of_the_field() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var (tank, start) = (field.Left.Transform, field.Left.Transform.Position);
            Shove(field.Left);
            field.Test.Run(0.4f);
            Assert.True(tank.Position.Y > 5);
            field.Test.Run(2);
            // By now the tank has landed, 15 to 30 units to the right of its start.
            Assert.InRange(tank.Position.X - start.X, 15, 30);
            Assert.Equal(0, tank.Position.Y, tolerance: 0.5f);

            // The hit point is one unit to the right, so this far stronger push goes left. The
            // tank must come to rest at the left motion bound, back on the ground.
            field.Left.PushReceiver.RequestPush(300, tank.Position + Vector2.Right, 1);
            field.Test.Run(9);
            Assert.Equal(field.Left.Data.CommonData.MotionBounds.XMin, tank.Position.X, tolerance: 0.5f);
            Assert.Equal(0, tank.Position.Y, tolerance: 0.5f);
        });

    private static List<string> Listen(TankController tank)
    {
        List<string> heard = [];
        tank.ReadOnlyTankEvents.OnMoveStarted += () => heard.Add("started");
        tank.ReadOnlyTankEvents.OnMoveFinished += () => heard.Add("finished");
        tank.ReadOnlyTankEvents.OnFuelRanOut += () => heard.Add("dry");
        return heard;
    }

    private sealed class OnlyLeft : IMoveDirectionDelegate
    {
        /// <summary>
        /// Zero is refused as well, since only negative directions pass.
        /// </summary>
        public bool IsDirectionEnabled(float direction) => direction < 0;
    }
}
