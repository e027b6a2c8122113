using Korvane.Engine.Maths;
using Korvane.Engine.Physics;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Particles;

/// <summary>What happens to a system's particles between their birth and their death.</summary>
public sealed class ParticleLife
{
    /// <summary>Multiplies the size, over the range 0 to 1.</summary>
    public Curve? Size { get; set; }

    /// <summary>Multiplies the colour.</summary>
    public Gradient? Color { get; set; }

    /// <summary>Downwards, in world units a second squared, whatever the system's space. Below zero it lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly speed is lost: a particle coasts its speed divided by this.</summary>
    public float Drag { get; set; }

    public float SpeedLimit { get; set; } = float.PositiveInfinity;

    /// <summary>How far a particle wanders from its path.</summary>
    public float NoiseStrength { get; set; }

    /// <summary>Swings of the wandering a second.</summary>
    public float NoiseFrequency { get; set; } = 1;

    public List<ParticleForceField> ForceFields { get; } = [];

    /// <summary>A particle that enters one of these is gone.</summary>
    public Dictionary<int, Collider> Triggers { get; } = [];

    internal Vector2 Wandering(float phase, float age)
    {
        if (NoiseStrength == 0)
            return Vector2.Zero;
        var swing = 2 * NoiseFrequency * age;
        var offset = new Vector2(float.SinPi(swing + 2 * phase), float.SinPi(0.7f * swing + 14 * phase));
        return offset * (NoiseStrength * MathF.Min(1, swing));
    }

    internal bool Swallows(Vector2 worldPoint)
    {
        foreach (var trigger in Triggers.Values)
        {
            if (trigger.IsActiveAndEnabled && trigger.ClosestPoint(worldPoint) == worldPoint)
                return true;
        }
        return false;
    }

    internal Vector2 PullAt(Vector2 worldPoint)
    {
        var pull = Vector2.Zero;
        foreach (var forceField in ForceFields)
        {
            if (forceField.IsActiveAndEnabled)
                pull += (forceField.Transform.Position - worldPoint).Normalized * forceField.Strength;
        }
        return pull;
    }
}

/// <summary>Pulls the particles of the systems that list it towards itself.</summary>
public sealed class ParticleForceField : Component
{
    /// <summary>In world units a second squared.</summary>
    public required float Strength { get; init; }
}
