namespace Korvane.Engine.Maths;

/// <summary>A seeded stream of random numbers (SplitMix64) that is the same on every machine and runtime.</summary>
public sealed class RandomSource(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => (Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>Never <paramref name="max"/>, unless the bounds are equal. They may be given in either order.</summary>
    public int Range(int min, int max)
    {
        var span = (long)max - min;
        return (int)(min + Math.Sign(span) * (long)Math.BigMul(Next(), (ulong)Math.Abs(span), out _));
    }

    /// <summary>Both bounds are included, and may be given in either order.</summary>
    public float Range(float min, float max) =>
        Mathf.Clamp(min + (max - min) * Value(), MathF.Min(min, max), MathF.Max(min, max));

    public Vector2 InsideUnitCircle() => Vector2.FromAngle(Range(0f, 360f)) * MathF.Sqrt(Value());

    /// <summary>A stream that goes on exactly as this one does from here.</summary>
    public RandomSource Copy() => new(0) { state = state };

    /// <summary>A new stream, seeded from this one.</summary>
    public RandomSource Fork() => new((int)Next());

    /// <summary>Goes on as if <paramref name="count"/> numbers had been drawn.</summary>
    public void Skip(long count) => state += unchecked((ulong)count * Golden);

    private const ulong Golden = 0x9E3779B97F4A7C15;

    private ulong Next()
    {
        var mixed = state += Golden;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}

/// <summary>The current world's <see cref="World.Random"/>.</summary>
public static class Rng
{
    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value() => World.Current.Random.Value();

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => World.Current.Random.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    public static Vector2 InsideUnitCircle() => World.Current.Random.InsideUnitCircle();
}
