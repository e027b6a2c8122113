/*
 * Turns ordinary and fatal damage alike into one OnDamaged event, and reports a constant 1 health
 * point, so it does not count as empty however often it is hit.
 */
namespace Korvane.Game.Weapons.Damage;

/// <summary>Lets any blast set a waiting weapon off.</summary>
public sealed class MineDamageReceiver : Component, IDamageReceiver
{
    public event Action? OnDamaged;

    public bool IsEmptyHealthPoints => false;
    public float CurrentHealthPoints => 1;

    public void ApplyDamage(Vector2 damagePosition) => ProcessDamage();

    public void ApplyFatalDamage() => ProcessDamage();

    public void ProcessDamage() => OnDamaged?.Invoke();
}
