namespace Korvane.Game.Foundation.Collections;

/// <summary>Random picks and orders. A random factory gives an index from its first argument up to, not including, its second.</summary>
public static class ListUtils
{
    /// <summary>The type's default for an empty list.</summary>
    public static T? RandomObject<T>(this IReadOnlyList<T> list, Func<int, int, int>? randomFactory = null) =>
        list.Count == 0 ? default : list[(randomFactory ?? Rng.Range)(0, list.Count)];

    /// <summary>Elements from distinct places, in random order: at least one, and no more than there are.</summary>
    public static List<T> RandomObjects<T>(this IEnumerable<T> list, int elementsCount) =>
        [.. list.GetShuffled().Take(Math.Max(elementsCount, 1))];

    public static void Shuffle<T>(this IList<T> list, Func<int, int, int>? randomFactory = null)
    {
        randomFactory ??= Rng.Range;
        for (var count = list.Count; count > 1; count--)
        {
            var chosen = randomFactory(0, count);
            (list[chosen], list[count - 1]) = (list[count - 1], list[chosen]);
        }
    }

    public static List<T> GetShuffled<T>(this IEnumerable<T> list)
    {
        var copy = list.ToList();
        copy.Shuffle();
        return copy;
    }
}
