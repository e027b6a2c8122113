/*
 * Turns a request for an affect into the affect itself, once a motion resolver can tell which
 * stretches of ground it covers. Spawn is the entry point, and derived classes supply only the
 * creation of the concrete kind. A zone spawner just builds its zone, while an explosion spawner
 * also offers the new affect to every target found in its circle before returning it.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Contacts;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Weapons.Affects.Spawners;

/// <summary>A request for an affect of some level and lifetime.</summary>
public abstract class AffectSpawner(int level, int lifetimeRounds) : IAffectSpawner
{
    public int Level { get; } = level;

    public int LifetimeRounds { get; } = lifetimeRounds;

    public abstract IAffect Spawn(IMotionResolver motionResolver);
}

/// <summary>Asks for a zone on the ground inside a circle, or on given stretches of it.</summary>
public abstract class AffectZoneSpawner : AffectSpawner
{
    protected AffectZoneSpawner(int level, int lifetimeRounds, Vector2 center, float radius)
        : base(level, lifetimeRounds) => (Center, Radius) = (center, radius);

    /// <summary>
    /// Leaves Center and Radius null, as the other constructor leaves RangesX null; GetSpawnZones
    /// tells the two apart by that.
    /// </summary>
    protected AffectZoneSpawner(int level, int lifetimeRounds, IReadOnlyList<MinMaxFloat> rangesX)
        : base(level, lifetimeRounds) => RangesX = rangesX;

    public Vector2? Center { get; }

    public float? Radius { get; }

    public IReadOnlyList<MinMaxFloat>? RangesX { get; }

    public override IAffect Spawn(IMotionResolver motionResolver) => CreateAffectZone(GetSpawnZones(motionResolver));

    protected abstract AffectZone CreateAffectZone(IReadOnlyList<MinMaxFloat> rangesX);

    /// <summary>
    /// Given ranges are used as they are, and a circle is turned into ranges by the motion
    /// resolver. A radius of 0 still counts as given, since only null fails the pattern. The
    /// exception is reached when the ranges constructor was passed null.
    /// </summary>
    private IReadOnlyList<MinMaxFloat> GetSpawnZones(IMotionResolver motionResolver) =>
        (RangesX, Center, Radius) switch
        {
            ({ } ranges, _, _) => ranges,
            (_, { } center, { } radius) => motionResolver.GetAffectedZoneRangesX(center, radius),
            _ => throw new AffectException("Affect spawner not created correctly for spawn"),
        };
}

/// <summary>Asks for an affect that catches the targets inside a circle.</summary>
public abstract class ExplosionAffectSpawner(
    Vector2 center,
    float radius,
    int level,
    int lifetimeRounds,
    ContactFilter contactFilter
) : AffectSpawner(level, lifetimeRounds)
{
    public Vector2 Center { get; } = center;

    public float Radius { get; } = radius;

    public override IAffect Spawn(IMotionResolver motionResolver)
    {
        var affect = CreateAffect(motionResolver.GetAffectedZoneRangesX(Center, Radius));
        // The affect decides for itself which targets it takes; it is returned even if it took
        // none.
        TryAffectIntersectedAffectables(affect);
        return affect;
    }

    protected abstract ExplosionAffect CreateAffect(IReadOnlyList<MinMaxFloat> spawnRangesX);

    private void TryAffectIntersectedAffectables(ExplosionAffect affect)
    {
        foreach (var affectable in GetAffectableObjects())
            affect.TryAffectOnSpawn(affectable);
    }

    /// <summary>
    /// Goes from each collider through its reporter to the reporter's target, and OfType drops the
    /// nulls left where a link is missing. A target with several colliders in the circle can come
    /// up several times, so TryAffectOnSpawn has to bear repeated calls.
    /// </summary>
    private IEnumerable<IAffectable> GetAffectableObjects()
    {
        List<Collider> colliders = [];
        World.Current.Physics.OverlapCircle(Center, Radius, contactFilter, colliders);
        return colliders
            .Select(collider =>
                collider.SceneObject.Find<CollisionReporter2D>()?.Target?.SceneObject.Find<IAffectable>()
            )
            .OfType<IAffectable>();
    }
}
