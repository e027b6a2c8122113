namespace Korvane.Game.Foundation.Collections;

/// <summary>Resizing, filling and comparing of arrays.</summary>
public static class ArrayExtension
{
    /// <summary>A copy without that element; the same array for an index outside it.</summary>
    public static T[] RemoveAt<T>(this T[] array, int index) =>
        index < 0 || index >= array.Length ? array : [.. array.AsSpan(..index), .. array.AsSpan((index + 1)..)];

    /// <summary>The same array when its length will do, else a new and empty one.</summary>
    public static T[] EnsureLength<T>(this T[]? array, int desiredLength, bool ensureAtLeast = false) =>
        array?.Length == desiredLength || (ensureAtLeast && array?.Length > desiredLength)
            ? array
            : new T[desiredLength];

    /// <summary>A missing or destroyed element of the first list matches anything.</summary>
    public static bool ArrayEqual(this IReadOnlyList<EngineObject?>? list1, IReadOnlyList<EngineObject?>? list2) =>
        list1 is not null
        && list1.Count == list2?.Count
        && list1.Zip(list2).All(pair => pair.First is not { IsAlive: true } || pair.First == pair.Second);

    /// <summary>False for a destroyed object.</summary>
    public static bool ArrayContains(this IEnumerable<EngineObject?>? array, EngineObject? value) =>
        array is not null && value is { IsAlive: true } && array.Contains(value);

    public static T[] FillWith<T>(this T[] array, Func<int, T> with)
    {
        for (var i = 0; i < array.Length; i++)
            array[i] = with(i);
        return array;
    }

    public static T[] FillWith<T>(this T[] array, Func<T> with) => array.FillWith(_ => with());

    public static T[] FillWith<T>(this T[] array, T with) => array.FillWith(_ => with);

    /// <summary>The first index varies fastest.</summary>
    public static T[,] FillWith<T>(this T[,] array, Func<int, int, T> with)
    {
        for (var y = 0; y < array.GetLength(1); y++)
        {
            for (var x = 0; x < array.GetLength(0); x++)
                array[x, y] = with(x, y);
        }
        return array;
    }

    public static T[,] FillWith<T>(this T[,] array, Func<T> with) => array.FillWith((_, _) => with());

    public static T[,] FillWith<T>(this T[,] array, T with) => array.FillWith((_, _) => with);
}
