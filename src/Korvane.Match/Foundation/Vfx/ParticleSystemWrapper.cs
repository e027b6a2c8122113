using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Foundation.Vfx;

/// <summary>The root of an effect: plays, stops and watches all of its particle systems as one.</summary>
public class ParticleSystemWrapper : Component
{
    private readonly List<ParticleSystem> systems = [];

    public event Action<ParticleSystemWrapper>? OnComplete;

    public event Action<ParticleSystemWrapper>? OnStartDestroying;

    public required ParticleSystem RootSystem { get; init; }

    /// <summary>Never retired for having died down: only killing ends it.</summary>
    public bool IsInfinite { get; init; }

    /// <summary>The spawner's own callback, which runs before <see cref="OnComplete"/>.</summary>
    public Action<ParticleSystemWrapper>? CompleteCallback { get; set; }

    /// <summary>The key by which the effect can be killed.</summary>
    public object? Id { get; private set; }

    /// <summary>As of the last update.</summary>
    public bool HasLiveSystems { get; private set; }

    public Pool? TargetPool { get; private set; }

    public void Initialize(Pool? targetPool)
    {
        TargetPool = targetPool;
        systems.Clear();
        RootSystem.SceneObject.CollectInChildren(systems);
    }

    public void CustomUpdate(float deltaTime) => HasLiveSystems = systems.Exists(static system => system.IsLive);

    public void Play() => RootSystem.Play();

    /// <summary>The particles that are out play on to their end.</summary>
    public void Stop() => RootSystem.Stop();

    public void Clear() => RootSystem.Clear();

    public void Pause() => RootSystem.Pause();

    public void Replay()
    {
        Stop();
        Clear();
        Play();
    }

    public void Complete()
    {
        CompleteCallback?.Invoke(this);
        OnComplete?.Invoke(this);
    }

    public ParticleSystemWrapper SetId(object? id)
    {
        Id = id ?? throw new WrapperIdCannotBeNullException(Name);
        return this;
    }

    public void ResetId() => Id = null;

    public void SetMaterial(Material material)
    {
        foreach (var system in systems)
            system.SceneObject.Find<ParticleRenderer>()?.Material = material;
    }

    protected override void WhenDestroyed() => OnStartDestroying?.Invoke(this);
}

/// <summary>An effect that needs no manager. It completes anew on every frame for as long as it stays dead.</summary>
public sealed class EngineParticleSystemWrapper : ParticleSystemWrapper, IFrameListener
{
    public void Frame(float deltaTime)
    {
        CustomUpdate(deltaTime);
        if (!HasLiveSystems)
            Complete();
    }

    protected override void WhenCreated() => Initialize(targetPool: null);
}
