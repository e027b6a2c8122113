namespace Korvane.Engine.Maths;

/// <summary>What a flat game needs of vectors. Angles are degrees, anticlockwise from the right.</summary>
public static class Vectors
{
    /// <summary>Anything shorter has no direction.</summary>
    private const float Negligible = 1e-5f;

    extension(Vector2)
    {
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => new(-1, 0);
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => new(0, -1);

        public static Vector2 FromAngle(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Mathf.DegreesToRadians);
            return new Vector2(cos, sin);
        }
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector; zero for a vector without a direction.</summary>
        public Vector2 Normalized => vector.Length() is > Negligible and var length ? vector / length : Vector2.Zero;

        /// <summary>From -180 to 180.</summary>
        public float Angle => MathF.Atan2(vector.Y, vector.X) * Mathf.RadiansToDegrees;

        /// <summary>A quarter turn anticlockwise.</summary>
        public Vector2 Perpendicular => new(-vector.Y, vector.X);

        public Vector2 WithX(float x) => new(x, vector.Y);

        public Vector2 WithY(float y) => new(vector.X, y);

        public Vector3 WithZ(float z) => new(vector, z);

        public bool IsNear(Vector2 other) => Vector2.DistanceSquared(vector, other) < Negligible * Negligible;

        /// <summary>Positive when <paramref name="other"/> lies anticlockwise of this vector.</summary>
        public float Wedge(Vector2 other) => vector.X * other.Y - vector.Y * other.X;

        /// <summary>From -180 to 180; 0 when either vector is zero.</summary>
        public float SignedAngleTo(Vector2 other) =>
            vector == Vector2.Zero || other == Vector2.Zero
                ? 0
                : MathF.Atan2(vector.Wedge(other), Vector2.Dot(vector, other)) * Mathf.RadiansToDegrees;

        public float AngleTo(Vector2 other) => MathF.Abs(vector.SignedAngleTo(other));

        public Vector2 Rotated(float degrees)
        {
            var turn = Vector2.FromAngle(degrees);
            return vector * turn.X + vector.Perpendicular * turn.Y;
        }

        /// <summary>Turns by at most <paramref name="maxDegrees"/>, keeping the length.</summary>
        public Vector2 RotatedTowards(Vector2 target, float maxDegrees) =>
            vector.Rotated(Mathf.Clamp(vector.SignedAngleTo(target), -maxDegrees, maxDegrees));

        public Vector2 ClampLength(float maxLength) =>
            vector.Length() is var length && length > maxLength ? vector * (maxLength / length) : vector;

        public Vector2 MoveTowards(Vector2 target, float maxDistance) =>
            Vector2.Distance(vector, target) <= maxDistance
                ? target
                : vector + (target - vector).ClampLength(maxDistance);

        /// <summary>Clamps <paramref name="t"/> to 0..1, unlike <see cref="Vector2.Lerp(Vector2, Vector2, float)"/>.</summary>
        public Vector2 LerpTo(Vector2 target, float t) => vector + (target - vector) * Mathf.Clamp01(t);
    }

    extension(Vector3 vector)
    {
        public Vector2 Xy => new(vector.X, vector.Y);
    }
}
