using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Damage;

/// <summary>What a splash can hurt. It sits on the same object as the target of a collision reporter.</summary>
public interface IDamageReceiver
{
    bool IsEmptyHealthPoints { get; }
    float CurrentHealthPoints { get; }

    /// <summary>Says only that there was a hit, and from where.</summary>
    void ApplyDamage(Vector2 damagePosition);
    void ApplyFatalDamage();
}

/// <summary>A tank's receiver, which is told the whole blow in place of the bare hit.</summary>
public interface ITankDamageReceiver : IDamageReceiver
{
    float MaxHealthPoints { get; }

    void ApplyTankDamage(TankDamageData damageData);
}

/// <summary>What a splash can shove. It sits on the same object as the target of a collision reporter.</summary>
public interface IPushReceiver
{
    /// <param name="pushForceFraction">1 at the centre of the splash, 0 at its edge.</param>
    void RequestPush(float pushForce, Vector2 hitPoint, float pushForceFraction);
}
