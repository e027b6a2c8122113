namespace Korvane.Game.Battle.Terrain.Contour;

/// <summary>
/// The ground line of a battle: evenly spaced points that only ever move up and down. A place on it is named by its
/// arc length from the left end. Every lookup stops at the ends.
/// </summary>
public sealed class TerrainSpline
{
    private static int stamps;

    private readonly SplinePoint[] points;

    /// <summary>For each point, when it last moved or its normal changed.</summary>
    private readonly int[] moves;

    /// <param name="approximation">Samples of the drawn curve. Where it turns back, its first crossing counts.</param>
    /// <param name="segmentWidth">The horizontal spacing of the points.</param>
    public TerrainSpline(IReadOnlyList<Vector2> approximation, float segmentWidth)
    {
        SegmentWidth = segmentWidth;
        points = [.. Compact(approximation, segmentWidth).Select(position => new SplinePoint { Position = position })];
        moves = new int[points.Length];
        Refresh([.. Enumerable.Range(0, points.Length)]);
    }

    public ReadOnlySpan<SplinePoint> SplinePoints => points;

    public int SplinePointsCount => points.Length;

    public float TotalSplineDistance => points[^1].Distance;

    public float SegmentWidth { get; }

    /// <summary>
    /// A number that changes whenever one of the points from <paramref name="first"/> to <paramref name="last"/> moves
    /// or turns, and that no other spline's points have had: what is worked out from those points can be kept under
    /// it, holding no reference to the spline.
    /// </summary>
    public int StampOf(int first, int last)
    {
        var latest = 0;
        for (var i = Math.Max(0, first); i <= Math.Min(moves.Length - 1, last); i++)
            latest = Math.Max(latest, moves[i]);
        return latest;
    }

    /// <summary>The position of a point.</summary>
    public Vector2 this[int index] => points[index].Position;

    /// <summary>Brings distances and normals up to date, given the moved points and their neighbours.</summary>
    public void Refresh(ReadOnlySpan<int> extendedPointsIndices)
    {
        if (points.Length == 0)
            throw new TerrainSplineException("Empty terrain spline!");

        var first = points.Length;
        foreach (var i in extendedPointsIndices)
        {
            var along = i + 1 < points.Length ? this[i + 1] - this[i] : Vector2.Right;
            (points[i].Normal, points[i].Length) = (along.Perpendicular.Normalized, along.Length());
            moves[i] = NextStamp();
            first = Math.Min(first, i);
        }
        for (var i = first + 1; i < points.Length; i++)
            points[i].Distance = points[i - 1].Distance + points[i - 1].Length;
    }

    /// <summary>The ends of the segment that holds a distance.</summary>
    public (int First, int Second) GetPointIndicesFromDistance(float targetDistance)
    {
        var (low, high) = (0, points.Length - 1);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            (low, high) = points[middle].Distance <= targetDistance ? (middle, high) : (low, middle);
        }
        return (low, high);
    }

    /// <summary>The first point of the segment over which an x lies.</summary>
    public int GetPointIndexFromPositionX(float positionX) =>
        Math.Clamp((int)((positionX - this[0].X) / SegmentWidth), 0, points.Length - 2);

    public Vector2 GetPositionFromDistance(float targetDistance)
    {
        var (first, second) = GetPointIndicesFromDistance(targetDistance);
        return PositionAt((first, Mathf.InverseLerp(points[first].Distance, points[second].Distance, targetDistance)));
    }

    public Vector2 GetNormalFromDistance(float targetDistance) =>
        points[GetPointIndicesFromDistance(targetDistance).First].Normal;

    public float GetDistanceFromPositionX(float positionX) => DistanceAt(PlaceUnder(positionX));

    public Vector2 GetPositionOnSplineFromPositionX(float positionX) => PositionAt(PlaceUnder(positionX));

    /// <summary>The height of <see cref="GetPositionOnSplineFromPositionX"/>, for probes that need nothing else.</summary>
    public float GetHeightOnSplineFromPositionX(float positionX)
    {
        var (segment, ratio) = PlaceUnder(positionX);
        return Mathf.Lerp(this[segment].Y, this[segment + 1].Y, ratio);
    }

    public float GetNearestSplinePointDistance(Vector2 position) => DistanceAt(PlaceNearest(position));

    public Vector2 GetNearestSplineWorldPosition(Vector2 position) => PositionAt(PlaceNearest(position));

    /// <summary>Leaves distances and normals stale until <see cref="Refresh"/>.</summary>
    internal void SetHeight(int index, float y)
    {
        points[index].Position = this[index].WithY(y);
        moves[index] = NextStamp();
    }

    private static int NextStamp() => Interlocked.Increment(ref stamps);

    private static IEnumerable<Vector2> Compact(IReadOnlyList<Vector2> curve, float step)
    {
        for (var (count, next) = (0, 1); curve.Count > 1 && curve[0].X + count * step < curve[^1].X; count++)
        {
            var x = curve[0].X + count * step;
            while (curve[next].X <= x)
                next++;
            var (from, to) = (curve[next - 1], curve[next]);
            yield return new Vector2(x, Mathf.Lerp(from.Y, to.Y, Mathf.InverseLerp(from.X, to.X, x)));
        }
    }

    private Vector2 PositionAt((int Segment, float Ratio) place) =>
        this[place.Segment].LerpTo(this[place.Segment + 1], place.Ratio);

    private float DistanceAt((int Segment, float Ratio) place) =>
        Mathf.Lerp(points[place.Segment].Distance, points[place.Segment + 1].Distance, place.Ratio);

    private (int Segment, float Ratio) PlaceUnder(float x)
    {
        var segment = GetPointIndexFromPositionX(x);
        return (segment, Mathf.InverseLerp(this[segment].X, this[segment + 1].X, x));
    }

    /// <summary>On whichever of the nearest point's two segments has the nearer line.</summary>
    private (int Segment, float Ratio) PlaceNearest(Vector2 position)
    {
        var nearest = NearestInteriorPoint(position);
        float Off(int segment) => MathF.Abs(Vector2.Dot(position - this[segment], points[segment].Normal));

        var segment = Off(nearest - 1) < Off(nearest) ? nearest - 1 : nearest;
        var along = this[segment + 1] - this[segment];
        return (segment, MathF.Abs(Vector2.Dot(position - this[segment], along)) / along.LengthSquared());
    }

    private int NearestInteriorPoint(Vector2 position)
    {
        // No point that is farther to the side than the ground straight below is away can be nearer.
        var nearest = Math.Max(1, GetPointIndexFromPositionX(position.X));
        var reach = Vector2.Distance(position, this[nearest]) + SegmentWidth;
        var last = GetPointIndexFromPositionX(position.X + reach);

        var least = float.MaxValue;
        for (var i = Math.Max(1, GetPointIndexFromPositionX(position.X - reach)); i <= last; i++)
        {
            if (Vector2.DistanceSquared(position, this[i]) is var squared && squared < least)
                (nearest, least) = (i, squared);
        }
        return nearest;
    }
}
