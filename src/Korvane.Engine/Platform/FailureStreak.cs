namespace Korvane.Engine.Platform;

/// <summary>
/// A step that is tried again and again, such as a save or a write to a log: its failure is said when it starts and its
/// mending when it comes, and the tries in between say nothing, so that a full disk does not flood the log. Any thread
/// may use it.
/// </summary>
public sealed class FailureStreak
{
    private readonly Lock gate = new();
    private int failures;

    /// <summary>Counts a failed try, and says whether it is the first of a streak, the one to tell of.</summary>
    public bool Failed()
    {
        lock (gate)
            return ++failures == 1;
    }

    /// <summary>Counts a try that worked, and gives the number of failures that it ended; 0 when there was no streak.</summary>
    public int Succeeded()
    {
        lock (gate)
        {
            var ended = failures;
            failures = 0;
            return ended;
        }
    }

    /// <summary>Logs the failure when it begins a streak, saying that it is tried again.</summary>
    public void Fail(Action<LogEntry> log, LogLevel level, string message)
    {
        if (Failed())
            log(new LogEntry(level, $"{message.TrimEnd('.')}. It is tried again, and said again only once it works."));
    }

    /// <summary>Logs the end of a streak, with the number of tries that failed.</summary>
    public void Succeed(Action<LogEntry> log, string message)
    {
        if (Succeeded() is var ended and > 0)
            log(new LogEntry(LogLevel.Info, $"{message} It had failed {Tries(ended)}."));
    }

    private static string Tries(int count) => count == 1 ? "once" : $"{count} times";
}
