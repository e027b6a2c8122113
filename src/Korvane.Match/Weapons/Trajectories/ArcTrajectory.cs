using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Weapons.Trajectories;

/// <summary>Where a shell flies, and how to throw it at a target.</summary>
public static class ArcTrajectory
{
    /// <summary>No gun turns farther than this from its tank's normal.</summary>
    internal const float MaxAngleFromNormal = 100;

    private const int MaxAngleIterations = 30;
    private const float MinAngle = 45;
    private const float MaxAngle = 89;
    private const float AngleIncrement = 3;

    private const int MaxStrengthIterations = 15;
    private const float DefaultMinStrengthMultiplier = 0.2f;
    private const float DefaultMaxStrengthMultiplier = 1;
    private const float StrengthMultiplierBias = 0.0001f;

    /// <summary>How far above or below the target still counts as a hit.</summary>
    private const float TargetPositionBiasY = 1;

    // The clearance over the ground grows from the first to the second over the third, leaving the muzzle.
    private const float MinProjectileSizeBias = 0.5f;
    private const float MaxProjectileSizeBias = 2;
    private const float ProjectileSizeCorrectionLength = 5;

    /// <summary>The shell must clear this many points of the ground to either side, too.</summary>
    private const int SplinePointsToCheck = 5;

    /// <summary>The displacement from the launch point.</summary>
    public static Vector2 PredictTrajectoryAtTime(float time, Vector2 aimVector, float maxSpeed, Vector2 gravity) =>
        aimVector * (time * maxSpeed) + gravity * (time * 0.5f * time);

    /// <summary>Takes the flattest angle, from 45 degrees up, whose arc reaches the target and clears the ground.</summary>
    /// <param name="trajectoryLength">The length of the ground between the two, or as far as it was cleared.</param>
    public static bool TryGetAimVector(
        float initialSpeed,
        Vector2 gravity,
        Vector2 tankNormal,
        Vector2 startPosition,
        Vector2 targetPosition,
        TerrainSpline terrainSpline,
        float? minAngleOverride,
        out Vector2 aimVector,
        out float trajectoryLength
    )
    {
        var shot = new Throw(startPosition, targetPosition, gravity.Y);
        var angle = minAngleOverride ?? MinAngle;
        trajectoryLength = 0;

        for (var tries = 1; ; tries++)
        {
            aimVector = Vector2.FromAngle(angle) * new Vector2(shot.GoesRight ? 1 : -1, 1);
            if (tries > MaxAngleIterations)
                return false;

            if (tankNormal.AngleTo(aimVector) <= MaxAngleFromNormal)
            {
                if (!shot.TryFindDirectAim(aimVector * initialSpeed, out var velocity))
                    return false;

                aimVector = velocity / initialSpeed;
                if (shot.CheckTerrainForArc(velocity, terrainSpline, out trajectoryLength))
                    return true;
            }

            angle += AngleIncrement;
            if (angle > MaxAngle)
                return false;
        }
    }

    private readonly record struct Throw(Vector2 Start, Vector2 Target, float Gravity)
    {
        public bool GoesRight => Target.X > Start.X;

        /// <summary>Bisects the power until the shell passes the target at its height.</summary>
        public bool TryFindDirectAim(Vector2 fullVelocity, out Vector2 velocity)
        {
            velocity = fullVelocity;
            var error = HeightAt(Target.X, velocity) - Target.Y;
            var time = TimeTo(Target.X, velocity);
            if (error < -TargetPositionBiasY && HeightAfter(time, velocity) < HeightAfter(time - 0.1f, velocity))
                return false;

            var (low, high) = (DefaultMinStrengthMultiplier, DefaultMaxStrengthMultiplier);
            for (var step = 1; MathF.Abs(error) > TargetPositionBiasY; step++)
            {
                if (step > MaxStrengthIterations || high - low < StrengthMultiplierBias)
                    return false;

                var middle = (low + high) / 2;
                velocity = fullVelocity * middle;
                error = HeightAt(Target.X, velocity) - Target.Y;
                (low, high) = error > 0 ? (low, middle) : (middle, high);
            }
            return true;
        }

        public bool CheckTerrainForArc(Vector2 velocity, TerrainSpline ground, out float length)
        {
            var first = SegmentUnder(ground, MathF.Min(Start.X, Target.X)).Second;
            var last = SegmentUnder(ground, MathF.Max(Start.X, Target.X)).First;

            length = 0;
            var highest = new HighestAround(ground);
            for (var i = first; i <= last; i++)
            {
                var point = ground[i];
                if (i > first)
                    length += Vector2.Distance(point, ground[i - 1]);

                var flown = MathF.Abs(Start.X - point.X);
                var margin = Mathf.Lerp(
                    MinProjectileSizeBias,
                    MaxProjectileSizeBias,
                    flown / ProjectileSizeCorrectionLength
                );
                if (HeightAt(point.X, velocity) < highest.At(i) + margin)
                    return false;
            }
            return true;
        }

        private static (int First, int Second) SegmentUnder(TerrainSpline ground, float x) =>
            ground.GetPointIndicesFromDistance(ground.GetDistanceFromPositionX(x));

        /// <summary>
        /// The highest point within <see cref="SplinePointsToCheck"/> of each point in turn, left to right: the
        /// window's top is carried along and looked for afresh only once it has slid out.
        /// </summary>
        private struct HighestAround(TerrainSpline ground)
        {
            private float top;
            private int topIndex = -1;
            private int end;

            public float At(int index)
            {
                var start = Math.Max(index - SplinePointsToCheck, 0);
                var newEnd = Math.Min(index + SplinePointsToCheck, ground.SplinePointsCount);
                if (topIndex < start)
                    (top, topIndex, end) = (float.NegativeInfinity, -1, start);
                for (; end < newEnd; end++)
                {
                    if (ground[end].Y >= top)
                        topIndex = end;
                    top = MathF.Max(top, ground[end].Y);
                }
                return top;
            }
        }

        private float TimeTo(float x, Vector2 velocity) => MathF.Abs((x - Start.X) / velocity.X);

        private float HeightAt(float x, Vector2 velocity) => HeightAfter(TimeTo(x, velocity), velocity);

        private float HeightAfter(float time, Vector2 velocity) =>
            Start.Y + velocity.Y * time + time * time * (Gravity / 2);
    }
}
