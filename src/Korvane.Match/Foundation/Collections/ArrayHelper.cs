/*
 * Every change builds a new array and stores it through the ref parameter, so other references to
 * the old array still see the old contents.
 */
namespace Korvane.Game.Foundation.Collections;

/// <summary>Grows and shrinks plain arrays by replacing them.</summary>
public static class ArrayHelper
{
    public static T AddArrayElement<T>(ref T[]? array)
        where T : new() => AddArrayElement(ref array, new T());

    public static T AddArrayElement<T>(ref T[]? array, T elToAdd)
    {
        // A null array counts as empty.
        if (array is null)
        {
            array = [elToAdd];
            return elToAdd;
        }
        var grown = new T[array.Length + 1];
        array.CopyTo(grown, 0);
        grown[^1] = elToAdd;
        array = grown;
        return elToAdd;
    }

    /// <summary>An index outside the array is logged and changes nothing.</summary>
    public static void DeleteArrayElement<T>(ref T[] array, int index)
    {
        if (index < 0 || index >= array.Length)
        {
            CustomDebug.LogWarning("invalid index in DeleteArrayElement: " + index);
            return;
        }
        // Index 1 of three elements joins element 0 with element 2; removing the only element
        // leaves an empty array, not null.
        array = [.. array[..index], .. array[(index + 1)..]];
    }
}
