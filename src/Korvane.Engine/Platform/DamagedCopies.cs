namespace Korvane.Engine.Platform;

/// <summary>
/// The damaged files set aside beside a save. A damaged file is the only trace of what went wrong, so a new one does
/// not replace the last: the newest takes the first name and the older ones move down, the oldest of a few dropped.
/// </summary>
public static class DamagedCopies
{
    public const int Kept = 3;

    /// <summary>Frees the first name, <paramref name="nameOf"/> of 0, for the newest copy.</summary>
    /// <param name="nameOf">The path of the copy of an age, 0 the newest.</param>
    /// <param name="exists">Whether a path holds a file.</param>
    /// <param name="move">Replaces the destination, or fails where it exists when <paramref name="delete"/> is given.</param>
    /// <param name="delete">Removes a file; none where a move replaces its destination.</param>
    public static void MakeRoom(
        Func<int, string> nameOf,
        Func<string, bool> exists,
        Action<string, string> move,
        Action<string>? delete = null
    )
    {
        if (delete is not null && exists(nameOf(Kept - 1)))
            delete(nameOf(Kept - 1));
        for (var age = Kept - 2; age >= 0; age--)
        {
            if (exists(nameOf(age)))
                move(nameOf(age), nameOf(age + 1));
        }
    }
}
