namespace Korvane.Game.Foundation.Ranges;

/// <summary>A range of integers.</summary>
public sealed record MinMaxInt : MinMaxComparableValue<int>
{
    public MinMaxInt(int min, int max)
        : base(min, max) { }

    private MinMaxInt(int value)
        : base(value) { }

    public int Length => MaxValue - MinValue;

    /// <summary>For an authored range that leaves no choice.</summary>
    public static MinMaxInt Exactly(int value) => new(value);

    /// <summary>Any value of the range, both ends included, by the game's chance.</summary>
    public int Draw() => Rng.Range(MinValue, MaxValue + 1);
}
