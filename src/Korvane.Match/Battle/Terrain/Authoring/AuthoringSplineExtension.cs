namespace Korvane.Game.Battle.Terrain.Authoring;

/// <summary>Walks over every sample of an authoring spline, in order.</summary>
public static class AuthoringSplineExtension
{
    public static void ForEachApproximation(this AuthoringSpline spline, Action<Vector2> action)
    {
        foreach (var point in Samples(spline))
            action(point);
    }

    /// <summary>Offers each sample with the one before it, across segments, until the test holds.</summary>
    public static void ForEachApproximation(this AuthoringSpline spline, Func<Vector2, Vector2, bool> breakFunc)
    {
        Vector2? previous = null;
        foreach (var point in Samples(spline))
        {
            if (previous is { } from && breakFunc(from, point))
                return;
            previous = point;
        }
    }

    private static IEnumerable<Vector2> Samples(AuthoringSpline spline)
    {
        foreach (var segment in new EnumerableAuthoringSpline(spline))
        {
            foreach (var point in new EnumerableAuthoringSplineSegment(segment))
                yield return point;
        }
    }
}

/// <summary>The segments of a spline, as a sequence.</summary>
public readonly struct EnumerableAuthoringSpline(AuthoringSpline spline)
{
    public SplineSegmentEnumerator GetEnumerator() => new(spline.ControlPoints);
}

/// <summary>The samples of a segment, as a sequence.</summary>
public readonly struct EnumerableAuthoringSplineSegment(AuthoringSplineSegment segment)
{
    public SegmentApproximationEnumerator GetEnumerator() => new(segment.Approximation);
}

/// <summary>A cursor over a spline's segments.</summary>
public sealed class SplineSegmentEnumerator(IReadOnlyList<AuthoringSplineSegment> segments)
    : ListCursor<AuthoringSplineSegment>(segments);

/// <summary>A cursor over a segment's samples.</summary>
public sealed class SegmentApproximationEnumerator(IReadOnlyList<Vector2> points) : ListCursor<Vector2>(points);

/// <summary>A place in a list, which starts before the first item.</summary>
public abstract class ListCursor<T>(IReadOnlyList<T> items)
{
    private const int StartIndexValue = -1;

    private int index = StartIndexValue;

    public T Current =>
        index >= 0 && index < items.Count ? items[index] : throw new InvalidOperationException("No current item.");

    public bool MoveNext() => ++index < items.Count;

    public void Reset() => index = StartIndexValue;
}
