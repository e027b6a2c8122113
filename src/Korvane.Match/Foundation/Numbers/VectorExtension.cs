/*
 * Lets flat and spatial vectors be mixed in one expression: going to two dimensions drops Z, and
 * going to three sets it to 0. The methods return new values and leave the receiver as it was, so
 * a result that is not assigned is lost. CompareTo here answers yes or no and gives no ordering.
 */
namespace Korvane.Game.Foundation.Numbers;

/// <summary>Copies of a vector with some coordinates changed, and comparisons within a tolerance.</summary>
public static class VectorExtension
{
    extension(Vector2 vector)
    {
        public Vector3 ToVector3() => new(vector, 0);

        // The other vector's Z has no effect on the result.
        public Vector2 Add(Vector3 other) => vector + other.Xy;

        public Vector2 Sub(Vector3 other) => vector - other.Xy;

        public Vector2 Translate(float deltaX, float deltaY) => vector + new Vector2(deltaX, deltaY);

        // The flat vector counts as lying at Z = 0, so deltaZ becomes the result's Z.
        public Vector3 Translate(float deltaX, float deltaY, float deltaZ) =>
            new(vector.Translate(deltaX, deltaY), deltaZ);

        // Negates X, which mirrors the vector across the Y axis.
        public Vector2 FlipX() => vector.WithX(-vector.X);

        public Vector2 FlipY() => vector.WithY(-vector.Y);

        // Limits each coordinate by itself, not the length, so the direction can change: (3, -1)
        // within -1 and 1 becomes (1, -1).
        public Vector2 Clamp(float min, float max) => Vector2.Clamp(vector, new Vector2(min), new Vector2(max));

        /// <summary>True when every coordinate differs by less than the tolerance.</summary>
        public bool CompareTo(Vector2 other, float epsilon) =>
            Vector2.LessThanAll(Vector2.Abs(vector - other), new Vector2(epsilon));

        /// <summary>True when every coordinate differs by at most the tolerance.</summary>
        public bool ApproximatelyEquals(Vector2 other, float precision) =>
            Vector2.LessThanOrEqualAll(Vector2.Abs(vector - other), new Vector2(precision));
    }

    extension(Vector3 vector)
    {
        public Vector2 ToVector2() => vector.Xy;

        // The flat vector is widened with Z = 0, so this vector keeps its own Z, as it does in
        // Sub.
        public Vector3 Add(Vector2 other) => vector + other.ToVector3();

        public Vector3 Sub(Vector2 other) => vector - other.ToVector3();

        public Vector3 Translate(float deltaX, float deltaY, float deltaZ) =>
            vector + new Vector3(deltaX, deltaY, deltaZ);

        public Vector3 SetX(float x) => vector with { X = x };

        public Vector3 SetY(float y) => vector with { Y = y };

        public Vector3 SetZ(float z) => vector with { Z = z };

        public Vector3 FlipX() => vector.SetX(-vector.X);

        public Vector3 FlipY() => vector.SetY(-vector.Y);

        public Vector3 FlipZ() => vector.SetZ(-vector.Z);

        public Vector3 Clamp(float min, float max) => Vector3.Clamp(vector, new Vector3(min), new Vector3(max));

        /// <summary>True when every coordinate differs by less than the tolerance.</summary>
        public bool CompareTo(Vector3 other, float epsilon) =>
            Vector3.LessThanAll(Vector3.Abs(vector - other), new Vector3(epsilon));
    }
}
