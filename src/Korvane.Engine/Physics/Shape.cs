using Korvane.Engine.Maths;

namespace Korvane.Engine.Physics;

/// <summary>
/// A solid in world space: all that lies within <see cref="Radius"/> of a closed outline or inside it. One corner makes
/// a point or a circle, and the outline may be concave, so every pair of shapes is tested by the same code.
/// </summary>
internal readonly ref struct Shape(ReadOnlySpan<Vector2> corners, float radius, Rect bounds)
{
    public Shape(ReadOnlySpan<Vector2> corners, float radius)
        : this(corners, radius, BoundsOf(corners, radius)) { }

    public ReadOnlySpan<Vector2> Corners { get; } = corners;

    public float Radius { get; } = radius;

    public Rect Bounds { get; } = bounds;

    public static Shape Box(Vector2 center, Vector2 size, float angle, Span<Vector2> corners)
    {
        var axis = Vector2.FromAngle(angle);
        var (right, up) = (axis * size.X / 2, axis.Perpendicular * size.Y / 2);
        (corners[0], corners[1]) = (center - right - up, center + right - up);
        (corners[2], corners[3]) = (center + right + up, center - right + up);
        return new Shape(corners, 0);
    }

    public static Rect BoundsOf(ReadOnlySpan<Vector2> corners, float radius)
    {
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (min, max) = (Vector2.MinNative(min, corner), Vector2.MaxNative(max, corner));
        return Rect.FromCorners(min, max).Inflated(radius);
    }

    /// <summary>The edges of the outline that may reach into an area.</summary>
    public NearEdges EdgesNear(Rect area) => new(Corners, area.Inflated(Radius + NearEdges.Slack));

    public bool Overlaps(in Shape other)
    {
        if (!Bounds.Overlaps(other.Bounds))
            return false;

        var reach = Radius + other.Radius;
        foreach (var theirs in other.EdgesNear(Bounds))
        {
            foreach (var ours in EdgesNear(other.Bounds))
            {
                if (ours.IsWithin(reach, theirs))
                    return true;
            }
        }
        return other.Encloses(Corners[0]) || Encloses(other.Corners[0]);
    }

    /// <summary>The point itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Encloses(point))
            return point;

        var (closest, previous) = (Corners[0], Corners[^1]);
        foreach (var corner in Corners)
        {
            var candidate = new Edge(previous, corner).ClosestPoint(point);
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(closest, point))
                closest = candidate;
            previous = corner;
        }
        return closest.MoveTowards(point, Radius);
    }

    /// <summary>Whether the outline itself, without its radius, goes round a point.</summary>
    public bool Encloses(Vector2 point)
    {
        var (isInside, previous) = (false, Corners[^1]);
        foreach (var corner in Corners)
        {
            var spansPoint = corner.X > point.X != previous.X > point.X;
            if (spansPoint && (corner - previous).Wedge(point - previous) > 0 == corner.X > previous.X)
                isInside = !isInside;
            previous = corner;
        }
        return isInside;
    }
}
