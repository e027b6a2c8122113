namespace Korvane.Game.Foundation.Collections;

/// <summary>Lists used as queues and as sets, and their ends.</summary>
public static class ListExtensions
{
    /// <summary>The type's default for a missing or empty list.</summary>
    public static T? FirstObject<T>(this IReadOnlyList<T>? list) => list is [var first, ..] ? first : default;

    /// <inheritdoc cref="FirstObject"/>
    public static T? LastObject<T>(this IReadOnlyList<T>? list) => list is [.., var last] ? last : default;

    public static void Enqueue<T>(this IList<T> list, T obj) => list.Add(obj);

    public static T Peek<T>(this IList<T> list) => list[0];

    public static T Dequeue<T>(this IList<T> list)
    {
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>Appends the element unless it is present, and says whether it did.</summary>
    public static bool AddExclusive<T>(this IList<T> list, T element) => list.InsertExclusive(list.Count, element);

    public static void AddRangeExclusive<T>(this IList<T> list, IEnumerable<T> elements)
    {
        foreach (var element in elements)
            list.AddExclusive(element);
    }

    /// <summary>Inserts the element, at the nearest valid place, unless it is present, and says whether it did.</summary>
    public static bool InsertExclusive<T>(this IList<T> list, int index, T element)
    {
        if (list.Contains(element))
            return false;
        list.Insert(Math.Clamp(index, 0, list.Count), element);
        return true;
    }

    /// <summary>What only the first list holds, then what only the second holds.</summary>
    public static List<T> Diff<T>(this IReadOnlyList<T> list1, IReadOnlyList<T> list2) =>
        [.. list1.Where(element => !list2.Contains(element)), .. list2.Where(element => !list1.Contains(element))];

    /// <summary>A new list of clones.</summary>
    public static List<T> GetCopy<T>(this IEnumerable<T>? list)
        where T : ICloneable =>
        list is null
            ? throw new ArgumentException("Given collection is null")
            : [.. list.Select(element => (T)element.Clone())];

    /// <summary>Replaces the list's content.</summary>
    public static List<T> InitWith<T>(this List<T> list, Func<int, T> with, int count)
    {
        list.Clear();
        list.AddRange(Enumerable.Range(0, count).Select(with));
        return list;
    }

    public static List<T> InitWith<T>(this List<T> list, Func<T> with, int count) => list.InitWith(_ => with(), count);

    public static List<T> InitWith<T>(this List<T> list, T with, int count) => list.InitWith(_ => with, count);
}
