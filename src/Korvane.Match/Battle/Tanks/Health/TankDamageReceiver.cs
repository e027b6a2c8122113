using Korvane.Game.Foundation.Numbers;
using Korvane.Game.Weapons.Damage;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Battle.Tanks.Health;

/// <summary>Changes the damage that a tank takes, as a scripted battle must.</summary>
public interface IDamageModifier
{
    float ModifyDamage(float damage);
}

/// <summary>A tank's health.</summary>
public sealed class TankDamageReceiver : Component, ITankDamageReceiver, IDamageModifier
{
    private ITankEvents? tankEvents;
    private IDamageModifier? damageModifier;

    /// <summary>Carries what was taken off, after the modifier.</summary>
    public event Action<float>? OnDamaged;

    public float MaxHealthPoints { get; set; }

    /// <summary>A modifier can take it below 0.</summary>
    public float CurrentHealthPoints { get; set; }

    public bool IsEmptyHealthPoints => CurrentHealthPoints.IsLEqual(0);

    public void Initialize(ITankEvents tankEvents, float maxHealthPoints)
    {
        this.tankEvents = tankEvents;
        CurrentHealthPoints = MaxHealthPoints = maxHealthPoints;
        ResetDamageModifier();
    }

    public void ApplyTankDamage(TankDamageData tankDamageData)
    {
        if (TrySubtract(tankDamageData.ClampedDamage))
            tankEvents.Required().SendTankDamaged(tankDamageData);
    }

    /// <summary>A mere touch, which breaks a tree, does not hurt a tank.</summary>
    public void ApplyDamage(Vector2 damagePosition) { }

    public void ApplyFatalDamage() => TrySubtract(CurrentHealthPoints);

    public float ModifyDamage(float damage) => damage;

    public void SetDamageModifier(IDamageModifier modifier) => damageModifier = modifier;

    public void ResetDamageModifier() => damageModifier = null;

    private bool TrySubtract(float damage)
    {
        damage = (damageModifier ?? this).ModifyDamage(damage);
        if (damage.IsEqual(0))
            return false;
        CurrentHealthPoints -= damage;
        OnDamaged?.Invoke(damage);
        return true;
    }
}
