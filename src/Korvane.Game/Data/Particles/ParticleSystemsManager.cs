/*
 * Spawns particle effects, updates them each frame and hands them back when they finish or are
 * killed. An effect starts in the ordinary or the important list, moves to the dead list when it
 * is killed or has run out, and is completed and returned to its pool at the end of CustomUpdate.
 * Kill therefore only stops and moves an effect; its callback waits for the update.
 * InitializeService must register the service with the updater first, or nothing is ever retired.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Particles;

/// <inheritdoc cref="IParticleSystemsManager"/>
[InitQueueService(100, typeof(IParticleSystemsManager))]
public sealed class ParticleSystemsManager : Component, IParticleSystemsManager, IInitializableService, IUpdatable
{
    /// <summary>The cap on ordinary effects.</summary>
    private const int MaxParticlesCount = 30;

    // An effect is in exactly one of the three, oldest first, from its spawning until it is taken back.
    private readonly List<ParticleSystemWrapper> activeParticleSystems = [];
    /// <summary>
    /// Outside the cap: these are neither counted nor killed to make room.
    /// </summary>
    private readonly List<ParticleSystemWrapper> importantParticleSystems = [];
    private readonly List<ParticleSystemWrapper> deadParticleSystems = [];

    /// <summary>
    /// Turning this off blocks new effects only; those already running go on to their end.
    /// </summary>
    public bool IsParticlesSpawnEnabled { get; set; } = true;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        IsParticlesSpawnEnabled = true;
        CachedServices.Updater.Register(this);
        onCompleteCallback();
    }

    public ParticleSystemWrapper? Spawn(
        Template<ParticleSystemWrapper> wrapperTemplate,
        SceneObject? root,
        Pool? pool = null,
        Action<ParticleSystemWrapper>? finishCallback = null,
        bool isImportant = false
    )
    {
        // The caller must expect null, and the finish callback is never called for a refused
        // spawn.
        if (!IsParticlesSpawnEnabled)
            return null;

        var wrapper = ObjectCreator.CreateObject(wrapperTemplate, root, pool);
        wrapper.Initialize(pool);
        wrapper.CompleteCallback = finishCallback;
        // If the wrapper is destroyed from elsewhere and raises this event, Complete takes it off
        // its list, so no later update touches it.
        wrapper.OnStartDestroying += Complete;
        wrapper.Replay();

        // Room is made before the new effect is added, so the count stays at the cap: with 30
        // running, the oldest at index 0 goes to the dead list and the new one becomes the 30th.
        if (!isImportant && activeParticleSystems.Count >= MaxParticlesCount)
            Kill(activeParticleSystems[0]);
        (isImportant ? importantParticleSystems : activeParticleSystems).Add(wrapper);
        return wrapper;
    }

    public void Kill(ParticleSystemWrapper particleSystemWrapper)
    {
        particleSystemWrapper.Stop();
        // An effect in none of the lists is stopped but not queued, so one already handed back is
        // not returned twice. One that is already dead is removed and added again, and so stays
        // listed once.
        if (Remove(particleSystemWrapper))
            deadParticleSystems.Add(particleSystemWrapper);
    }

    public void Kill(object id)
    {
        if (id is null)
            throw new ArgumentException("Particle system killing by null id is not available");
        // The matches are copied first, because Kill changes the lists being searched. Dead
        // effects are left out, as they are already on their way back.
        foreach (
            var wrapper in activeParticleSystems.Concat(importantParticleSystems).Where(it => id.Equals(it.Id)).ToList()
        )
            Kill(wrapper);
    }

    public void CustomUpdate(float deltaTime)
    {
        // The dead are updated before the other lists are checked, so an effect that retires in
        // this frame is not updated twice.
        foreach (var wrapper in deadParticleSystems)
            wrapper.CustomUpdate(deltaTime);
        RetireFinished(activeParticleSystems, deltaTime);
        RetireFinished(importantParticleSystems, deltaTime);

        // A finish callback may spawn or kill, so each effect leaves the list before its callback runs.
        while (deadParticleSystems is [var dead, ..])
        {
            // This removes the head of the list, which is what moves the loop on. It also
            // unsubscribes, so the destruction below cannot complete the effect again.
            Complete(dead);

            // Left on, the id would let the effect's last user kill it for the next.
            dead.ResetId();
            ObjectCreator.DestroyObject(dead.SceneObject, dead.TargetPool);
        }
    }

    protected override void WhenDestroyed() => CachedServices.Updater?.Unregister(this);

    private void RetireFinished(List<ParticleSystemWrapper> wrappers, float deltaTime)
    {
        // Runs backwards because RemoveAt shifts the later entries down. Effects that finish in
        // the same frame therefore join the dead list newest first.
        for (var i = wrappers.Count - 1; i >= 0; i--)
        {
            var wrapper = wrappers[i];
            wrapper.CustomUpdate(deltaTime);
            // An infinite effect never retires by itself and stays until it is killed or
            // destroyed.
            if (wrapper.IsInfinite || wrapper.HasLiveSystems)
                continue;
            wrappers.RemoveAt(i);
            deadParticleSystems.Add(wrapper);
        }
    }

    private void Complete(ParticleSystemWrapper wrapper)
    {
        wrapper.OnStartDestroying -= Complete;
        // Only an effect still in a list is completed, so its callback runs once even if both the
        // event and the update loop come here.
        if (Remove(wrapper))
            Log.Guard(wrapper, static it => it.Complete());
    }

    /// <summary>
    /// Stops at the first list that held the effect, which is enough as it is in one at most. False
    /// means that it was in none.
    /// </summary>
    private bool Remove(ParticleSystemWrapper wrapper) =>
        activeParticleSystems.Remove(wrapper)
        || importantParticleSystems.Remove(wrapper)
        || deadParticleSystems.Remove(wrapper);
}
