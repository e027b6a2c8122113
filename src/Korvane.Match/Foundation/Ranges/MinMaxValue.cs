using Korvane.Game.Foundation.Numbers;

namespace Korvane.Game.Foundation.Ranges;

/// <summary>A minimum and a maximum.</summary>
public record MinMaxValue<T>(T MinValue, T MaxValue)
{
    public sealed override string ToString() => $"({MinValue} ; {MaxValue})";
}

/// <summary>A range of an ordered type.</summary>
public abstract record MinMaxComparableValue<T> : MinMaxValue<T>
    where T : IComparable<T>
{
    /// <exception cref="ArgumentException">The minimum is not below the maximum.</exception>
    protected MinMaxComparableValue(T min, T max)
        : base(min, max)
    {
        if (!min.IsLess(max))
            throw new ArgumentException($"Invalid range : {this}");
    }

    /// <summary>A range of no length, which only authored data may hold.</summary>
    protected MinMaxComparableValue(T value)
        : base(value, value) { }

    public bool ContainsInclusively(T value) => MinValue.IsLEqual(value) && value.IsLEqual(MaxValue);

    public bool ContainsExclusively(T value) => MinValue.IsLess(value) && value.IsLess(MaxValue);

    /// <summary>Ranges that only touch count too.</summary>
    public bool IsIntersect(MinMaxComparableValue<T> range) =>
        MinValue.IsLEqual(range.MaxValue) && range.MinValue.IsLEqual(MaxValue);
}

/// <summary>Two corners of a rectangle.</summary>
public sealed record MinMaxVector2(Vector2 MinValue, Vector2 MaxValue) : MinMaxValue<Vector2>(MinValue, MaxValue);

/// <summary>Two corners of a box.</summary>
public sealed record MinMaxVector3(Vector3 MinValue, Vector3 MaxValue) : MinMaxValue<Vector3>(MinValue, MaxValue);
