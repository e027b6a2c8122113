/*
 * An exception for failed assertions whose trace is rebuilt without the frames marked
 * DebuggerHidden.
 */
using System.Diagnostics;

namespace Korvane.Game.Framework.Assertions;

/// <summary>An assertion failed. Its trace begins where the assertion was made.</summary>
public sealed class AssertionException(string message) : Exception(message)
{
    /// <summary>
    /// Built at the first read and then kept, so a read before the throw would fix it as empty.
    /// </summary>
    public override string StackTrace => field ??= this.GetStackTraceWithoutHiddenMethods();
}

/// <summary>Trims stack traces.</summary>
public static class ExceptionExtensions
{
    /// <summary>
    /// A frame whose method is unknown is kept, since null also differs from true.
    /// </summary>
    public static string GetStackTraceWithoutHiddenMethods(this Exception exception) =>
        string.Concat(
            new StackTrace(exception, fNeedFileInfo: true)
                .GetFrames()
                .Where(frame => frame.GetMethod()?.IsDefined(typeof(DebuggerHiddenAttribute), inherit: true) != true)
                .Select(frame => $"{new StackTrace(frame).ToString().TrimEnd()}\n")
        );
}
