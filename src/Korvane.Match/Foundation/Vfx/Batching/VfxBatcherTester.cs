/*
 * Takes copies of an effect from the batcher and hands them back. On the first frame one copy goes
 * under each marked place, and GetEmitter later adds one under the tester's own object. Both go
 * through EmitAt, which lists the copy until ReturnEmitter gives it up.
 */
namespace Korvane.Game.Foundation.Vfx.Batching;

/// <summary>Marks a place for <see cref="VfxBatcherTester"/>.</summary>
public sealed class VfxEmitterRoot : Component;

/// <summary>Shows a batched effect at every marked place, for trying it out.</summary>
public sealed class VfxBatcherTester : Component
{
    private readonly List<BatchedParticleSystemEmitter> emitters = [];

    public required ParticleSystemBatcher Batcher { get; init; }

    public required SceneObject EmitterRootsRoot { get; init; }

    public IReadOnlyList<BatchedParticleSystemEmitter> Emitters => emitters;

    public BatchedParticleSystemEmitter GetEmitter() => EmitAt(SceneObject);

    public void ReturnEmitter(BatchedParticleSystemEmitter emitter)
    {
        emitters.Remove(emitter);
        Batcher.ReturnEmitter(emitter);
    }

    protected override void WhenFirstFrame()
    {
        foreach (var root in EmitterRootsRoot.FindAllInChildren<VfxEmitterRoot>())
            EmitAt(root.SceneObject);
    }

    private BatchedParticleSystemEmitter EmitAt(SceneObject place)
    {
        var emitter = Batcher.GetEmitter();
        // The batcher leaves placing to its caller. The copy keeps its local placement, not its
        // world one, and so shows up at the marked place.
        emitter.SceneObject.SetParent(place, keepWorldPlacement: false);
        emitters.Add(emitter);
        return emitter;
    }
}
