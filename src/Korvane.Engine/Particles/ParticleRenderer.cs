using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Particles;

/// <summary>Draws a system's particles, the newest on top, in the world or on a canvas.</summary>
public sealed class ParticleRenderer(ParticleSystem system) : Renderer
{
    /// <summary>The material's texture outranks it; with neither, particles are plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Without it, the material's.</summary>
    public BlendMode? Blend { get; set; }

    /// <summary>Turns each particle along its flight, and makes it longer by the way it flies in this many seconds.</summary>
    public float? Streak { get; set; }

    protected internal override void Draw(DrawList list)
    {
        var particles = system.GetParticles();
        if (particles.IsEmpty)
            return;

        var surface = SurfaceOf();
        var sprite = surface.Texture ?? Sprite;
        var shape = sprite?.RectOf(sprite.Size / sprite.Size.X) ?? Rect.FromCenter(Vector2.Zero, Vector2.One);
        if (system.Space is { } space)
            list.Transform = space.LocalToWorld * list.Transform;
        list.Blend = Blend ?? surface.Blend;

        // One size of picture serves them all: the largest that the system can give birth to.
        var scale = system.Space is null ? MathF.Abs(Transform.WorldScale.X) : 1;
        list.Use(sprite, scale * system.Birth.Size.Max / (sprite?.Size.X ?? 1));
        foreach (ref readonly var particle in particles)
            Draw(list, particle, shape, surface.Color);
    }

    private void Draw(DrawList list, in Particle particle, Rect shape, Color tint)
    {
        var life = system.Life;
        var age = (float)(system.Now - particle.BornAt);
        var color = tint * particle.Color * (life.Color?.Evaluate(age / particle.Lifetime) ?? Color.White);
        var size = particle.Size * (life.Size?.Evaluate(age / particle.Lifetime) ?? 1);
        var centre = particle.Position + life.Wandering(particle.Phase, age);

        var heading = Vector2.FromAngle(Streak is null ? particle.Rotation : particle.Velocity.Angle);
        var right = heading * (size.X + (Streak ?? 0) * particle.Velocity.Length());
        var up = heading.Perpendicular * size.Y;
        list.Quad(
            centre + right * shape.XMin + up * shape.YMin,
            centre + right * shape.XMax + up * shape.YMin,
            centre + right * shape.XMax + up * shape.YMax,
            centre + right * shape.XMin + up * shape.YMax,
            color
        );
    }
}
