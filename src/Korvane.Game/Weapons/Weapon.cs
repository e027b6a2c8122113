namespace Korvane.Game.Weapons;

/// <summary>The root of a projectile.</summary>
// PENDING(weapons): the whole class.
public sealed class Weapon : Component
{
    public bool CanDealDamage { get; init; }
}
