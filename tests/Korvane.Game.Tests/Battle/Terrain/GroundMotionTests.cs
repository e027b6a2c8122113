/*
 * Checks how movers travel along the terrain curve, how they tilt to it, and how landing or
 * driving smooths it. Mover and Settle build a moving object by hand on a TestGround, and Drive
 * calls its update directly in fixed steps, so the world's own loop is not run and the travelled
 * distances can be calculated. The smoothing tests instead raise terrain events and read the
 * resulting heights at once. Expected numbers follow from the shape each test sculpts first.
 */
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Battle.Terrain.Smoothing;
using Korvane.Game.Foundation.Motion;

namespace Korvane.Game.Tests.Battle.Terrain;

public sealed class GroundMotionTests
{
    private const float Step = 0.01f;

    [Fact]
    public void A_mover_speeds_up_coasts_out_and_stops_at_the_border_without_allocating() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            var (mover, reports) = (Mover(ground, x: 0), 0);
            ground.Events.OnObjectMoved += (_, _, _) => reports++;

            mover.Move();
            Drive(mover, seconds: 1.5f);
            // The 2.5 matches half a second of speeding up from 0 to 10, at a mean of 5, and the
            // 10 is the remaining second at full speed.
            Assert.Equal(2.5f + 10, mover.Transform.Position.X, 0.1f);

            // Taken after the first drive, so one-time allocations on the way up to speed are not
            // counted; braking, coasting and standing must add nothing on this thread.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            mover.Brake();
            Drive(mover, seconds: 2);
            Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
            Assert.Equal(15, mover.Transform.Position.X, 0.1f);
            // Of the 350 steps driven, about 150 fall before the brake and 50 in the coasting, so
            // a standing mover must not report.
            Assert.InRange(reports, 199, 200);

            // The crater lengthens the curve to the left of the mover, so the same distance along
            // it would now mean another x. Adjusting must keep x at 15.
            ground.Blast(new(-50, 0), radius: 20);
            mover.AutoAdjustPosition();
            Assert.Equal(15, mover.Transform.Position.X, 0.1f);

            mover.Move();
            // At speed 10 this would carry the mover some 200 units, well past the edge near 160,
            // so only the border can stop it.
            Drive(mover, seconds: 20);
            Assert.Equal(ground.Terrain.BoundsHolder.MotionBounds.XMax, mover.Transform.Position.X, 0.01f);
        });

    [Fact]
    public void Tracks_lie_along_a_slope_and_bridge_a_narrow_pit() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            // Left of -20 the ground falls by 1 per unit, hence -45 degrees. Around 0 lies a pit 6
            // deep, with a floor 1 wide and an opening 3 wide.
            ground.Sculpt(x => x < -20 ? -20 - x : MathF.Min(0, MathF.Max(-6, 6 * MathF.Abs(x) - 9)));

            Assert.Equal(-45, Settle(ground, x: -40).Rotation, 0.1f);
            var overPit = Settle(ground, x: 0);
            // DeltaAngle makes an angle near 360 count as near 0.
            Assert.Equal(0, Mathf.DeltaAngle(0, overPit.Rotation), 2f);
            Assert.InRange(overPit.Position.Y, -5.99f, -5);
        });

    [Fact]
    public void A_circle_yields_each_stretch_it_covers_even_the_one_at_the_end() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            ground.Sculpt(x => MathF.Abs(x) < 1 ? -20 : 0);
            IEnumerable<(float, float)> Covered(float x, float radius) =>
                ground
                    .Terrain.MotionResolver.GetAffectedZoneRangesX(new(x, 0), radius)
                    .Select(range => (range.MinValue, range.MaxValue));

            // With points every 0.25, the outermost ones within 3.1 are at -3 and 3. The pit floor
            // at -20 is out of reach and splits the result in two.
            Assert.Equal([(-3, -1), (1, 3)], Covered(0, 3.1f));
            // Only the point at x = 50 is covered, and a single point makes no stretch.
            Assert.Empty(Covered(50, 0.1f));
            Assert.Equal([(157, 159.75f)], Covered(160, 3.1f));
        });

    [Theory]
    [InlineData(0.6f, 0, true, true)]
    [InlineData(0.6f, -1, true, false)]
    [InlineData(2f, 0, true, false)]
    [InlineData(0.6f, 0, false, false)]
    public void Only_a_narrow_spike_beside_a_mover_as_high_as_its_shoulders_is_cut(
        float halfWidth,
        float moverHeight,
        bool smooths,
        bool isCut
    ) =>
        Isolated.Run(
            (halfWidth, moverHeight, smooths, isCut),
            static given =>
            {
                using var ground = new TestGround();
                ground.Sculpt(x => MathF.Abs(x) <= given.halfWidth ? 10 : 0);

                var settings = new TerrainSmoothSettings { EnableSmoothing = given.smooths, SmoothRange = 0.25f };
                // The mover lands 1.2 units left of the spike's near side whatever its width, so
                // each later case differs from the first in one condition only.
                ground.Events.ProcessObjectLanding(new(-given.halfWidth - 1.2f, given.moverHeight), settings);

                // An uncut spike must keep its height of exactly 10, as both limits are then 10.
                Assert.InRange(ground.HeightAt(0), given.isCut ? 0.1f : 10, given.isCut ? 2 : 10);
            }
        );

    [Fact]
    public void A_landing_smooths_a_step_at_once_and_a_frame_of_driving_only_a_little() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            var settings = new TerrainSmoothSettings { SmoothRange = 0.25f };
            ground.Sculpt(x => MathF.Abs(x) < 50 ? 0 : 9);

            // The step has two mirrored edges, so landing and driving can each work on one without
            // disturbing the other.
            ground.Events.ProcessObjectLanding(new(50, 9), settings);
            ground.Events.ProcessObjectMovement(new(-50, 9), 1 / 60f, settings);

            Assert.Equal(5, ground.HeightAt(50), 0.001f);
            // Landing takes the full drop of 4, from 9 to 5. One frame of driving takes 7/60 of
            // that drop, leaving about 8.53.
            Assert.Equal(9 - 4 * 7 / 60f, ground.HeightAt(-50), 0.001f);
        });

    /// <summary>
    /// The mover stands still until Move is called, and a direction of 1 sends it towards larger x.
    /// </summary>
    private static SplinePathMotion Mover(TestGround ground, float x)
    {
        var (node, resolver) = (SceneObject.Create("Mover"), ground.Terrain.MotionResolver);
        var mover = node.Add(new SplinePathMotion { TargetTransform = node.Transform, SpeedDirection = 1 });
        mover.Initialize(
            speed: 10,
            resolver.GetSplineTF(new Vector2(x, 0)),
            worldPositionZ: 0,
            resolver,
            ground.Events
        );
        return mover;
    }

    private static void Drive(SplinePathMotion mover, float seconds)
    {
        // Rounding keeps a float quotient just below a whole number from losing a step: 1.5
        // seconds give 150.
        for (var i = 0; i < Mathf.RoundToInt(seconds / Step); i++)
            mover.CustomUpdate(Step);
    }

    private static Transform Settle(TestGround ground, float x)
    {
        var mover = Mover(ground, x);
        var tilt = mover.SceneObject.Add(
            new SplinePathRotation
            {
                TargetTransform = mover.Transform,
                SplineMotion = mover,
                EndPointsOffsetX = 5,
                EndPointsOffsetY = 5,
            }
        );
        tilt.Initialize(ground.Terrain.MotionResolver, new SmoothTranslationConfig(), worldPositionZ: 0);
        // Ten seconds of updates let the tilt come to rest. Only the tilt is updated, so the mover
        // keeps its x.
        for (var i = 0; i < 1000; i++)
            tilt.CustomUpdate(Step);
        return mover.Transform;
    }
}
