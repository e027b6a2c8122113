namespace Korvane.Game.Foundation.Chance;

/// <summary>Something that is chosen in proportion to its weight.</summary>
public class RandomWeightable
{
    /// <summary>Never negative.</summary>
    public float Weight
    {
        get;
        set => field = MathF.Max(value, 0);
    }
}

/// <summary>A value with a weight.</summary>
public class Weightable<T> : RandomWeightable
{
    public Weightable(T value, float weight)
    {
        Value = value;
        Weight = weight;
    }

    public T Value { get; }
}

/// <summary>An id with a weight.</summary>
public sealed class StringWeightable(string value, float weight) : Weightable<string>(value, weight);
