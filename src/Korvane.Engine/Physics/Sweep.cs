/*
 * Moves a shape in a straight line and finds where it first touches one collider. The constructor
 * fixes a unit direction, a clamped distance and the bounds of the whole path, by which the caller
 * can rule colliders out before asking for a hit. An overlap at the start is a hit at distance 0;
 * otherwise corners of each outline are cast as rays against edges of the other, and the shortest
 * travel wins.
 */
using Korvane.Engine.Maths;

namespace Korvane.Engine.Physics;

/// <summary>A shape on its way along a straight line, and where it first touches a collider.</summary>
internal readonly ref struct Sweep
{
    /// <summary>Farther than any world is wide; keeps the bounds of an endless cast finite.</summary>
    private const float Longest = 1e4f;

    private readonly Shape shape;
    private readonly Vector2 direction;
    private readonly float distance;

    public Sweep(Shape shape, Vector2 direction, float distance)
    {
        this.shape = shape;
        this.direction = direction.Normalized;
        this.distance = this.direction == Vector2.Zero ? 0 : Math.Clamp(distance, 0, Longest);
        Bounds = shape.Bounds.Union(shape.Bounds.Moved(this.direction * this.distance));
    }

    public Rect Bounds { get; }

    public CastHit? Against(Collider collider)
    {
        var target = collider.Shape;
        if (shape.Overlaps(target))
            return OverlapHit(collider);
        if (distance == 0)
            return null;

        // Two outlines first meet where a corner of one runs into an edge of the other.
        var reach = shape.Radius + target.Radius;
        CastHit? first = null;
        foreach (var theirs in target.EdgesNear(Bounds))
        {
            var previous = shape.Corners[^1];
            foreach (var corner in shape.Corners)
            {
                // With both radii counted in the reach, the corner travels as a bare point, and
                // stepping back by the shape's own radius gives the point of contact. The best
                // distance so far is the limit, so a later strike can only match or shorten it.
                if (Strike(corner, direction, theirs, reach, first?.Distance ?? distance) is var (travel, normal))
                    first = new CastHit(collider, corner + direction * travel - normal * shape.Radius, normal, travel);

                var ours = new Edge(previous, corner);
                // Seen from the moving shape, the collider's corner comes the opposite way, so the
                // normal is turned round for the hit.
                if (Strike(theirs.End, -direction, ours, reach, first?.Distance ?? distance) is var (back, inward))
                    first = new CastHit(collider, theirs.End - inward * target.Radius, -inward, back);
                previous = corner;
            }
        }
        return first;
    }

    private CastHit OverlapHit(Collider collider)
    {
        var center = shape.Corners.Length == 1 ? shape.Corners[0] : shape.Bounds.Center;
        var point = collider.ClosestPoint(center);
        var outward = (center - point).Normalized;
        // A centre inside the collider is its own closest point and gives no normal.
        if (outward == Vector2.Zero)
            outward = direction == Vector2.Zero ? Vector2.Up : -direction;
        return new CastHit(collider, point, outward, 0);
    }

    /// <summary>Where a ray comes within reach of an edge or of its end; its start is the end of the edge before.</summary>
    private static (float Travel, Vector2 Normal)? Strike(
        Vector2 origin,
        Vector2 heading,
        Edge edge,
        float reach,
        float limit
    )
    {
        var (start, end) = (edge.Start - origin, edge.End - origin);
        (float Travel, Vector2 Normal)? strike = null;

        var normal = (edge.End - edge.Start).Perpendicular.Normalized;
        if (Vector2.Dot(normal, heading) > 0)
            normal = -normal;
        var (startSide, endSide) = (heading.Wedge(start + normal * reach), heading.Wedge(end + normal * reach));
        // Sides of -1 and 3 cross a quarter of the way along. Equal sides would divide by zero.
        if (startSide * endSide <= 0 && startSide != endSide)
        {
            var crossing = Vector2.Lerp(start, end, startSide / (startSide - endSide)) + normal * reach;
            var travel = Vector2.Dot(crossing, heading);
            if (travel >= -NearEdges.Slack && travel <= limit)
                strike = (limit = MathF.Max(travel, 0), normal);
        }

        var (ahead, aside) = (Vector2.Dot(end, heading), heading.Wedge(end));
        // With a reach of 5, ahead 10 and aside 3, half the chord is 4, so the travel is 6.
        if (ahead > 0 && MathF.Abs(aside) < reach)
        {
            var travel = MathF.Max(0, ahead - MathF.Sqrt(reach * reach - aside * aside));
            if (travel <= limit)
                strike = (travel, (heading * travel - end).Normalized);
        }
        return strike;
    }
}
