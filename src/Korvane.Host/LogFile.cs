using Korvane.Engine.Platform;

namespace Korvane.Host;

/// <summary>Appends log entries to a file. A full file replaces the one older file, which caps the size of both.</summary>
public sealed class LogFile(string path, TimeProvider clock, long maxBytes = 512 * 1024)
{
    private readonly Lock gate = new();

    /// <summary>Any thread may call it.</summary>
    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                    File.Move(path, path + ".old", overwrite: true);
                File.AppendAllText(path, $"{clock.GetUtcNow():u} {entry}{Environment.NewLine}");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report this, and a full disk should not stop the game.
            }
        }
    }
}
