namespace Korvane.Game.Foundation.Curves;

/// <summary>Samples straight, quadratic and cubic Bezier curves, for example to lay out a flying object's path.</summary>
public static class Bezier
{
    private const float SamePivots = 1e-10f;

    public static Vector3 GetLinearPoint(Vector3 start, Vector3 end, float t) => start + t * (end - start);

    public static Vector3 GetQuadraticPoint(Vector3 start, Vector3 end, Vector3 pivot, float t)
    {
        var u = 1 - t;
        return u * u * start + 2 * u * t * pivot + t * t * end;
    }

    public static Vector3 GetCubicPoint(Vector3 start, Vector3 end, Vector3 pivot1, Vector3 pivot2, float t)
    {
        var u = 1 - t;
        return u * u * u * start + 3 * u * u * t * pivot1 + 3 * u * t * t * pivot2 + t * t * t * end;
    }

    /// <summary>Point i lies at t = (i + 1) / n: the start is left out and the last point is the end.</summary>
    public static Vector3[] GetLinearCurve(Vector3 start, Vector3 end, int pointsCount) =>
        Sample(pointsCount, t => GetLinearPoint(start, end, t));

    /// <inheritdoc cref="GetLinearCurve"/>
    public static Vector3[] GetQuadraticCurve(Vector3 start, Vector3 end, Vector3 pivot, int pointsCount) =>
        Sample(pointsCount, t => GetQuadraticPoint(start, end, pivot, t));

    /// <summary>
    /// Bends the chord in the x-y plane: the pivot stands off its middle by half its length times
    /// <paramref name="curviness"/>, on the side that the sign gives. Zero is a straight line.
    /// </summary>
    public static Vector3[] GetQuadraticCurve(Vector3 start, Vector3 end, float curviness, int pointsCount)
    {
        if (MathF.Abs(curviness) < float.Epsilon)
            return GetLinearCurve(start, end, pointsCount);

        var half = Vector3.Distance(start, end) / 2;
        var middle = start + (end - start) / 2;
        var (dx, dy) = (middle.X - end.X, middle.Y - end.Y);
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var pivot = new Vector3(
            middle.X - half * curviness * dy / length,
            middle.Y + half * curviness * dx / length,
            0
        );
        return GetQuadraticCurve(start, end, pivot, pointsCount);
    }

    /// <inheritdoc cref="GetLinearCurve"/>
    public static Vector3[] GetCubicCurve(Vector3 start, Vector3 end, Vector3 pivot1, Vector3 pivot2, int points) =>
        Vector3.DistanceSquared(pivot1, pivot2) < SamePivots
            ? GetQuadraticCurve(start, end, pivot1, points)
            : Sample(points, t => GetCubicPoint(start, end, pivot1, pivot2, t));

    private static Vector3[] Sample(int count, Func<float, Vector3> point)
    {
        var curve = new Vector3[Math.Max(count, 0)];
        var step = 1f / count;
        for (var i = 0; i < curve.Length; i++)
            curve[i] = point(step * (i + 1));
        return curve;
    }
}
