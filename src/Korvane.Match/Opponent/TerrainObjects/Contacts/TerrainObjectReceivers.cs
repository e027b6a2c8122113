using Korvane.Game.Weapons.Damage;

namespace Korvane.Game.Opponent.TerrainObjects.Contacts;

/// <summary>Lets weapons reach an object that has no health: any damage is only reported.</summary>
public sealed class TerrainObjectDamageReceiver : Component, IDamageReceiver
{
    public event Action? OnDamaged;

    public bool IsEmptyHealthPoints => false;
    public float CurrentHealthPoints => 1;

    public void ApplyDamage(Vector2 damagePosition) => OnDamaged?.Invoke();

    public void ApplyFatalDamage() => OnDamaged?.Invoke();
}

/// <summary>Reports the shove of a blast.</summary>
public sealed class TerrainObjectPushReceiver : Component, IPushReceiver
{
    /// <summary>Carries the arguments of <see cref="RequestPush"/>.</summary>
    public event Action<float, Vector2, float>? OnPushRequested;

    public void RequestPush(float pushForce, Vector2 hitPoint, float pushForceFraction) =>
        OnPushRequested?.Invoke(pushForce, hitPoint, pushForceFraction);
}
