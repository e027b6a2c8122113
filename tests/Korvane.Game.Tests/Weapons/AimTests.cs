using Korvane.Testing;

namespace Korvane.Game.Tests.Weapons;

public class AimTests
{
    [Fact]
    public void An_arc_takes_the_flattest_angle_that_clears_the_ground_and_lands_where_it_was_aimed() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            Assert.Equal(45, range.AimAt(20).Angle, 0.01f);
            Assert.Equal(135, range.AimAt(-140).Angle, 0.01f);
            Assert.Equal(60, range.Solve("shell", new Vector2(20, 4), minAngle: 60)!.Value.Angle, 0.01f);

            range.Sculpt(x => MathF.Max(0, 40 - 3 * MathF.Abs(x + 20)));
            var lob = range.AimAt(20);
            Assert.InRange(lob.Angle, 60, 70);

            range.Fire("shell", lob);
            Assert.Equal(20, Assert.Single(range.Craters).X, 2.5f);
        });

    [Fact]
    public void No_arc_is_found_beyond_the_range_or_behind_the_tank() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            range.Shooter.Transform.Position = new Vector2(-150, 0);
            Assert.Null(range.Solve("shell", new Vector2(150, 4)));
            Assert.Null(range.Solve("shell", new Vector2(-50, 4), tankNormal: Vector2.FromAngle(-160)));
        });

    [Fact]
    public void A_straight_shot_needs_a_clear_line_to_a_tank_within_its_range() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            var target = range.Target.Collider.Bounds.Center;
            Assert.Equal((target - range.Muzzle).Angle, range.Solve("dart", target)!.Value.Angle, 0.01f);
            Assert.Null(range.Solve("dart", new Vector2(60, 40)));

            range.Sculpt(x => MathF.Abs(x) < 5 ? 10 : 0);
            Assert.Null(range.Solve("dart", target));

            range.Sculpt(_ => 0);
            range.Target.Transform.Position = new Vector2(150, 0);
            range.Shooter.Transform.Position = new Vector2(-150, 0);
            Assert.Null(range.Solve("dart", range.Target.Collider.Bounds.Center));
        });
}
