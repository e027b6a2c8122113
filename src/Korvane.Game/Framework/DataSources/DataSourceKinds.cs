namespace Korvane.Game.Framework.DataSources;

/// <summary>The files of a source that keeps its previous copy.</summary>
public enum DataSourceFileKind
{
    Actual = 0,
    Backup = 1,
    Temp = 2,

    /// <summary>An actual file that could not be read, kept aside for a look.</summary>
    Damaged = 3,
}

public enum DataSourceBackupMode
{
    Disabled = 0,

    /// <summary>Writes a temporary file, then keeps the last file as the backup and puts the new one in its place.</summary>
    KeepPreviousCopy = 1,
}
