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

    /// <summary>Counts a failed try, and logs it when it begins a streak, saying that it is tried again.</summary>
    public void Fail(Action<LogEntry> log, LogLevel level, string message)
    {
        bool isFirst;
        lock (gate)
            isFirst = ++failures == 1;
        if (isFirst)
            log(new LogEntry(level, $"{message.TrimEnd('.')}. It is tried again, and said again only once it works."));
    }

    /// <summary>Counts a try that worked, and logs the end of a streak, if it ended one, with the tries that failed.</summary>
    public void Succeed(Action<LogEntry> log, string message)
    {
        int ended;
        lock (gate)
            (ended, failures) = (failures, 0);
        if (ended > 0)
            log(new LogEntry(LogLevel.Info, $"{message} It had failed {(ended == 1 ? "once" : $"{ended} times")}."));
    }
}
