using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Weapons.Trajectories;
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

    /// <summary>
    /// From x = 10 to x = 60, five units over flat ground, one point a unit, with a post at <paramref name="postX"/>: the arc must
    /// clear the ground it flies over, and each point's five neighbours to the left and four to the right.
    /// </summary>
    [Theory]
    [InlineData(5, 1000, true)]
    [InlineData(6, 1000, false)]
    [InlineData(35, 1000, false)]
    [InlineData(64, 1000, false)]
    [InlineData(65, 1000, true)]
    [InlineData(35, 5, true)]
    [InlineData(58, 5, false)]
    public void An_arc_clears_the_ground_under_it_and_near_it(int postX, float postHeight, bool clears)
    {
        var ground = new TerrainSpline(
            [new(0, 0), new(postX - 1, 0), new(postX, postHeight), new(postX + 1, 0), new(100, 0)],
            1
        );
        var found = ArcTrajectory.TryGetAimVector(
            40,
            new Vector2(0, -10),
            Vector2.UnitY,
            new Vector2(10, 5),
            new Vector2(60, 5),
            ground,
            null,
            out var aim,
            out _
        );
        Assert.Equal(clears, found);
        // A low post in the middle is flown over at the flattest angle, and no longer counts once left behind.
        if (found)
            Assert.Equal(45, aim.Angle, 0.01f);
    }
}
