using Korvane.Engine.Platform;

namespace Korvane.Host;

/// <summary>
/// Appends log entries to a file. A full file replaces the one older file, which caps the size of both. While the file
/// cannot be written, as on a full disk, the entries go to standard error, which says why.
/// </summary>
/// <param name="path">The file.</param>
/// <param name="clock">Dates each entry.</param>
/// <param name="maxBytes">The size at which the file becomes the older one.</param>
/// <param name="fallback">Standard error when none is given.</param>
public sealed class LogFile(string path, TimeProvider clock, long maxBytes = 512 * 1024, TextWriter? fallback = null)
{
    private readonly Lock gate = new();
    private readonly FailureStreak writing = new();

    private TextWriter Fallback => fallback ?? Console.Error;

    /// <summary>Any thread may call it.</summary>
    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            try
            {
                Append(entry);
                writing.Succeed(Append, $"The log is written to {path} again; meanwhile it went to standard error.");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                writing.Fail(
                    told => Fallback.WriteLine($"korvane: {told.Message}"),
                    LogLevel.Warning,
                    $"The log cannot be written to {path}, so it goes to standard error: {exception.Message}"
                );
                Fallback.WriteLine(Line(entry));
            }
        }
    }

    private void Append(LogEntry entry)
    {
        if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
            File.Move(path, path + ".old", overwrite: true);
        File.AppendAllText(path, Line(entry) + Environment.NewLine);
    }

    private string Line(LogEntry entry) => $"{clock.GetUtcNow():u} {entry}";
}
