using Korvane.Engine.Tweens;

namespace Korvane.Game.Battle.Tanks.Skins;

/// <summary>Makes a tank with no health left shudder until it blows up.</summary>
public sealed class TankSkinShaker : Component
{
    public Vector2 DeathShakeStrength { get; init; } = new(0.5f, 0.25f);
    public int DeathShakeVibrato { get; init; } = 50;

    public void TryShaking(float maxHealth, float currentHealth)
    {
        if (currentHealth / maxHealth <= 0)
            Transform.Shake(DeathShakeStrength, duration: 1, DeathShakeVibrato, fadeOut: false).Forever().OwnedBy(this);
    }

    public void Deinitialize() => Tween.KillAll(this);
}
