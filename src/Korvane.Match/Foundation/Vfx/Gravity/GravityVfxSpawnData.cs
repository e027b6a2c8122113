using Korvane.Engine.Particles;
using Korvane.Engine.Physics;

namespace Korvane.Game.Foundation.Vfx.Gravity;

/// <summary>What a gravity effect shows, and from where to where it flies.</summary>
public interface IGravityVfxSpawnData
{
    /// <summary>It must drive itself, as an <see cref="EngineParticleSystemWrapper"/> does.</summary>
    Template<ParticleSystemWrapper> VfxTemplate { get; }

    SceneObject SpawnRoot { get; }

    SceneObject? SpawnPoint { get; }

    GravityVfxTarget Target { get; }

    /// <summary>The size of the reward, usually from 0 to 1.</summary>
    float RewardAbundance { get; }

    Action? OnAnimationComplete { get; }
}

/// <summary>Spawn data that is put together in code.</summary>
public class GravityVfxSpawnData : IGravityVfxSpawnData
{
    public required Template<ParticleSystemWrapper> VfxTemplate { get; set; }

    public required SceneObject SpawnRoot { get; set; }

    public SceneObject? SpawnPoint { get; set; }

    public required GravityVfxTarget Target { get; set; }

    public virtual float RewardAbundance { get; set; }

    public Action? OnAnimationComplete { get; set; }
}

/// <summary>Authored spawn data, whose abundance has a default to fall back on.</summary>
public sealed class SerializableGravityVfxSpawnData : GravityVfxSpawnData
{
    private float? abundance;

    public float DefaultAbundance { get; init; } = 1;

    public override float RewardAbundance
    {
        get => abundance ?? DefaultAbundance;
        set => abundance = value;
    }

    public void ResetAbundance() => abundance = null;

    /// <summary>Copies everything but the callback.</summary>
    public SerializableGravityVfxSpawnData Clone()
    {
        var clone = (SerializableGravityVfxSpawnData)MemberwiseClone();
        clone.OnAnimationComplete = null;
        return clone;
    }
}

/// <summary>Where a gravity effect's particles are pulled to, and vanish.</summary>
public class GravityVfxTarget : Component
{
    public virtual ParticleForceField ForceField => SceneObject.Get<ParticleForceField>();

    public virtual Collider TriggerCollider => SceneObject.Get<Collider>();
}
