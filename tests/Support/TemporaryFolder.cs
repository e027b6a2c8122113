namespace Korvane.Testing;

/// <summary>A folder of its own for one test, deleted with all that is in it.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("korvane-").FullName;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// The game's analytics are written on workers without waiting, so an event sent as the game quits may still be
    /// adding its file while the folder is deleted; the delete is tried again until that write is done.
    /// </summary>
    public void Dispose()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }
}
