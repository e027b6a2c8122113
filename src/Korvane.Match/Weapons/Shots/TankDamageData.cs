namespace Korvane.Game.Weapons.Shots;

/// <summary>One blow to a tank.</summary>
/// <param name="Shooter">None for the damage of an area effect.</param>
/// <param name="DamageSourceId">The weapon's id, or the name of the area effect's type.</param>
/// <param name="ClampedDamage">What was taken: no more than the health that the tank had left.</param>
/// <param name="DistanceFraction">1 at the centre of a splash, 0 at its edge.</param>
/// <param name="CurrentShotIteration">The generation of the projectile; 0 for an area effect.</param>
/// <param name="InitialTargetHp">The tank's maximum health.</param>
public sealed record TankDamageData(
    IShooter? Shooter,
    string DamageSourceId,
    float ClampedDamage,
    float FullDamage,
    float DistanceFraction,
    int CurrentShotIteration,
    int? FirstDamagingShotIteration,
    float InitialTargetHp
);
