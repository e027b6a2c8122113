using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Particles;

/// <summary>Draws a system's particles, the newest on top, in the world or on a canvas.</summary>
public sealed class ParticleRenderer(ParticleSystem system) : Renderer
{
    /// <summary>How many particles are placed before they are handed to the draw list together.</summary>
    private const int Handful = 64;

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
        Span<Vector2> corners = stackalloc Vector2[4 * Handful];
        Span<Color> colors = stackalloc Color[Handful];
        for (var first = 0; first < particles.Length; first += Handful)
        {
            var handful = particles.Slice(first, Math.Min(Handful, particles.Length - first));
            for (var i = 0; i < handful.Length; i++)
                colors[i] = Place(handful[i], shape, surface.Color, corners.Slice(4 * i, 4));
            list.Quads(corners[..(4 * handful.Length)], colors[..handful.Length]);
        }
    }

    /// <summary>Where the corners of a particle's quad go, round from the bottom left of its picture, and its colour.</summary>
    private Color Place(in Particle particle, Rect shape, Color tint, Span<Vector2> corners)
    {
        var life = system.Life;
        var age = (float)(system.Now - particle.BornAt);
        var color = tint * particle.Color * (life.Color?.Evaluate(age / particle.Lifetime) ?? Color.White);
        var size = particle.Size * (life.Size?.Evaluate(age / particle.Lifetime) ?? 1);
        var centre = particle.Position + life.Wandering(particle.Phase, age);

        var heading = Vector2.FromAngle(Streak is null ? particle.Rotation : particle.Velocity.Angle);
        var right = heading * (size.X + (Streak ?? 0) * particle.Velocity.Length());
        var up = heading.Perpendicular * size.Y;
        corners[0] = centre + right * shape.XMin + up * shape.YMin;
        corners[1] = centre + right * shape.XMax + up * shape.YMin;
        corners[2] = centre + right * shape.XMax + up * shape.YMax;
        corners[3] = centre + right * shape.XMin + up * shape.YMax;
        return color;
    }
}
