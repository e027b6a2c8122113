using Korvane.Engine.Maths;

namespace Korvane.Engine.Particles;

/// <summary>A number drawn between two bounds. Written as one number or as <c>(min, max)</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public static FloatRange operator *(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);

    internal float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>Where a system's particles start and what they start as, in the units of the system's object.</summary>
public sealed class ParticleBirth
{
    /// <summary>The middle of the fan of directions, in degrees.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan, in degrees. A burst spreads over it evenly.</summary>
    public float Arc { get; set; } = 360;

    /// <summary>How far out along its direction a particle starts.</summary>
    public FloatRange Radius { get; set; }

    /// <summary>The size of a box over which the starts are scattered.</summary>
    public Vector2 Area { get; set; }

    public FloatRange Speed { get; set; }

    public FloatRange Lifetime { get; set; } = 1;

    /// <summary>The width; the height follows the picture.</summary>
    public FloatRange Size { get; set; } = 1;

    public FloatRange Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>By how much a particle may be darker than <see cref="Color"/>, from 0 to 1.</summary>
    public float Shading { get; set; }

    /// <summary>Makes the particle <paramref name="index"/> of <paramref name="count"/> that start together.</summary>
    internal Particle Draw(RandomSource random, int index, int count)
    {
        var heading = Vector2.FromAngle(Direction + Arc * ((index + random.Value()) / count - 0.5f));
        return new Particle
        {
            Position = heading * Radius.Draw(random) + Area * new Vector2(random.Value() - 0.5f, random.Value() - 0.5f),
            Velocity = heading * Speed.Draw(random),
            Size = new Vector2(Size.Draw(random)),
            Rotation = Rotation.Draw(random),
            Spin = Spin.Draw(random),
            Color = Color.Darker(Shading * random.Value()),
            Lifetime = Lifetime.Draw(random),
            Phase = random.Value(),
        };
    }
}
