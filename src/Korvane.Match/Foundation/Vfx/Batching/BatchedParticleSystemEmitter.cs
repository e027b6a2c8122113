namespace Korvane.Game.Foundation.Vfx.Batching;

/// <summary>One copy of a batched effect: its emitters, by the id of the shared system that each one feeds.</summary>
public sealed class BatchedParticleSystemEmitter : Component
{
    private readonly OrderedDictionary<int, BatchedParticleEmitter> emitters = [];

    public IReadOnlyList<int> EmitterIds => emitters.Keys;

    public void AddEmitter(int id, BatchedParticleEmitter emitter) => emitters[id] = emitter;

    public void ClearInternalEmitters() => emitters.Clear();

    /// <summary>The emitter at a place in <see cref="EmitterIds"/>, with the id of its shared system.</summary>
    public KeyValuePair<int, BatchedParticleEmitter> EmitterAt(int index) => emitters.GetAt(index);
}
