using Korvane.Game.Battle.Tanks.Skins;

namespace Korvane.Game.Battle.Tanks.Health;

/// <summary>A skin effect that shows while the health is below a share of the maximum.</summary>
public sealed record HealthDependentEffect(float EffectRatio, string EffectId);

/// <summary>Makes a damaged tank smoke, and a badly damaged one burn.</summary>
public sealed class HealthDependentEffectsController : Component
{
    private ITankSkin? skin;

    /// <summary>The lowest share first.</summary>
    public required IReadOnlyList<HealthDependentEffect> HealthDependentEffects { get; init; }

    public bool IsShowing { get; private set; }

    public void Initialize(ITankSkin skin) => (this.skin, IsShowing) = (skin, false);

    public void Deinitialize() => skin = null;

    public void TryShowEffects(float maxHealth, float currentHealth)
    {
        if (HealthDependentEffects.FirstOrDefault(it => it.EffectRatio > currentHealth / maxHealth) is not { } effect)
            return;
        KillEffects();
        skin.Required().SpawnEffects(effect.EffectId);
        IsShowing = true;
    }

    public void KillEffects()
    {
        foreach (var effect in HealthDependentEffects)
            skin.Required().KillEffects(effect.EffectId);
        IsShowing = false;
    }
}

/// <summary>The marks that hits leave on a tank.</summary>
public sealed class TankImpactsHelper : Component
{
    public required HealthDependentEffectsController HealthDependentEffectsController { get; init; }

    public void Initialize(ITankSkin skin) => HealthDependentEffectsController.Initialize(skin);

    public void Deinitialize() => HealthDependentEffectsController.Deinitialize();

    public void TryShowHealthDependentEffects(float maxHealth, float currentHealth) =>
        HealthDependentEffectsController.TryShowEffects(maxHealth, currentHealth);
}
