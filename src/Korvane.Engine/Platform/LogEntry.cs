/*
 * Pairs a message with its severity for logging.
 */
namespace Korvane.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>
    /// When Exception is set, Message is left out.
    /// </summary>
    public override string ToString() => $"[{Level}] {Exception?.ToString() ?? Message}";
}
