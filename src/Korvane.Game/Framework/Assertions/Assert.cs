/*
 * Each check returns quietly when it holds and otherwise passes its message to Throw, which raises
 * the AssertionException.
 */
using System.Diagnostics;

namespace Korvane.Game.Framework.Assertions;

/// <summary>Checks that are made in every build. A message given replaces the standard one.</summary>
public static class Assert
{
    /// <summary>
    /// AssertionException drops frames marked this way, so its trace starts at the caller; a new
    /// check needs the mark too.
    /// </summary>
    [DebuggerHidden]
    public static void IsTrue(bool condition, string? message = null)
    {
        if (!condition)
            Throw(message ?? Mismatch("true", "false"));
    }

    [DebuggerHidden]
    public static void IsNull(object? obj, string? message = null)
    {
        if (obj is not null)
            Throw(message ?? Mismatch("null", obj));
    }

    [DebuggerHidden]
    public static void IsNotNull(object? obj, string? message = null)
    {
        if (obj is null)
            Throw(message ?? Mismatch("not null", "null"));
    }

    [DebuggerHidden]
    public static void AreEquals(int actual, int expected, string? message = null)
    {
        // The actual value comes first: AreEquals(3, 5) reports expected '5' but was '3'.
        if (actual != expected)
            Throw(message ?? Mismatch(expected, actual));
    }

    [DebuggerHidden]
    public static void Throw(string? message = null) =>
        throw new AssertionException(message ?? "Assertion exception was thrown explicitly.");

    /// <summary>
    /// Needs no mark, since it has returned before the exception is thrown.
    /// </summary>
    private static string Mismatch(object expected, object actual) =>
        $"Assertion exception.\nExpected: '{expected}'\nBut was: '{actual}'";
}
