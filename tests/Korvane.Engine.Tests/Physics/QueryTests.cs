/*
 * Checks physics casts and overlaps against a slow reference, then their ordering, filtering and
 * freshness. The randomized test gets a collider and its matching Solid from RandomCollider,
 * queries the PhysicsSpace, and compares the answers with distances measured by Solid.GapTo. The
 * remaining tests use hand-placed shapes with distances that can be worked out on paper. The hits
 * and found lists are shared by the queries of a test, and each query replaces their contents.
 */
using Korvane.Engine.Physics;

namespace Korvane.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private const float Tolerance = 0.01f;

    private static readonly ContactFilter All = ContactFilter.Everything;

    private readonly TestWorld test = new();
    private readonly List<CastHit> hits = [];
    private readonly List<Collider> found = [];

    private PhysicsSpace Space => test.World.Physics;

    public void Dispose() => test.Dispose();

    [Fact]
    public void Casts_and_overlaps_agree_with_a_slow_reference()
    {
        var random = new RandomSource(7);
        Vector2 Point(float reach) => new(random.Range(-reach, reach), random.Range(-reach, reach));
        var (struck, overlapped) = (0, 0);

        // round % 3 picks the target's shape and round / 3 % 3 the mover's: box, circle or bare
        // point. Each of the nine pairings gets 100 rounds.
        for (var round = 0; round < 900; round++)
        {
            var (collider, target) = RandomCollider(random, round % 3);
            var (origin, size) = (Point(12), Vector2.Abs(Point(4)) + Vector2.One);
            var (direction, distance, angle) = ((Point(6) - origin).Normalized, random.Range(0, 20f), round * 7f);
            var (isBox, radius) = (round / 3 % 3 == 0, round / 3 % 3 == 1 ? size.X : 0);
            Solid MoverAt(float travel) =>
                isBox
                    ? Solid.Box(origin + direction * travel, size, angle)
                    : new Solid([origin + direction * travel], radius);

            var overlaps = isBox
                ? Space.OverlapBox(origin, size, angle, All)
                : Space.OverlapCircle(origin, radius, All);
            if (isBox)
                Space.CastBox(origin, size, angle, direction, distance, All, hits);
            else
                Space.CastCircle(origin, radius, direction, distance, All, hits);

            // The gap is always a safe step, so this creeps up to the first touch.
            var travel = 0f;
            // Ends with travel at the first touch, or beyond distance on a miss. It stays exactly
            // 0 when the shapes touch from the start, which the checks below rely on.
            while (travel <= distance && MoverAt(travel).GapTo(target) is > 1e-4f and var gap)
                travel += gap;

            Assert.Equal(travel == 0, overlaps == 1);
            Assert.Equal(travel <= distance, hits.Count == 1);
            // The plain point at origin, without the mover's size, checks ClosestPoint separately
            // from the casts.
            Assert.Equal(target.GapTo(new([origin], 0)), (collider.ClosestPoint(origin) - origin).Length(), Tolerance);
            if (hits is [var hit])
            {
                Assert.Equal(travel, hit.Distance, Tolerance);
                // The hit point must lie on the target and, when the mover started apart, on the
                // mover where it stopped as well.
                Assert.Equal(0, target.GapTo(new([hit.Point], 0)), Tolerance);
                if (travel > 0)
                {
                    Assert.Equal(0, MoverAt(travel).GapTo(new([hit.Point], 0)), Tolerance);
                    Assert.True(Vector2.Dot(hit.Normal, direction) <= 0);

                    // Only a convex target is sure to have no other side in the way of a step back.
                    if (collider is not PolygonCollider)
                        Assert.Equal(1, MoverAt(hit.Distance).Moved(hit.Normal).GapTo(target), Tolerance);
                }
                (struck, overlapped) = (struck + 1, overlapped + overlaps);
            }
            // Takes this target out of later queries, so each round meets one collider at most and
            // counts are 0 or 1.
            collider.IsEnabled = false;
        }
        // Guards against a hollow pass: at least 100 hits must begin overlapping and at least 200
        // must begin apart.
        Assert.InRange(overlapped, 100, struck - 200);
    }

    [Fact]
    public void Hits_come_nearest_first_and_a_cast_without_length_is_an_overlap_test()
    {
        var (far, around, near) = (Disc(new(20, 0)), Disc(new(0, -1.5f)), Disc(new(10, 0)));

        Space.CastCircle(Vector2.Zero, 1, Vector2.Right * 50, float.PositiveInfinity, All, hits);
        // Distances are in world units even though the direction has length 50. Both radii come
        // off the centre distance: 10 - 1 - 1 = 8 and 20 - 2 = 18.
        Assert.Equal([(around, 0), (near, 8), (far, 18)], hits.Select(hit => (hit.Collider, hit.Distance)));
        // A hit at distance 0 reports the collider's point nearest the mover's centre: -1.5 + 1 =
        // -0.5.
        Assert.Equal(new CastHit(around, new(0, -0.5f), Vector2.Up, 0), hits[0]);

        // Without a direction or without a distance nothing is swept, so only the overlapping disc
        // is found.
        Assert.Equal(1, Space.CastCircle(Vector2.Zero, 1, Vector2.Zero, 30, All, hits));
        Assert.Equal(1, Space.CastBox(Vector2.Zero, new(2, 2), 0, Vector2.Right, 0, All, hits));
    }

    [Fact]
    public void Queries_see_only_live_colliders_that_pass_the_filter()
    {
        var (plain, trigger, layered, off) = (Disc(default), Disc(default), Disc(default), Disc(default));
        (trigger.IsTrigger, layered.SceneObject.Layer, off.SceneObject.IsActive) = (true, new Layer(3), false);

        // The four discs lie on the same spot, so only the filter and the active state can tell
        // them apart.
        Space.OverlapPoint(default, new ContactFilter(Layer.Default, IncludesTriggers: false), found);
        Assert.Equal([plain], found);
        Space.OverlapArea(new Rect(0, 0, 5, 5), new Layer(3), found);
        Assert.Equal([layered], found);
        Space.OverlapCollider(plain, All, found);
        // The collider asked about is left out of its own result.
        Assert.Equal([trigger, layered], found);
    }

    [Fact]
    public void A_new_path_or_placement_is_seen_at_once_and_costs_no_allocation()
    {
        Vector2[] path = [new(-5, 0), new(0, 0), new(5, 0), new(5, -9), new(-5, -9)];
        var ground = SceneObject.Create("Ground").Add(new PolygonCollider { Path = path });
        // Lowers both the middle point and the whole object by depth, so the surface at x = 0
        // drops by twice that. The ray starts 1 above: depth 1 gives 1 + 2 = 3, depth 4 gives 1 +
        // 8 = 9.
        float DropAfterDigging(float depth)
        {
            (path[1].Y, ground.Transform.LocalPosition) = (-depth, new(0, -depth));
            ground.Path = path;
            Space.CastBox(new(3, 9), Vector2.One, 20, Vector2.Down, 99, All, hits);
            // Overwrites the box's hits; the box cast is there for its allocations, the ray for
            // the distance.
            Space.CastRay(new(0, 1), Vector2.Down, 99, All, hits);
            return hits[0].Distance;
        }

        // Also the warm-up: the first call may allocate, the measured second one may not.
        Assert.Equal(3, DropAfterDigging(1));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var drop = DropAfterDigging(4);
        Assert.Equal((0, 9), (GC.GetAllocatedBytesForCurrentThread() - before, drop));
    }

    private static Collider Disc(Vector2 position)
    {
        var disc = SceneObject.Create("Disc").Add(new CircleCollider { Radius = 1 });
        disc.Transform.Position = position;
        return disc;
    }

    /// <summary>A circle, a box or a concave star; turned, scaled and half of the time mirrored.</summary>
    private static (Collider, Solid) RandomCollider(RandomSource random, int kind)
    {
        var (size, offset) = (new Vector2(random.Range(1, 6f), random.Range(1, 6f)), new Vector2(1, -2));
        // Corners in local space, shared by the collider and its reference. The star has a point
        // every 30 degrees at a random reach, which makes its outline concave but never lets it
        // cross itself.
        Vector2[] corners = kind switch
        {
            0 => [Vector2.Zero],
            1 => Solid.Box(default, size, 0).Corners,
            _ => [.. Enumerable.Range(0, 12).Select(i => Vector2.FromAngle(i * 30) * random.Range(1, 7f))],
        };
        Collider collider = kind switch
        {
            0 => new CircleCollider { Radius = size.X },
            1 => new BoxCollider { Size = size },
            _ => new PolygonCollider { Path = corners },
        };
        collider.Offset = offset;
        var transform = SceneObject.Create("Target").Add(collider).Transform;
        transform.LocalRotation = random.Range(0, 360f);
        // Both axes scale by 1.2 in size, so a circle stays a circle and its radius can simply be
        // multiplied.
        transform.LocalScale = new Vector2(Mathf.Sign(random.Range(-1, 1f)), 1) * 1.2f;
        // The offset is added before the transform, so it is turned, scaled and mirrored together
        // with the shape.
        return (
            collider,
            new([.. corners.Select(c => transform.TransformPoint(c + offset))], kind == 0 ? size.X * 1.2f : 0)
        );
    }

    /// <summary>The reference: distances by brute force, insides by winding angle.</summary>
    private sealed record Solid(Vector2[] Corners, float Radius)
    {
        /// <summary>
        /// Pairs each corner with the next and the last with the first. A single corner gives one
        /// side of no length, which lets circles and points use the same code.
        /// </summary>
        private IEnumerable<(Vector2 A, Vector2 B)> Sides => Corners.Zip([.. Corners[1..], Corners[0]]);

        public static Solid Box(Vector2 center, Vector2 size, float angle)
        {
            Vector2[] signs = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
            return new([.. signs.Select(sign => center + (sign * size / 2).Rotated(angle))], 0);
        }

        public Solid Moved(Vector2 offset) => this with { Corners = [.. Corners.Select(corner => corner + offset)] };

        /// <summary>
        /// Crossing outlines have no gap. Otherwise the nearest pair involves a corner of one of
        /// them, so corners are measured both ways; a corner inside the other solid measures 0.
        /// Radii come off last, and overlap is floored at 0.
        /// </summary>
        public float GapTo(Solid other)
        {
            if (Sides.Any(side => other.Sides.Any(theirs => Straddles(side, theirs) && Straddles(theirs, side))))
                return 0;
            var gap = MathF.Min(other.Corners.Min(DistanceTo), Corners.Min(other.DistanceTo));
            return MathF.Max(0, gap - Radius - other.Radius);
        }

        /// <summary>
        /// True when the ends lie strictly on opposite sides of the endless line. Two segments
        /// cross only if this holds both ways round.
        /// </summary>
        private static bool Straddles((Vector2 A, Vector2 B) line, (Vector2 A, Vector2 B) ends) =>
            (line.B - line.A).Wedge(ends.A - line.A) * (line.B - line.A).Wedge(ends.B - line.A) < 0;

        /// <summary>
        /// Seen from inside, the sides sweep a full 360 degrees in all; from outside they cancel to
        /// 0, so 180 separates the two. Outside, the point is projected onto each side, held at A
        /// by the Max and at B by MoveTowards.
        /// </summary>
        private float DistanceTo(Vector2 point) =>
            MathF.Abs(Sides.Sum(side => (side.A - point).SignedAngleTo(side.B - point))) > 180
                ? 0
                : Sides.Min(side =>
                    Vector2.Distance(
                        point,
                        side.A.MoveTowards(
                            side.B,
                            MathF.Max(0, Vector2.Dot(point - side.A, (side.B - side.A).Normalized))
                        )
                    )
                );
    }
}
