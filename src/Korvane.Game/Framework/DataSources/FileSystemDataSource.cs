/*
 * Stores a model in one file and, when backups are kept, swaps files so that a good copy survives
 * a failed save. A save writes a temporary file, checks that the actual file still reads, moves it
 * to the backup and then moves the temporary file into its place. A load tries the actual file
 * first and then the backup, and sets an unreadable actual file aside on the way. Paths for all of
 * these come from GetAbsolutePath, which derives them from one cached path. Failures of reading
 * and writing are logged and come back as null or false, while an unknown backup mode throws.
 */
using System.Globalization;
using Korvane.Engine.Platform;
using Korvane.Game.Framework.Serialization;
using Korvane.Game.Framework.Storage;

namespace Korvane.Game.Framework.DataSources;

/// <summary>
/// A model in one file under a storage scope. With a kept previous copy, a save never leaves the model without a
/// whole file: a damaged or missing file falls back to the backup.
/// </summary>
public class FileSystemDataSource<T> : DataSource<T>
    where T : DataModel, new()
{
    /// <summary>
    /// Null until the first call of GetAbsolutePath when the path lies under a scope. The root is
    /// asked for that late because a storage may need a running host to give it, so the source can
    /// be constructed earlier.
    /// </summary>
    private string? absolutePath;

    /// <param name="path">Relative to the scope's root; an absolute path ignores the scope.</param>
    public FileSystemDataSource(
        string? identifier,
        string path,
        IFileSystemStorage storage,
        ISerializer serializer,
        StorageScope scope = StorageScope.Roaming,
        DataSourceBackupMode backupMode = DataSourceBackupMode.KeepPreviousCopy
    )
        : base(identifier)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new ArgumentNullException(nameof(path));
        Storage = storage ?? throw new ArgumentNullException(nameof(storage));
        Serializer = serializer ?? throw new ArgumentNullException(nameof(serializer));
        Path = path;
        BackupMode = backupMode;
        // A fully qualified path turns the scope into Undefined, and the path is then cached at
        // once, so GetRootPath is not called. A relative path given with the scope Undefined is
        // likewise used as it stands.
        Scope = System.IO.Path.IsPathFullyQualified(path) ? StorageScope.Undefined : scope;
        if (Scope == StorageScope.Undefined)
            absolutePath = path;
    }

    public FileSystemDataSource(
        string path,
        IFileSystemStorage storage,
        ISerializer serializer,
        StorageScope scope = StorageScope.Roaming,
        DataSourceBackupMode backupMode = DataSourceBackupMode.KeepPreviousCopy
    )
        : this(null, path, storage, serializer, scope, backupMode) { }

    public string Path { get; }

    public StorageScope Scope { get; }

    public DataSourceBackupMode BackupMode { get; }

    public ISerializer Serializer { get; }

    public IFileSystemStorage Storage { get; }

    /// <summary>The actual file, or else the backup.</summary>
    public override bool IsExists =>
        BackupMode switch
        {
            DataSourceBackupMode.KeepPreviousCopy => Exists(DataSourceFileKind.Actual)
                || Exists(DataSourceFileKind.Backup),
            DataSourceBackupMode.Disabled => Exists(DataSourceFileKind.Actual),
            _ => throw UnsupportedMode(),
        };

    public bool Exists(DataSourceFileKind kind) => Storage.FileExists(GetAbsolutePath(kind));

    /// <summary>Reads the file of that kind without holding the model or making a fresh one.</summary>
    public T? Peek(DataSourceFileKind kind)
    {
        // This goes through the plain Load, not LoadSoundActual, so peeking at a damaged file
        // leaves it where it is. The model gets AfterLoad but no DataSource.
        var model = DataSourceUtilities.ConvertToDataModel<T>(Load(GetAbsolutePath(kind)));
        model?.AfterLoad();
        return model;
    }

    public void Delete(DataSourceFileKind kind) => Storage.DeleteFile(GetAbsolutePath(kind));

    public override void Delete()
    {
        switch (BackupMode)
        {
            case DataSourceBackupMode.KeepPreviousCopy:
                Delete(DataSourceFileKind.Temp);
                Delete(DataSourceFileKind.Actual);
                Delete(DataSourceFileKind.Backup);
                // Every copy set aside holds the same data: a deleted source leaves none of them behind.
                for (var age = 0; age < DamagedCopies.Kept; age++)
                    Storage.DeleteFile(DamagedPath(age));
                break;
            case DataSourceBackupMode.Disabled:
                Delete(DataSourceFileKind.Actual);
                break;
            default:
                throw UnsupportedMode();
        }
    }

    /// <summary>
    /// Loading can move files, since LoadSoundActual sets a damaged actual file aside before the
    /// backup is tried. When both give null, the base class makes a fresh model.
    /// </summary>
    protected override object? LoadDataModel() =>
        BackupMode switch
        {
            DataSourceBackupMode.KeepPreviousCopy => LoadSoundActual()
                ?? Load(GetAbsolutePath(DataSourceFileKind.Backup)),
            DataSourceBackupMode.Disabled => Load(GetAbsolutePath(DataSourceFileKind.Actual)),
            _ => throw UnsupportedMode(),
        };

    protected override bool SaveDataModel(T model)
    {
        switch (BackupMode)
        {
            case DataSourceBackupMode.KeepPreviousCopy:
                // For "Tally.dat" the new data goes to "Tally_tmp.dat" first. Until that succeeds,
                // the actual file and the backup are untouched, so a failed write costs nothing
                // that was stored. Then "Tally.dat" becomes "Tally_bak.dat", and "Tally_tmp.dat"
                // becomes "Tally.dat".
                var temp = GetAbsolutePath(DataSourceFileKind.Temp);
                if (!Save(temp, model))
                    return false;
                var actual = GetAbsolutePath(DataSourceFileKind.Actual);
                try
                {
                    // Only a sound file may take the backup's place: after a fall-back the backup is the one good copy.
                    if (LoadSoundActual() is not null)
                    {
                        var backup = GetAbsolutePath(DataSourceFileKind.Backup);
                        // MoveFile fails on an existing destination, so the old backup has to go
                        // first. The actual file was just read successfully and is the good copy
                        // during that gap.
                        Storage.DeleteFile(backup);
                        Storage.MoveFile(actual, backup);
                    }
                    else if (Storage.FileExists(actual))
                    {
                        // Reached when the actual file gave no model and could not be set aside
                        // either. It must make way for the move below, and the backup stays as it
                        // is.
                        Storage.DeleteFile(actual);
                    }
                    // If this move fails, the temporary file remains and the next load finds the
                    // backup. The next save empties and rewrites the temporary file.
                    Storage.MoveFile(temp, actual);
                    return true;
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    SerializationSteps.LogFailure(
                        "Failed to save file '" + actual + "'. See below for details.",
                        failure
                    );
                    return false;
                }
            case DataSourceBackupMode.Disabled:
                // Written straight to the actual file, with no temporary file and no earlier copy.
                return Save(GetAbsolutePath(DataSourceFileKind.Actual), model);
            default:
                throw UnsupportedMode();
        }
    }

    internal string GetAbsolutePath(DataSourceFileKind kind)
    {
        absolutePath ??= System.IO.Path.Combine(Storage.GetRootPath(Scope), Path);
        // With backups disabled each kind gives the same path, so Exists, Peek and Delete act on
        // the actual file whichever kind is asked for.
        if (BackupMode == DataSourceBackupMode.Disabled)
            return absolutePath;
        if (BackupMode != DataSourceBackupMode.KeepPreviousCopy)
            throw UnsupportedMode();
        return kind switch
        {
            DataSourceFileKind.Actual => absolutePath,
            DataSourceFileKind.Backup => Sibling("bak"),
            DataSourceFileKind.Temp => Sibling("tmp"),
            DataSourceFileKind.Damaged => Sibling("damaged"),
            _ => throw new NotSupportedException(
                string.Format(CultureInfo.InvariantCulture, "File kind '{0}' is not supported.", kind)
            ),
        };

        // Puts the suffix between name and extension: "saves/Tally.dat" with "bak" gives
        // "saves/Tally_bak.dat". Staying in the same folder means the folder made for one kind
        // serves the others, and the moves stay within one folder.
        string Sibling(string suffix) =>
            System.IO.Path.Combine(
                System.IO.Path.GetDirectoryName(absolutePath) ?? "",
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}_{1}{2}",
                    System.IO.Path.GetFileNameWithoutExtension(absolutePath),
                    suffix,
                    System.IO.Path.GetExtension(absolutePath)
                )
            );
    }

    private bool Save(string path, T model)
    {
        try
        {
            // Creating a file does not create its folder, so a storage that knows folders gets the
            // missing one made first. A bare file name has no folder part and skips this.
            if (Storage is IHierarchicalFileSystemStorage folders)
            {
                var folder = System.IO.Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder) && !folders.DirectoryExists(folder))
                    folders.CreateDirectory(folder);
            }
            // Serialized first, so that a failing serializer leaves no file behind; then on the disk before it is
            // moved into place.
            var bytes = new MemoryStream();
            if (!SerializationSteps.ToStream(Serializer, bytes, model))
            {
                Log.Error("Unsupported serializer type: " + Serializer.GetType().FullName);
                return false;
            }
            // The using closes the file when the method returns, so the temporary file is no
            // longer open when SaveDataModel moves it.
            using var file = Storage.CreateFile(path);
            // ToArray works even on a closed MemoryStream, which matters because a string
            // serializer's writer has closed it by now.
            file.Write(bytes.ToArray());
            file.Flush();
            (file as FileStream)?.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            SerializationSteps.LogFailure("Failed to save file '" + path + "'. See below for details.", failure);
            return false;
        }
        catch (Exception failure)
        {
            // What is not an input or output failure is put down to the serializer. It too becomes
            // false, so SaveDataModel stops before it touches the older files.
            SerializationSteps.LogFailure(
                "Failed to serialize object to file '" + path + "'. See below for details.",
                failure
            );
            return false;
        }
    }

    /// <summary>
    /// The actual file's model. A file there that gives none is damaged: it is set aside, so that neither the next
    /// load nor the next save takes it for a copy of the model.
    /// </summary>
    private object? LoadSoundActual()
    {
        var actual = GetAbsolutePath(DataSourceFileKind.Actual);
        if (!Storage.FileExists(actual))
            return null;
        // Load gives null for a failed read, a failed parse and a stored null alike, so each of
        // these counts as damaged. Both loading and saving come through here.
        if (Load(actual) is { } model)
            return model;
        var aside = GetAbsolutePath(DataSourceFileKind.Damaged);
        try
        {
            // The newest damaged name has to be free before the move, as MoveFile fails on an
            // existing destination.
            DamagedCopies.MakeRoom(DamagedPath, Storage.FileExists, Storage.MoveFile, Storage.DeleteFile);
            Storage.MoveFile(actual, aside);
            Log.Warning("The damaged file '" + actual + "' was set aside as '" + aside + "'.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The file then stays in place. A load still goes on to the backup, and a save deletes
            // the file before moving the new one in.
            SerializationSteps.LogFailure("Failed to set the damaged file '" + actual + "' aside.", failure);
        }
        return null;
    }

    /// <summary>The damaged copy of an age, 0 the newest: "Tally_damaged.dat", then "Tally_damaged2.dat" and on.</summary>
    private string DamagedPath(int age)
    {
        var newest = GetAbsolutePath(DataSourceFileKind.Damaged);
        // The number is the age plus one, so age 1 gives "Tally_damaged2.dat" and no copy is
        // numbered 1. Delete walks the same ages to find them all.
        return age == 0
            ? newest
            : System.IO.Path.Combine(
                System.IO.Path.GetDirectoryName(newest) ?? "",
                System.IO.Path.GetFileNameWithoutExtension(newest)
                    + (age + 1).ToString(CultureInfo.InvariantCulture)
                    + System.IO.Path.GetExtension(newest)
            );
    }

    private object? Load(string path)
    {
        // An absent file is an ordinary case and gives null without a log entry, unlike the
        // failures below.
        if (!Storage.FileExists(path))
            return null;
        try
        {
            // The stream is closed on leaving the try block, so LoadSoundActual can move the file
            // afterwards.
            using var file = Storage.OpenFile(path);
            if (SerializationSteps.FromStream(Serializer, file, typeof(T), out var model))
                return model;
            Log.Error("Unsupported serializer type: " + Serializer.GetType().FullName);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            SerializationSteps.LogFailure("Failed to load file '" + path + "'. See below for details.", failure);
            return null;
        }
        catch (Exception failure)
        {
            SerializationSteps.LogFailure(
                "Failed to deserialize object from file '" + path + "'. See below for details.",
                failure
            );
            return null;
        }
    }

    private NotSupportedException UnsupportedMode() =>
        new(string.Format(CultureInfo.InvariantCulture, "Backup mode '{0}' is not supported.", BackupMode));
}
