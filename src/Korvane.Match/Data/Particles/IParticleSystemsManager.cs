using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Vfx;

namespace Korvane.Game.Data.Particles;

/// <summary>Spawns every particle effect of the game, and takes it back when it has died down.</summary>
public interface IParticleSystemsManager
{
    bool IsParticlesSpawnEnabled { get; set; }

    /// <summary>Gives none while spawning is switched off.</summary>
    /// <param name="finishCallback">Runs exactly once, however the effect ends.</param>
    /// <param name="isImportant">Exempts the effect from the cap, under which the oldest makes way for the newest.</param>
    ParticleSystemWrapper? Spawn(
        Template<ParticleSystemWrapper> wrapperTemplate,
        SceneObject? root,
        Pool? pool = null,
        Action<ParticleSystemWrapper>? finishCallback = null,
        bool isImportant = false
    );

    /// <summary>Stops the effect now, and takes it back at the end of the next update.</summary>
    void Kill(ParticleSystemWrapper particleSystemWrapper);

    /// <summary>Kills every effect with an equal <see cref="ParticleSystemWrapper.Id"/>.</summary>
    void Kill(object id);
}

/// <summary>Spawning an effect gave none.</summary>
public sealed class TemplateIsNotParticleEffectException(string assetId)
    : Exception($"Loaded template is not Particle Effect. Asset id \"{assetId}\".");
