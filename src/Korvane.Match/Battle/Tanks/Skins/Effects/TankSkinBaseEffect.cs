using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Vfx;

namespace Korvane.Game.Battle.Tanks.Skins.Effects;

/// <summary>One particle effect of a skin, which is spawned and stopped by its id.</summary>
public abstract class TankSkinBaseEffect : Component
{
    public required string EffectId { get; init; }
    public required Template<ParticleSystemWrapper> EffectTemplate { get; init; }

    protected ParticleSystemWrapper? CreatedEffect { get; private set; }

    /// <param name="uiEffectAnchor">None in battle.</param>
    public virtual void Initialize(SceneObject? uiEffectAnchor) { }

    /// <summary>Plays the effect that it holds, or else a new one.</summary>
    public abstract void Spawn(ColorScheme? colorScheme);

    /// <summary>Lets the effect play out.</summary>
    public void Stop()
    {
        CreatedEffect?.Stop();
        CreatedEffect = null;
    }

    public void Kill()
    {
        if (CreatedEffect is not null)
            MatchServices.ParticleSystemsManager.Kill(CreatedEffect);
        CreatedEffect = null;
    }

    /// <summary>None while the spawning of effects is switched off.</summary>
    protected ParticleSystemWrapper? Hold(SceneObject root, Pool pool, bool isImportant = false) =>
        CreatedEffect ??= MatchServices.ParticleSystemsManager.Spawn(EffectTemplate, root, pool, Forget, isImportant);

    protected void TryApplyColorScheme(ColorScheme? colorScheme)
    {
        if (colorScheme is not null)
            CreatedEffect?.SceneObject.Find<ColorSchemeChangersController>()?.ApplyColorScheme(colorScheme);
    }

    /// <summary>An effect that has gone back to its pool may be someone else's by the next stop.</summary>
    private void Forget(ParticleSystemWrapper finished)
    {
        if (CreatedEffect == finished)
            CreatedEffect = null;
    }
}

/// <summary>A skin's effect has no id, or cannot be spawned.</summary>
public sealed class TankSkinEffectException(string message) : Exception(message);
