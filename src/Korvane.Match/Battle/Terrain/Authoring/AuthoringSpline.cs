namespace Korvane.Game.Battle.Terrain.Authoring;

/// <summary>A control point in the world, and the samples of the curve from it up to the next one.</summary>
public sealed record AuthoringSplineSegment(Vector2 Position, IReadOnlyList<Vector2> Approximation);

/// <summary>
/// The ground as a designer draws it: a smooth curve from left to right. It never overshoots its control points, so
/// hilltops and valley floors lie exactly where they were put, and two points at one height make a plateau.
/// </summary>
public sealed class AuthoringSpline : Component
{
    private const int SamplesPerSegment = 64;

    /// <summary>The control points in the object's own space.</summary>
    public required IReadOnlyList<Vector2> Points { get; init; }

    /// <summary>Empty until <see cref="Start"/>.</summary>
    public IReadOnlyList<AuthoringSplineSegment> ControlPoints { get; private set; } = [];

    public bool IsInitialized => ControlPoints.Count > 0;

    /// <summary>Samples of the whole curve, in the world.</summary>
    public IEnumerable<Vector2> Approximation => ControlPoints.SelectMany(segment => segment.Approximation);

    /// <summary>Samples the curve where the object now stands.</summary>
    public void Start()
    {
        var points = Points.Select(Transform.TransformPoint).ToArray();
        var curve = new Curve(points.Select((_, i) => KeyAt(points, i)));
        ControlPoints = [.. points.Select((point, i) => new AuthoringSplineSegment(point, Sample(curve, points, i)))];
    }

    private static Vector2[] Sample(Curve curve, Vector2[] points, int index) =>
        index == points.Length - 1
            ? [points[index]]
            :
            [
                .. Enumerable
                    .Range(0, SamplesPerSegment)
                    .Select(i => Mathf.Lerp(points[index].X, points[index + 1].X, (float)i / SamplesPerSegment))
                    .Select(x => new Vector2(x, curve.Evaluate(x))),
            ];

    private static CurveKey KeyAt(Vector2[] points, int index)
    {
        var point = points[index];
        var before = Slope(points[Math.Max(index - 1, 0)], point);
        var after = Slope(point, points[Math.Min(index + 1, points.Length - 1)]);

        // The harmonic mean is never steep enough to swing past a neighbour.
        var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
        return new CurveKey(point.X, point.Y, slope, slope);
    }

    private static float Slope(Vector2 from, Vector2 to) => from.X == to.X ? 0 : (to.Y - from.Y) / (to.X - from.X);
}
