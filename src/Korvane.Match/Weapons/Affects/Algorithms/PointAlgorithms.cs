/*
 * Turns a weapon's contact into the spawner of a fire, radiation, cold or frost affect.
 * SetExternalSettings stores the values by level, Initialize picks those for the current level,
 * and the inherited Spawn calls CreateAffectSpawner for a contact and passes the result to the
 * battle's affect events. The settings must therefore arrive before Initialize, which requires the
 * stored tables.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Foundation.Numbers;
using Korvane.Game.Weapons.Affects.Spawners;
using Korvane.Game.Weapons.Spawning;

namespace Korvane.Game.Weapons.Affects.Algorithms;

/// <summary>Leaves a zone that hurts, by the weapon's level and the shot's multiplier.</summary>
public abstract class DamageAffectSpawnAlgorithm : AffectSpawnAlgorithm
{
    private ValueByLevel<float>? damageByLevel;

    protected float Damage { get; private set; }

    public override void SetExternalSettings(ExternalWeaponSettings settings)
    {
        base.SetExternalSettings(settings);
        damageByLevel = new(settings.AffectDamage);
    }

    public override void Initialize(SpawnSettings settings)
    {
        base.Initialize(settings);
        // Worked out once, so later contacts leave zones of the same damage. The shot's multiplier
        // scales the value picked for the level.
        Damage = Context.AtLevel(damageByLevel.Required()).NullableMultiply(ParentShot.WeaponLevelMultiplier);
    }
}

/// <summary>Sets the ground on fire.</summary>
public sealed class FireAffectSpawnAlgorithm : DamageAffectSpawnAlgorithm
{
    protected override IAffectSpawner CreateAffectSpawner(Vector2 contactPoint) =>
        new FireAffectSpawner(Level, LifetimeRounds, contactPoint, Radius, Damage);
}

/// <summary>Contaminates the ground.</summary>
public sealed class RadiationAffectSpawnAlgorithm : DamageAffectSpawnAlgorithm
{
    protected override IAffectSpawner CreateAffectSpawner(Vector2 contactPoint) =>
        new RadiationAffectSpawner(Level, LifetimeRounds, contactPoint, Radius, Damage);
}

/// <summary>Chills the ground.</summary>
public sealed class ColdAffectSpawnAlgorithm : AffectSpawnAlgorithm
{
    private ValueByLevel<float>? speedMultiplierByLevel;
    private float speedMultiplier;

    public override void SetExternalSettings(ExternalWeaponSettings settings)
    {
        base.SetExternalSettings(settings);
        speedMultiplierByLevel = new(settings.AffectSpeedMultiplier);
    }

    public override void Initialize(SpawnSettings settings)
    {
        base.Initialize(settings);
        // Depends on the level alone; unlike damage, it is not scaled by the shot's multiplier.
        speedMultiplier = Context.AtLevel(speedMultiplierByLevel.Required());
    }

    protected override IAffectSpawner CreateAffectSpawner(Vector2 contactPoint) =>
        new ColdAffectSpawner(Level, LifetimeRounds, contactPoint, Radius, speedMultiplier);
}

/// <summary>Freezes whatever the blast reaches.</summary>
public sealed class FrostAffectSpawnAlgorithm : AffectSpawnAlgorithm
{
    /// <summary>
    /// Handed to the spawner as it is; the default joins three layers.
    /// </summary>
    public ContactFilter ContactFilter2D { get; init; } = Layers.Default | Layers.Animal | Layers.Foliage;

    /// <summary>
    /// The blast carries no damage or speed value, so the weapon's level shows only in the radius,
    /// the lifetime and Level itself.
    /// </summary>
    protected override IAffectSpawner CreateAffectSpawner(Vector2 contactPoint) =>
        new FrostAffectSpawner(contactPoint, Radius, Level, LifetimeRounds, ContactFilter2D);
}
