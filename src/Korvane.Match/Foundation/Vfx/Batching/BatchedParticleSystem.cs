using Korvane.Engine.Particles;

namespace Korvane.Game.Foundation.Vfx.Batching;

/// <summary>Lets one particle system emit for many emitters. Its capacity grows by one share for each.</summary>
public sealed class BatchedParticleSystem : Component, IFrameListener
{
    private readonly List<BatchedParticleEmitter> emitters = [];

    /// <summary>The system's authored capacity.</summary>
    private int share;

    private ParticleSystem Shared => field ??= SceneObject.Get<ParticleSystem>();

    public void AddEmitter(BatchedParticleEmitter emitter)
    {
        emitters.Add(emitter);
        AddShare();
    }

    public void RemoveEmitter(BatchedParticleEmitter emitter)
    {
        emitters.Remove(emitter);
        Shared.MaxParticles = Math.Max(Shared.MaxParticles - share, share);
    }

    public void Frame(float deltaTime)
    {
        foreach (var emitter in emitters)
        {
            if (emitter.IsAlive)
                Emit(emitter, deltaTime);
        }
    }

    protected override void WhenCreated()
    {
        share = Shared.MaxParticles;
        AddShare();
    }

    /// <summary>A sum that overflows leaves the capacity as it is.</summary>
    private void AddShare() =>
        Shared.MaxParticles = Math.Max(Shared.MaxParticles, unchecked(Shared.MaxParticles + share));

    /// <summary>A frame either gathers time or emits, so an emitter falls a little short of its rate.</summary>
    private void Emit(BatchedParticleEmitter emitter, float deltaTime)
    {
        var due = Mathf.FloorToInt(emitter.EmissionTimer);
        if (due <= 0)
        {
            emitter.EmissionTimer += emitter.EmissionRate * deltaTime;
            return;
        }
        for (var i = 0; i < due; i++)
            Shared.Emit(emitter.GetEmitParams(Shared));
        emitter.EmissionTimer %= 1;
    }
}
