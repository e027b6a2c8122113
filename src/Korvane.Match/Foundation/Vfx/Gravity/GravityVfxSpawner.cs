namespace Korvane.Game.Foundation.Vfx.Gravity;

/// <summary>Spawns reward effects: bursts of particles that a target pulls in, the more the larger the reward.</summary>
public class GravityVfxSpawner : Component
{
    private readonly List<ParticleSystemWrapper> activeSystems = [];

    /// <summary>The effects that have not completed.</summary>
    public IReadOnlyList<ParticleSystemWrapper> ActiveSystems => activeSystems;

    public virtual void Spawn(IGravityVfxSpawnData spawnData)
    {
        var wrapper = spawnData.VfxTemplate.Instantiate(spawnData.SpawnRoot);
        ConfigureTransform(wrapper, spawnData);
        ConfigureGravityParticleSystems(wrapper, spawnData);
        SubscribeOnComplete(wrapper, spawnData);
    }

    /// <summary>Completes every effect at once, with its callback.</summary>
    public virtual void KillAllSystems()
    {
        foreach (var wrapper in activeSystems.FindAll(static wrapper => wrapper.IsAlive))
            wrapper.Complete();
    }

    protected virtual void ConfigureTransform(ParticleSystemWrapper wrapper, IGravityVfxSpawnData spawnData)
    {
        if (spawnData.SpawnPoint?.Transform is { } point)
            (wrapper.Transform.Position3, wrapper.Transform.Rotation) = (point.Position3, point.Rotation);
        else
            wrapper.Transform.ResetLocal();
    }

    protected virtual void ConfigureGravityParticleSystems(
        ParticleSystemWrapper wrapper,
        IGravityVfxSpawnData spawnData
    )
    {
        foreach (var controller in wrapper.SceneObject.FindAllInChildren<GravityVfxController>())
        {
            if (controller.BurstsController.IsDynamicAbundanceEnabled)
                controller.BurstsController.SetAbundance(spawnData.RewardAbundance);
            controller.ForcesController.SetForceField(spawnData.Target.ForceField);
            controller.TriggersController.SetTriggerCollider(0, spawnData.Target.TriggerCollider);
        }
    }

    protected virtual void SubscribeOnComplete(ParticleSystemWrapper wrapper, IGravityVfxSpawnData spawnData)
    {
        activeSystems.Add(wrapper);
        wrapper.OnComplete += _ =>
        {
            // A killed effect lives to the end of the frame, and may complete again before that.
            if (!activeSystems.Remove(wrapper))
                return;
            wrapper.SceneObject.Destroy();
            spawnData.OnAnimationComplete?.Invoke();
        };
    }
}

/// <summary>A spawner with authored spawn data.</summary>
public sealed class PredefinedGravityVfxSpawner : GravityVfxSpawner
{
    public required SerializableGravityVfxSpawnData SpawnData { get; init; }

    public void Spawn() => Spawn(SpawnData);
}
