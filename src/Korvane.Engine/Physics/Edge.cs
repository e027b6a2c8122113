using Korvane.Engine.Maths;

namespace Korvane.Engine.Physics;

/// <summary>One side of an outline. The outline of a circle is a single edge without length.</summary>
internal readonly record struct Edge(Vector2 Start, Vector2 End)
{
    public Vector2 ClosestPoint(Vector2 point)
    {
        var along = End - Start;
        var lengthSquared = along.LengthSquared();
        return lengthSquared == 0 ? Start : Start.LerpTo(End, Vector2.Dot(point - Start, along) / lengthSquared);
    }

    public bool IsWithin(float reach, Edge other) =>
        IsWithin(reach, other.Start)
        || IsWithin(reach, other.End)
        || other.IsWithin(reach, Start)
        || other.IsWithin(reach, End)
        || (Separates(other) && other.Separates(this));

    private bool IsWithin(float reach, Vector2 point) =>
        Vector2.DistanceSquared(ClosestPoint(point), point) <= reach * reach;

    private bool Separates(Edge other) =>
        (End - Start).Wedge(other.Start - Start) > 0 != (End - Start).Wedge(other.End - Start) > 0;
}

/// <summary>Walks the edges of a closed outline, skipping those that lie wholly to one side of an area.</summary>
internal ref struct NearEdges(ReadOnlySpan<Vector2> corners, Rect area)
{
    /// <summary>Added around an area, so that rounding never skips an edge that just touches it.</summary>
    public const float Slack = 1e-3f;

    private readonly ReadOnlySpan<Vector2> corners = corners;
    private readonly Vector2 min = area.Min;
    private readonly Vector2 max = area.Max;
    private int next;

    public Edge Current { get; private set; } = new(corners[^1], corners[^1]);

    public readonly NearEdges GetEnumerator() => this;

    public bool MoveNext()
    {
        var start = Current.End;
        for (var i = next; i < corners.Length; i++)
        {
            var end = corners[i];
            var isAside =
                (start.X < min.X && end.X < min.X)
                || (start.X > max.X && end.X > max.X)
                || (start.Y < min.Y && end.Y < min.Y)
                || (start.Y > max.Y && end.Y > max.Y);
            if (!isAside)
            {
                (Current, next) = (new Edge(start, end), i + 1);
                return true;
            }
            start = end;
        }
        return false;
    }
}
