using System.Diagnostics.CodeAnalysis;
using Korvane.Game.Foundation.Numbers;

namespace Korvane.Game.Foundation.Ranges;

/// <summary>A range of floats.</summary>
public sealed record MinMaxFloat : MinMaxComparableValue<float>
{
    public MinMaxFloat(float min, float max)
        : base(min, max) { }

    private MinMaxFloat(float value)
        : base(value) { }

    public float Length => MaxValue - MinValue;

    /// <summary>For an authored range that leaves no choice.</summary>
    public static MinMaxFloat Exactly(float value) => new(value);

    /// <summary>Any value of the range, by the game's chance.</summary>
    public float Draw() => Rng.Range(MinValue, MaxValue);

    /// <summary>False unless the minimum lies clearly below the maximum.</summary>
    public static bool TryCreate(float min, float max, [NotNullWhen(true)] out MinMaxFloat? range) =>
        (range = min.IsAbsolutelyLess(max) ? new MinMaxFloat(min, max) : null) is not null;
}

/// <summary>Ranges made without failing.</summary>
public static class MinMaxValueFactory
{
    /// <inheritdoc cref="MinMaxFloat.TryCreate"/>
    public static bool TryCreateMinMaxFloat(float min, float max, [NotNullWhen(true)] out MinMaxFloat? range) =>
        MinMaxFloat.TryCreate(min, max, out range);
}
