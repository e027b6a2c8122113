using Korvane.Engine.Particles;

namespace Korvane.Game.Foundation.Vfx.Batching;

/// <summary>A place at which a shared system emits. It has no particles of its own.</summary>
public class BatchedParticleEmitter : Component
{
    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; }

    /// <summary>The particles owed, fractions included.</summary>
    public float EmissionTimer { get; set; }

    public bool UseTransformAsEmitterPosition { get; init; } = true;

    public bool ApplyEmitterShape { get; init; } = true;

    /// <summary>Whatever is left unset here comes from the shared system.</summary>
    public EmitParams Overrides { get; init; }

    public static Vector2 ConvertWorldPointToSimulationSpace(Vector2 worldPos, ParticleSystem targetSystem) =>
        targetSystem.FromWorld(worldPos);

    public virtual EmitParams GetEmitParams(ParticleSystem targetSystem) =>
        Overrides with
        {
            Position = UseTransformAsEmitterPosition
                ? ConvertWorldPointToSimulationSpace(Transform.Position, targetSystem)
                : null,
            ApplyShapeToPosition = ApplyEmitterShape,
        };
}
