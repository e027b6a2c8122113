/*
 * Sends text to the engine's log at three levels. Each public method picks a sink and hands it to
 * one of two private writers, which test the switch first and build the text only if it is on.
 * Arguments are still evaluated by the caller when logging is off.
 */
using System.Globalization;

namespace Korvane.Game.Foundation;

/// <summary>The game's log. It writes only in development builds.</summary>
public static class CustomDebug
{
    /// <summary>
    /// World.IsRunning comes first so that World.Current is not read while no world runs.
    /// </summary>
    public static bool Enable => World.IsRunning && World.Current.Platform.IsDevelopmentBuild;

    public static void Log(object? message, EngineObject? context = null) => Write(Engine.Log.Info, message, context);

    public static void LogWarning(object? message, EngineObject? context = null) =>
        Write(Engine.Log.Warning, message, context);

    public static void LogError(object? message, EngineObject? context = null) =>
        Write(Engine.Log.Error, message, context);

    public static void LogFormat(string format, params object?[] args) => WriteFormat(Engine.Log.Info, format, args);

    public static void LogWarningFormat(string format, params object?[] args) =>
        WriteFormat(Engine.Log.Warning, format, args);

    public static void LogErrorFormat(string format, params object?[] args) =>
        WriteFormat(Engine.Log.Error, format, args);

    private static void Write(Action<string> sink, object? message, EngineObject? context)
    {
        if (Enable)
            sink(context is null ? $"{message}" : $"{message} [{context}]");
    }

    /// <summary>
    /// Formatting happens behind the switch, so a malformed format throws only where logging is on.
    /// The invariant culture keeps 1.5 from printing as 1,5.
    /// </summary>
    private static void WriteFormat(Action<string> sink, string format, object?[] args)
    {
        if (Enable)
            sink(string.Format(CultureInfo.InvariantCulture, format, args));
    }
}
