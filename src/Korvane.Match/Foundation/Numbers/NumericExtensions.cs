/*
 * Scales by an optional factor, limits, truncates and tests parity, each without state.
 */
namespace Korvane.Game.Foundation.Numbers;

/// <summary>Small operations on single numbers.</summary>
public static class NumericExtensions
{
    /// <summary>
    /// The product is null when the multiplier is, and the target then comes back unchanged.
    /// </summary>
    public static float NullableMultiply(this float target, float? multiplier) => target * multiplier ?? target;

    /// <summary>Halves round to the even neighbour.</summary>
    public static int NullableMultiply(this int target, float? multiplier) =>
        multiplier is { } factor ? Mathf.RoundToInt(target * factor) : target;

    /// <summary>
    /// Bounds are compared exactly. The minimum is tested first, so 5 between 10 and 0 gives 10
    /// instead of throwing.
    /// </summary>
    public static T Clamp<T>(this T value, T min, T max)
        where T : IComparable<T> =>
        value.IsLess(min) ? min
        : value.IsGreater(max) ? max
        : value;

    /// <summary>Truncates towards zero, to <paramref name="tail"/> decimal places.</summary>
    public static float Cut(this float value, int tail)
    {
        // With one place, 2.75 becomes 27.5, then 27, then 2.7, and -2.75 gives -2.7. The scaled
        // value must fit an int.
        var scale = MathF.Pow(10, tail);
        return (int)(value * scale) / scale;
    }

    public static bool IsEven(this int value) => int.IsEvenInteger(value);

    public static bool IsOdd(this int value) => int.IsOddInteger(value);
}
