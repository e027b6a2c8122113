using Korvane.Engine.Particles;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Foundation.Vfx.Batching;

/// <summary>
/// Shows many copies of the effect below it with that effect's own systems. A copy has the same tree, with an emitter
/// in place of each system.
/// </summary>
public sealed class ParticleSystemBatcher : Component
{
    private readonly Dictionary<int, BatchedParticleSystem> particleSystems = [];

    /// <summary>How many copies are made in advance.</summary>
    public int PoolInitCapacity { get; init; } = 20;

    private Template<BatchedParticleSystemEmitter> SourceEmitter
    {
        get => field.Required();
        set;
    }

    private Pool EmittersPool
    {
        get => field.Required();
        set;
    }

    private string PoolName => $"{SourceEmitter.Name} ({SourceEmitter.InstanceId})";

    /// <summary>A copy that emits until it is returned. The caller places it.</summary>
    public BatchedParticleSystemEmitter GetEmitter()
    {
        var copy = ObjectCreator.CreateObject(SourceEmitter, pool: EmittersPool);
        for (var i = 0; i < copy.EmitterIds.Count; i++)
        {
            var (id, emitter) = copy.EmitterAt(i);
            particleSystems[id].AddEmitter(emitter);
        }
        return copy;
    }

    public void ReturnEmitter(BatchedParticleSystemEmitter emitter)
    {
        for (var i = 0; i < emitter.EmitterIds.Count; i++)
        {
            var (id, part) = emitter.EmitterAt(i);
            particleSystems[id].RemoveEmitter(part);
        }
        ObjectCreator.DestroyObject(emitter.SceneObject, EmittersPool);
    }

    protected override void WhenCreated()
    {
        var parts = ShareSystemsUnder(SceneObject);
        SourceEmitter = Template.Of(
            $"{Name} (Batched Emitter Source)",
            root => Build(parts, root, root.Add(new BatchedParticleSystemEmitter()))
        );
        EmittersPool = PoolManager.Instance.MakePool(PoolName, SourceEmitter, PoolInitCapacity);
    }

    protected override void WhenDestroyed() => PoolManager.Instance.ClearPool(PoolName, clearWorkList: true);

    private static BatchedParticleSystemEmitter Build(
        Part[] parts,
        SceneObject parent,
        BatchedParticleSystemEmitter copy
    )
    {
        foreach (var (original, rate, children) in parts)
        {
            var placement = original.Transform;
            var node = parent.AddChild(original.Name, placement.LocalPosition, placement.LocalZ);
            (node.Transform.LocalRotation, node.Transform.LocalScale) = (placement.LocalRotation, placement.LocalScale);
            Build(children, node, copy);
            if (rate is not null)
                copy.AddEmitter(
                    original.InstanceId,
                    node.Add(new BatchedParticleEmitter { EmissionRate = rate.Value })
                );
        }
        return copy;
    }

    private Part[] ShareSystemsUnder(SceneObject parent) =>
        [.. parent.Children.Select(child => new Part(child, Share(child), ShareSystemsUnder(child)))];

    private float? Share(SceneObject child)
    {
        if (!child.IsActiveInHierarchy || child.Find<ParticleSystem>() is not { Emission.IsEnabled: true } system)
            return null;
        particleSystems[child.InstanceId] = child.Add(new BatchedParticleSystem());
        return system.Emission.Rate;
    }

    /// <summary>A node of the effect as it was at set-up. Only one with a shared system has a rate.</summary>
    private sealed record Part(SceneObject Original, float? Rate, Part[] Children);
}
