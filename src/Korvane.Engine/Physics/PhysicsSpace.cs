using System.Runtime.InteropServices;
using Korvane.Engine.Maths;

namespace Korvane.Engine.Physics;

/// <summary>
/// A world's colliders and the questions that can be asked of them. Every query replaces the contents of the list it is
/// given and returns their number; touching counts as overlapping. Casts list one hit for each collider, nearest first.
/// Overlaps list colliders in the order they were enabled, and without a list they stop at the first.
/// </summary>
public sealed class PhysicsSpace
{
    private readonly List<Collider> colliders = [];

    internal PhysicsSpace() => Bodies = new BodySimulation(this);

    public int ColliderCount => colliders.Count;

    public int BodyCount => Bodies.Count;

    internal BodySimulation Bodies { get; }

    internal ReadOnlySpan<Collider> Colliders => CollectionsMarshal.AsSpan(colliders);

    public int CastRay(Vector2 origin, Vector2 direction, float distance, ContactFilter filter, List<CastHit> hits) =>
        CastCircle(origin, 0, direction, distance, filter, hits);

    /// <summary>Without a direction or a distance, a cast is an overlap test.</summary>
    public int CastCircle(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance,
        ContactFilter filter,
        List<CastHit> hits
    ) => Cast(new Sweep(new Shape([origin], radius), direction, distance), filter, hits);

    /// <inheritdoc cref="CastCircle"/>
    public int CastBox(
        Vector2 origin,
        Vector2 size,
        float angle,
        Vector2 direction,
        float distance,
        ContactFilter filter,
        List<CastHit> hits
    ) => Cast(new Sweep(Shape.Box(origin, size, angle, stackalloc Vector2[4]), direction, distance), filter, hits);

    public int OverlapPoint(Vector2 point, ContactFilter filter, List<Collider>? found = null) =>
        OverlapCircle(point, 0, filter, found);

    public int OverlapCircle(Vector2 center, float radius, ContactFilter filter, List<Collider>? found = null) =>
        Overlap(new Shape([center], radius), filter, found);

    public int OverlapBox(
        Vector2 center,
        Vector2 size,
        float angle,
        ContactFilter filter,
        List<Collider>? found = null
    ) => Overlap(Shape.Box(center, size, angle, stackalloc Vector2[4]), filter, found);

    public int OverlapArea(Rect area, ContactFilter filter, List<Collider>? found = null) =>
        OverlapBox(area.Center, area.Size, 0, filter, found);

    /// <summary>The collider itself is never among those found.</summary>
    public int OverlapCollider(Collider collider, ContactFilter filter, List<Collider>? found = null) =>
        Overlap(collider.Shape, filter, found, except: collider);

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider) => colliders.Remove(collider);

    internal int Overlap(in Shape shape, ContactFilter filter, List<Collider>? found, Collider? except = null)
    {
        found?.Clear();
        foreach (var collider in Colliders)
        {
            if (collider == except || !filter.Admits(collider) || !collider.Bounds.Overlaps(shape.Bounds))
                continue;
            if (!shape.Overlaps(collider.Shape))
                continue;
            if (found is null)
                return 1;
            found.Add(collider);
        }
        return found?.Count ?? 0;
    }

    private int Cast(in Sweep sweep, ContactFilter filter, List<CastHit> hits)
    {
        hits.Clear();
        foreach (var collider in Colliders)
        {
            if (!filter.Admits(collider) || !collider.Bounds.Overlaps(sweep.Bounds))
                continue;
            if (sweep.Against(collider) is not { } hit)
                continue;
            var place = hits.Count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance)
                place--;
            hits.Insert(place, hit);
        }
        return hits.Count;
    }
}
