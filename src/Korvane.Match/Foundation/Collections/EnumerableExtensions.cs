using System.Diagnostics.CodeAnalysis;

namespace Korvane.Game.Foundation.Collections;

/// <summary>Operations on any collection.</summary>
public static class EnumerableExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? collection) =>
        collection is not { Count: > 0 };

    public static string PrintCollection<T>(this IEnumerable<T> collection, string separator = ",") =>
        string.Join(separator, collection);

    public static void ForEach<T>(this IEnumerable<T> collection, Action<T> action)
    {
        foreach (var element in collection)
            action(element);
    }

    /// <summary>Stops after the first element for which the function is true.</summary>
    public static void ForEachUntil<T>(this IEnumerable<T> sequence, Func<T, bool>? breakFunc)
    {
        if (breakFunc is not null)
            _ = sequence.Any(breakFunc);
    }

    /// <summary>The type's default when the set is missing or has no such place.</summary>
    public static T? ItemAtIndexLinear<T>(this HashSet<T>? set, int index) =>
        set is null ? default : set.ElementAtOrDefault(index);

    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> range) => set.UnionWith(range);

    public static void AddRangeAsLast<T>(this LinkedList<T> linkedList, IEnumerable<T> range)
    {
        foreach (var element in range)
            linkedList.AddLast(element);
    }
}

/// <summary>Hash sets filled without asking first.</summary>
public static class HashSetExtensions
{
    /// <summary>Whether it was added.</summary>
    public static bool AddIfNotContains<T>(this HashSet<T> set, T item) => set.Add(item);

    public static void AddRangeIfNotContains<T>(this HashSet<T> set, IEnumerable<T> range) => set.UnionWith(range);
}
