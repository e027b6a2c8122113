using Korvane.Engine.Maths;

namespace Korvane.Engine.Particles;

/// <summary>One particle, in the space of its system. Times are on the system's own clock.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public Vector2 Size;
    public float Rotation;
    public float Spin;
    public Color Color;
    public float Lifetime;

    /// <summary>From 0 to 1: sets this particle's wandering apart from its neighbours'.</summary>
    internal float Phase;

    internal double BornAt;
    internal double MovedAt;

    internal readonly double DiesAt => BornAt + Lifetime;

    /// <summary>Solved exactly, so one long move ends where many short ones would, and nobody need move an unseen particle.</summary>
    internal void MoveTo(double now, Vector2 gravity, float drag, float speedLimit)
    {
        var time = (float)(now - MovedAt);
        MovedAt = now;
        Rotation += Spin * time;
        Velocity = Velocity.ClampLength(speedLimit);
        if (drag > 0)
        {
            var (terminal, kept) = (gravity / drag, MathF.Exp(-drag * time));
            Position += terminal * time + (Velocity - terminal) * ((1 - kept) / drag);
            Velocity = terminal + (Velocity - terminal) * kept;
        }
        else
        {
            Position += (Velocity + gravity * (time / 2)) * time;
            Velocity += gravity * time;
        }
    }
}

/// <summary>What to use for one particle in place of its system's settings. Places and velocities are in the system's space.</summary>
public record struct EmitParams
{
    public Vector2? Position { get; set; }

    /// <summary>Scatters the particle around <see cref="Position"/> as the system's shape says.</summary>
    public bool ApplyShapeToPosition { get; set; }

    public Vector2? Velocity { get; set; }
    public Vector2? Size { get; set; }
    public float? Rotation { get; set; }
    public float? Spin { get; set; }
    public Color? Color { get; set; }
    public float? Lifetime { get; set; }

    /// <summary>Particles with the same seed make the same draws.</summary>
    public uint? RandomSeed { get; set; }
}
