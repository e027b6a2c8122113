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
    private readonly FailureStreak saving = new();
    private bool isBackupFolderTold;

    /// <summary>Whether the last <see cref="Load"/> had to take the backup, which is then no longer a save of its own.</summary>
    internal bool WasRestored { get; private set; }

    /// <summary>Where a damaged file of an age is set aside, 0 the newest.</summary>
    public static string DamagedPath(string file, int age) => file + ".damaged" + (age == 0 ? "" : $".{age + 1}");

    internal void Report(LogLevel level, string message) => log(new LogEntry(level, message));

    internal Dictionary<string, object> Load()
    {
        WasRestored = false;
        if (ReadOrSetAside(path, out var isSaveDamaged) is { } current)
            return current;
        if (ReadOrSetAside(backupPath, out var isBackupDamaged) is not { } backup)
        {
            if (isSaveDamaged || isBackupDamaged)
                Report(LogLevel.Warning, $"Neither {path} nor its backup could be read: the game starts afresh.");
            return [];
        }

        Report(LogLevel.Warning, $"The saved game was restored from its backup, {backupPath}.");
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
            if (ReadOrSetAside(path, out _) is not null && KeepsBackup())
                files.Move(path, backupPath);
            files.Move(temporaryPath, path);
            saving.Succeed(log, $"The game is saved to {path} again.");
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            saving.Fail(log, LogLevel.Error, $"The game could not be saved to {path}: {exception.Message}");
            return false;
        }
    }

    /// <summary>A folder where the backup belongs is someone's, and stays; the save then goes on without a backup.</summary>
    private bool KeepsBackup()
    {
        if (!files.IsFolder(backupPath))
            return true;
        if (!isBackupFolderTold)
            Report(
                LogLevel.Warning,
                $"{backupPath} is a folder, which is left alone: the game saves without a backup."
            );
        isBackupFolderTold = true;
        return false;
    }

    private Dictionary<string, object>? ReadOrSetAside(string file, out bool isDamaged)
    {
        isDamaged = false;
        if (!files.Exists(file))
            return null;
        try
        {
            return PreferenceFormat.Decode(files.Read(file));
        }
        catch (Exception exception) when (exception is InvalidDataException || IsFileError(exception))
        {
            Report(
                LogLevel.Warning,
                $"{file} is damaged and is set aside as {DamagedPath(file, 0)}: {exception.Message}"
            );
            SetAside(file);
            isDamaged = true;
            return null;
        }
    }

    private void SetAside(string file)
    {
        try
        {
            DamagedCopies.MakeRoom(age => DamagedPath(file, age), files.Exists, files.Move);
            files.Move(file, DamagedPath(file, 0));
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Report(LogLevel.Warning, $"{file} could not be set aside: {exception.Message}");
        }
    }

    private static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
