using Korvane.Engine.Platform;

namespace Korvane.Engine;

/// <summary>The engine's log, which is always on. Any thread may write to it.</summary>
public static class Log
{
    public static void Write(LogEntry entry) => World.Current.Write(entry);

    public static void Info(string message) => World.Current.Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => World.Current.Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => World.Current.Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        World.Current.Write(new LogEntry(LogLevel.Error, exception.Message, exception));

    /// <summary>Runs foreign code so that its failure is logged and the caller goes on.</summary>
    public static void Guard(Action? callback) => Guard(callback, static callback => callback?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T>? callback)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
