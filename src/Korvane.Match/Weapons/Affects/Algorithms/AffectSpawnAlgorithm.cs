using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Weapons.Shots;
using Korvane.Game.Weapons.Spawning;

namespace Korvane.Game.Weapons.Affects.Algorithms;

/// <summary>Leaves an affect around each contact of a weapon, as large and lasting as its level makes it.</summary>
public abstract class AffectSpawnAlgorithm : BaseSpawnAlgorithm
{
    private ValueByLevel<float>? radiusByLevel;
    private ValueByLevel<int>? lifetimeRoundsByLevel;

    public float Radius { get; private set; }

    public int LifetimeRounds { get; private set; }

    public int Level => Context.UpgradeData.CurrentLevel;

    public override void SetExternalSettings(ExternalWeaponSettings settings)
    {
        radiusByLevel = new(settings.AffectRadius);
        lifetimeRoundsByLevel = new(settings.AffectLifetimeRounds);
    }

    public override void Initialize(SpawnSettings settings)
    {
        base.Initialize(settings);
        Radius = Context.AtLevel(radiusByLevel.Required());
        LifetimeRounds = Context.AtLevel(lifetimeRoundsByLevel.Required());
    }

    /// <summary>Unlike a child weapon, an affect is left where the weapon is now.</summary>
    public override void Spawn() => Spawn(new ContactData(Transform.Position));

    public override void Spawn(ContactData contact)
    {
        Context.AffectEvents.SpawnAffect(CreateAffectSpawner(contact.Point));
        Complete();
    }

    protected abstract IAffectSpawner CreateAffectSpawner(Vector2 contactPoint);
}
