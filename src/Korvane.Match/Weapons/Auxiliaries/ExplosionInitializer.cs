using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Auxiliaries;

/// <summary>Has the terrain dig the weapon's crater, or pile up its mound, where the explosion stands.</summary>
public sealed class ExplosionInitializer : WeaponPart
{
    public required Explosion Explosion { get; init; }
    public required Weapon Weapon { get; init; }
    public bool StartOnInit { get; init; } = true;

    public void CreateExplosion() => Context.TerrainEvents.CreateExplosion(Explosion);

    /// <summary>Ends the weapon: the terrain hands the explosion back, which marks the weapon for destruction.</summary>
    public void ExcludeFromShot()
    {
        Weapon.ExcludeFromShot();
        Weapon.IsFixedUpdateDisabled = true;
        if (IsInitialized)
            Context.TerrainEvents.ExcludeExplosion(Explosion);
    }

    protected override void WhenInitialized()
    {
        Explosion.Initialize(new ExplosionData(Context.UpgradeData), Weapon.PrepareToDestroy);
        if (StartOnInit)
            CreateExplosion();
    }
}
