using Korvane.Engine.Particles;
using Korvane.Engine.Physics;

namespace Korvane.Game.Foundation.Vfx.Gravity;

/// <summary>Marks a system of a gravity effect. Its object also carries the system and the three controllers.</summary>
public sealed class GravityVfxController : Component
{
    public ParticleSystem TargetSystem => SceneObject.Get<ParticleSystem>();

    public ParticleSystemBurstsController BurstsController => SceneObject.Get<ParticleSystemBurstsController>();

    public ParticleSystemForcesController ForcesController => SceneObject.Get<ParticleSystemForcesController>();

    public ParticleSystemTriggersController TriggersController => SceneObject.Get<ParticleSystemTriggersController>();
}

/// <summary>Sets how often the bursts of its object's system go off.</summary>
public sealed class ParticleSystemBurstsController : Component
{
    public bool IsDynamicAbundanceEnabled { get; init; }

    public int MinBurstCycles { get; init; }

    public int MaxBurstCycles { get; init; }

    public void SetAbundance(float abundance)
    {
        if (!IsDynamicAbundanceEnabled)
            throw new ParticleSystemException("Dynamic abundance disabled.");

        var cycles = Mathf.FloorToInt(Mathf.LerpUnclamped(MinBurstCycles, MaxBurstCycles, abundance));
        var bursts = SceneObject.Get<ParticleSystem>().Emission.Bursts;
        for (var i = 0; i < bursts.Count; i++)
            bursts[i] = bursts[i] with { Cycles = cycles };
    }
}

/// <summary>Adds to what pulls the particles of its object's system.</summary>
public sealed class ParticleSystemForcesController : Component
{
    public void SetForceField(ParticleForceField forceField) =>
        SceneObject.Get<ParticleSystem>().Life.ForceFields.Add(forceField);
}

/// <summary>Sets where the particles of its object's system vanish.</summary>
public sealed class ParticleSystemTriggersController : Component
{
    public void SetTriggerCollider(int index, Collider collider) =>
        SceneObject.Get<ParticleSystem>().Life.Triggers[index] = collider;
}
