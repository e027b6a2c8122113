/*
 * Cuts ranges and lists of ranges against each other, giving results in new lists and leaving the
 * inputs as they are. The list overloads work by applying a single range at a time. Results are
 * not merged or sorted, so overlapping inputs can give overlapping pieces.
 */
using Korvane.Game.Foundation.Numbers;

namespace Korvane.Game.Foundation.Ranges;

/// <summary>Set operations on lists of ranges. Pieces too short to tell their ends apart are dropped.</summary>
public static class MinMaxFloatBooleanOperations
{
    public static MinMaxFloat? Intersect(this MinMaxFloat first, MinMaxFloat second)
    {
        // Handing back the range itself keeps one of no length, which TryCreate would refuse:
        // Exactly(3) within (0 ; 5) stays.
        if (first.LiesWithin(second))
            return first;
        // A second range of no length at an end fails the strict overlap test: Exactly(5) against
        // (0 ; 5) falls through to TryCreate and gives null.
        if (second.LiesWithin(first) && second.Overlaps(first))
            return second;
        MinMaxFloat.TryCreate(
            MathF.Max(first.MinValue, second.MinValue),
            MathF.Min(first.MaxValue, second.MaxValue),
            out var overlap
        );
        return overlap;
    }

    public static List<MinMaxFloat> Intersect(this IReadOnlyList<MinMaxFloat> rangesSet, MinMaxFloat secondRange) =>
        [.. rangesSet.Select(range => range.Intersect(secondRange)).OfType<MinMaxFloat>()];

    /// <summary>In the order of the second list.</summary>
    public static List<MinMaxFloat> Intersect(
        this IReadOnlyList<MinMaxFloat> firstRangesSet,
        IReadOnlyList<MinMaxFloat> secondRangesSet
    ) => [.. secondRangesSet.SelectMany(range => firstRangesSet.Intersect(range))];

    public static List<MinMaxFloat> Subtract(this IReadOnlyList<MinMaxFloat> minuends, MinMaxFloat subtrahend)
    {
        List<MinMaxFloat> remains = [];
        foreach (var range in minuends)
        {
            if (!range.Overlaps(subtrahend))
            {
                remains.Add(range);
                continue;
            }
            // (0 ; 10) less (3 ; 5) leaves (0 ; 3) and (5 ; 10). Where the cut reaches past an
            // end, TryCreate fails and that side adds nothing.
            if (MinMaxFloat.TryCreate(range.MinValue, subtrahend.MinValue, out var before))
                remains.Add(before);
            if (MinMaxFloat.TryCreate(subtrahend.MaxValue, range.MaxValue, out var after))
                remains.Add(after);
        }
        return remains;
    }

    /// <summary>
    /// Each pass cuts what the pass before it left.
    /// </summary>
    public static List<MinMaxFloat> Subtract(
        this IReadOnlyList<MinMaxFloat> minuend,
        IReadOnlyList<MinMaxFloat> subtrahend
    ) => subtrahend.Aggregate(minuend.ToList(), (remains, range) => remains.Subtract(range));

    private static bool LiesWithin(this MinMaxFloat inner, MinMaxFloat outer) =>
        inner.MinValue.IsGEqual(outer.MinValue) && inner.MaxValue.IsLEqual(outer.MaxValue);

    /// <summary>
    /// Strict, so (0 ; 3) and (3 ; 5), which only touch, do not overlap.
    /// </summary>
    private static bool Overlaps(this MinMaxFloat first, MinMaxFloat second) =>
        first.MinValue < second.MaxValue && second.MinValue < first.MaxValue;
}
