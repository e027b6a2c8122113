/*
 * Binds each spawner to the kind of affect it creates and carries the one value that kind needs
 * beyond level and lifetime: damage for fire and radiation, a speed multiplier for cold, nothing
 * for frost. The base classes work out the ranges in Spawn and pass them to the creation methods
 * here. Fire and cold can be asked for by circle or by ranges, radiation and frost by circle only.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Weapons.Affects.Kinds;

namespace Korvane.Game.Weapons.Affects.Spawners;

/// <summary>Asks for a <see cref="FireAffectZone"/>.</summary>
public sealed class FireAffectSpawner : AffectZoneSpawner
{
    private readonly float damage;

    /// <summary>
    /// Radius and damage are both floats side by side, so swapping them still compiles.
    /// </summary>
    public FireAffectSpawner(int level, int lifetimeRounds, Vector2 center, float radius, float damage)
        : base(level, lifetimeRounds, center, radius) => this.damage = damage;

    public FireAffectSpawner(int level, int lifetimeRounds, IReadOnlyList<MinMaxFloat> rangesX, float damage)
        : base(level, lifetimeRounds, rangesX) => this.damage = damage;

    protected override AffectZone CreateAffectZone(IReadOnlyList<MinMaxFloat> rangesX) =>
        new FireAffectZone(rangesX, Level, LifetimeRounds, damage);
}

/// <summary>Asks for a <see cref="RadiationAffectZone"/>.</summary>
public sealed class RadiationAffectSpawner(int level, int lifetimeRounds, Vector2 center, float radius, float damage)
    : AffectZoneSpawner(level, lifetimeRounds, center, radius)
{
    /// <summary>
    /// Reads the inherited Level and LifetimeRounds, because using the constructor parameters here
    /// would store a second copy of each in this class.
    /// </summary>
    protected override AffectZone CreateAffectZone(IReadOnlyList<MinMaxFloat> rangesX) =>
        new RadiationAffectZone(rangesX, Level, LifetimeRounds, damage);
}

/// <summary>Asks for a <see cref="ColdAffectZone"/>.</summary>
public sealed class ColdAffectSpawner : AffectZoneSpawner
{
    private readonly float speedMultiplier;

    public ColdAffectSpawner(int level, int lifetimeRounds, Vector2 center, float radius, float speedMultiplier)
        : base(level, lifetimeRounds, center, radius) => this.speedMultiplier = speedMultiplier;

    public ColdAffectSpawner(int level, int lifetimeRounds, IReadOnlyList<MinMaxFloat> rangesX, float speedMultiplier)
        : base(level, lifetimeRounds, rangesX) => this.speedMultiplier = speedMultiplier;

    /// <summary>
    /// The ranges come from either constructor's input, already resolved, so one creation method
    /// serves both.
    /// </summary>
    protected override AffectZone CreateAffectZone(IReadOnlyList<MinMaxFloat> rangesX) =>
        new ColdAffectZone(rangesX, Level, LifetimeRounds, speedMultiplier);
}

/// <summary>Asks for a <see cref="FrostAffect"/>.</summary>
public sealed class FrostAffectSpawner(
    Vector2 center,
    float radius,
    int level,
    int lifetimeRounds,
    ContactFilter contactFilter
) : ExplosionAffectSpawner(center, radius, level, lifetimeRounds, contactFilter)
{
    /// <summary>
    /// The new frost has no targets yet; the base class offers it the ones in the circle right
    /// after this returns.
    /// </summary>
    protected override ExplosionAffect CreateAffect(IReadOnlyList<MinMaxFloat> spawnRangesX) =>
        new FrostAffect(spawnRangesX, Level, LifetimeRounds);
}
