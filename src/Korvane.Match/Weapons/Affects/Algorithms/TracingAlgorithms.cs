/*
 * Gives a running weapon its trail: a range that arrives through Spawn becomes an affect of its
 * own, with its own lifetime. SetExternalSettings stores the tables by level and WhenInitialized
 * reads them for the current level, so the settings have to come first, and both must precede the
 * first Spawn. The fire and cold versions add one value each and build their spawner from the
 * range instead of a point and radius.
 */
using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Foundation.Numbers;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Weapons.Affects.Spawners;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Affects.Algorithms;

/// <summary>Leaves a zone on each stretch of ground that an <see cref="AffectTraceSpawner"/> reports.</summary>
public abstract class TracingAffectSpawnAlgorithm : WeaponPart, IExternalSettingsReceiver
{
    private ValueByLevel<int>? lifetimeRoundsByLevel;

    /// <summary>The length of a stretch, along the ground.</summary>
    public required float CheckpointDistance { get; init; }

    public int LifetimeRounds { get; private set; }

    public int Level => Context.UpgradeData.CurrentLevel;

    public virtual void SetExternalSettings(ExternalWeaponSettings settings) =>
        lifetimeRoundsByLevel = new(settings.AffectLifetimeRounds);

    /// <summary>
    /// May run many times for one weapon, so unlike the point algorithms it does not call Complete.
    /// </summary>
    public void Spawn(MinMaxFloat rangeX) => Context.AffectEvents.SpawnAffect(CreateAffectSpawner(rangeX));

    protected override void WhenInitialized() => LifetimeRounds = Context.AtLevel(lifetimeRoundsByLevel.Required());

    protected abstract IAffectSpawner CreateAffectSpawner(MinMaxFloat rangeX);
}

/// <summary>A trail of fire.</summary>
public sealed class FireTracingAffectSpawnAlgorithm : TracingAffectSpawnAlgorithm
{
    private ValueByLevel<float>? damageByLevel;
    private float damage;

    public override void SetExternalSettings(ExternalWeaponSettings settings)
    {
        base.SetExternalSettings(settings);
        damageByLevel = new(settings.AffectDamage);
    }

    protected override void WhenInitialized()
    {
        // The base call sets LifetimeRounds; without it the spawners would be given 0.
        base.WhenInitialized();
        // The multiplier comes from the context's shot data and is applied once, so the whole
        // trail has the same damage.
        damage = Context.AtLevel(damageByLevel.Required()).NullableMultiply(Context.ShotData.WeaponLevelMultiplier);
    }

    protected override IAffectSpawner CreateAffectSpawner(MinMaxFloat rangeX) =>
        new FireAffectSpawner(Level, LifetimeRounds, [rangeX], damage);
}

/// <summary>A trail of cold.</summary>
public sealed class ColdTracingAffectSpawnAlgorithm : TracingAffectSpawnAlgorithm
{
    private ValueByLevel<float>? speedMultiplierByLevel;
    private float speedMultiplier;

    public override void SetExternalSettings(ExternalWeaponSettings settings)
    {
        base.SetExternalSettings(settings);
        speedMultiplierByLevel = new(settings.AffectSpeedMultiplier);
    }

    protected override void WhenInitialized()
    {
        base.WhenInitialized();
        speedMultiplier = Context.AtLevel(speedMultiplierByLevel.Required());
    }

    /// <summary>
    /// The single range is wrapped in a list, since a zone may consist of several.
    /// </summary>
    protected override IAffectSpawner CreateAffectSpawner(MinMaxFloat rangeX) =>
        new ColdAffectSpawner(Level, LifetimeRounds, [rangeX], speedMultiplier);
}
