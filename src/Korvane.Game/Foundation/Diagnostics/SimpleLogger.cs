namespace Korvane.Game.Foundation.Diagnostics;

/// <summary>A named list of timed messages, for finding where a load spends its frames. It is off unless switched on.</summary>
public sealed class SimpleLogger(string name)
{
    private readonly List<string> lines = [];

    public static SimpleLogger GlobalLogger { get; } = new("Global");

    public string Name => name;

    public bool IsEnabled { get; init; }

    public void AddLog(string message = "")
    {
        if (IsEnabled)
            lines.Add($"[{name}] {Time.UnscaledElapsed:f3} s {message}");
    }

    public void FlushLogs(bool clearLogs = true)
    {
        lines.ForEach(line => CustomDebug.Log(line));
        if (clearLogs)
            lines.Clear();
    }
}
