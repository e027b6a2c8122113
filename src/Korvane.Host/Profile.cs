namespace Korvane.Host;

/// <summary>The folder that holds one player's saved game and log. One game at a time may have it open.</summary>
public sealed class Profile : IDisposable
{
    /// <summary>The system lets go of it when the process dies, so a crash never leaves the profile locked.</summary>
    private readonly FileStream lockFile;

    private Profile(string folder, FileStream lockFile) => (Folder, this.lockFile) = (folder, lockFile);

    public static string DefaultFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Korvane"
        );

    public string Folder { get; }

    /// <summary>A new, empty folder among the system's temporary files, for a run that leaves the player's profile alone.</summary>
    /// <param name="purpose">Begins the folder's name.</param>
    /// <exception cref="StartupException">None can be made.</exception>
    public static string CreateTemporaryFolder(string purpose)
    {
        try
        {
            return Directory.CreateTempSubdirectory($"korvane-{purpose}-").FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"No temporary profile folder can be made: {exception.Message}");
        }
    }

    public string PreferencesPath => Path.Combine(Folder, "preferences.dat");

    public string LogPath => Path.Combine(Folder, "korvane.log");

    /// <exception cref="StartupException">The folder cannot be written to, or another game has it open.</exception>
    public static Profile Open(string folder)
    {
        try
        {
            folder = Directory.CreateDirectory(folder).FullName;

            // A lock file that is there already opens even in a folder that takes no new files.
            var probe = Path.Combine(folder, $"{Guid.NewGuid():N}.tmp");
            File.Create(probe, 1, FileOptions.DeleteOnClose).Dispose();
            return new Profile(folder, Lock(folder));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The profile folder '{folder}' cannot be written to: {exception.Message}");
        }
    }

    public void Dispose() => lockFile.Dispose();

    private static FileStream Lock(string folder)
    {
        try
        {
            return File.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"Another game is running on the profile '{folder}'.");
        }
    }
}
