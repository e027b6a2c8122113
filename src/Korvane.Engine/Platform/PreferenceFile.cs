namespace Korvane.Engine.Platform;

/// <summary>
/// The preference store on disk. Whenever the process dies, what is left loads as exactly the state before the last
/// save or the state after it.
/// </summary>
/// <param name="path">The file; its backup and its temporary file lie beside it.</param>
/// <param name="log">The file is read before any world exists, and written off the main thread.</param>
/// <param name="files">The real disk when none is given.</param>
public sealed class PreferenceFile(string path, Action<LogEntry> log, IFileSystem? files = null)
{
    private readonly IFileSystem files = files ?? new DiskFileSystem();
    private readonly string backupPath = path + ".bak";

    /// <summary>Whether the last <see cref="Load"/> had to take the backup, which is then no longer a save of its own.</summary>
    internal bool WasRestored { get; private set; }

    internal Dictionary<string, object> Load()
    {
        WasRestored = false;
        if (ReadOrSetAside(path) is { } current)
            return current;
        if (ReadOrSetAside(backupPath) is not { } backup)
            return [];

        log(new LogEntry(LogLevel.Warning, $"The saved game was restored from its backup, {backupPath}."));
        WasRestored = true;
        return backup;
    }

    internal bool TrySave(Dictionary<string, object> values)
    {
        try
        {
            var temporaryPath = path + ".tmp";
            files.WriteDurably(temporaryPath, PreferenceFormat.Encode(values));

            // Only a sound file may take the backup's place.
            if (ReadOrSetAside(path) is not null)
                files.Move(path, backupPath);
            files.Move(temporaryPath, path);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            log(new LogEntry(LogLevel.Error, $"The game could not be saved to {path}: {exception.Message}"));
            return false;
        }
    }

    private Dictionary<string, object>? ReadOrSetAside(string file)
    {
        if (!files.Exists(file))
            return null;
        try
        {
            return PreferenceFormat.Decode(files.Read(file));
        }
        catch (Exception exception) when (exception is InvalidDataException || IsFileError(exception))
        {
            log(new LogEntry(LogLevel.Warning, $"{file} is damaged and is set aside: {exception.Message}"));
            SetAside(file);
            return null;
        }
    }

    private void SetAside(string file)
    {
        try
        {
            files.Move(file, file + ".damaged");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            log(new LogEntry(LogLevel.Warning, $"{file} could not be set aside: {exception.Message}"));
        }
    }

    private static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
