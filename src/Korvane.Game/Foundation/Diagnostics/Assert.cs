/*
 * Passes each check on to the framework's assertion class of the same name, adding only the build
 * condition. The condition is judged by the symbols of the calling code's build.
 */
using System.Diagnostics;

namespace Korvane.Game.Foundation.Diagnostics;

/// <summary>The framework's assertions for debug builds only: elsewhere the calls vanish, arguments and all.</summary>
public static class Assert
{
    private const string Debug = "DEBUG";

    [Conditional(Debug), DebuggerHidden]
    public static void IsTrue(bool condition, string? message = null) =>
        Framework.Assertions.Assert.IsTrue(condition, message);

    [Conditional(Debug), DebuggerHidden]
    public static void IsNull(object? obj, string? message = null) => Framework.Assertions.Assert.IsNull(obj, message);

    [Conditional(Debug), DebuggerHidden]
    public static void IsNotNull(object? obj, string? message = null) =>
        Framework.Assertions.Assert.IsNotNull(obj, message);

    /// <summary>
    /// The actual value comes first, then the expected one.
    /// </summary>
    [Conditional(Debug), DebuggerHidden]
    public static void AreEquals(int actual, int expected, string? message = null) =>
        Framework.Assertions.Assert.AreEquals(actual, expected, message);

    /// <summary>
    /// The compiler does not see this as ending a path, so the caller still needs a return after
    /// it.
    /// </summary>
    [Conditional(Debug), DebuggerHidden]
    public static void Throw(string? message = null) => Framework.Assertions.Assert.Throw(message);
}
