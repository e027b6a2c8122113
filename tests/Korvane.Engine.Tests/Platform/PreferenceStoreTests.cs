/*
 * Saves preferences to a real temporary folder and reopens them, to check that values, backup and
 * retries survive damaged files and failing writes. Open stands for a restart: it builds a new
 * store over the same path, while the stores of one test share one log. SaveGeneration writes
 * numbered states, so a test can tell which save it got back. After generations 1 and 2, the save
 * holds 2 and its backup 1, and the damage tests start from there. DyingFiles wraps the disk and
 * fails after a set number of steps.
 */
using Korvane.Engine.Platform;

namespace Korvane.Engine.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<LogEntry> log = [];

    private string SavePath => folder.PathOf("save");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_keep_their_kind_across_a_restart()
    {
        var store = Open();
        store.SetInt("int", -7);
        store.SetFloat("whole float", 3);
        store.SetFloat("infinite", float.NegativeInfinity);
        store.SetString("text", "7 \"снаряд\"\n");
        store.Save();

        store = Open();
        // The int is -7, but asked for as a float it gives the passed default, 9, and logs a
        // message.
        Assert.Equal((-7, 9f), (store.GetInt("int"), store.GetFloat("int", 9)));
        Assert.Equal((3f, 9), (store.GetFloat("whole float"), store.GetInt("whole float", 9)));
        Assert.Equal(float.NegativeInfinity, store.GetFloat("infinite"));
        Assert.Equal("7 \"снаряд\"\n", store.GetString("text"));
        // A value read as another kind is a fault of the save or of the game, and the log says so.
        Assert.Equal(
            [
                "The saved value 'int' is a whole number, where a decimal number is read: it reads as its default.",
                "The saved value 'whole float' is a decimal number, where a whole number is read: it reads as its default.",
            ],
            log.Select(entry => entry.Message)
        );
    }

    [Fact]
    public void Whichever_file_step_fails_the_store_comes_back_as_the_old_or_the_new_state()
    {
        // Each round lets one more step succeed than the round before, until a save runs through
        // without a failure.
        for (var failingStep = 0; ; failingStep++)
        {
            // These two saves use a working disk, so each round starts from the same state
            // whatever the last failure left behind.
            SaveGeneration(Open(), 1);
            SaveGeneration(Open(), 2);
            var files = new DyingFiles();
            var store = Open(files);
            // The count is set after the store has loaded, so that only the steps of the save are
            // counted.
            files.StepsLeft = failingStep;

            SaveGeneration(store, 3);

            var restarted = Open();
            // Both keys were saved with the same number, so a difference would mean a mixture of
            // two saves.
            Assert.Equal(restarted.GetInt("coins"), restarted.GetInt("cards"));
            if (files.StepsLeft >= 0)
            {
                // The count is still not negative, so nothing failed. The first such round is
                // number 4, which fixes a save at exactly four counted steps.
                Assert.Equal((4, 3), (failingStep, restarted.GetInt("coins")));
                return;
            }
            Assert.InRange(restarted.GetInt("coins"), 2, 3);
        }
    }

    [Fact]
    public void A_file_cut_short_or_zeroed_is_set_aside_and_the_backup_is_loaded()
    {
        SaveGeneration(Open(), 1);
        SaveGeneration(Open(), 2);
        var sound = File.ReadAllBytes(SavePath);

        foreach (
            var damaged in Enumerable
                .Range(0, sound.Length)
                .Select(length => sound[..length])
                .Append(new byte[sound.Length])
        )
        {
            File.WriteAllBytes(SavePath, damaged);
            // The backup has to outlive each of these openings, because the next round loads it
            // again.
            Assert.Equal(1, Open().GetInt("coins"));
            Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged"));
        }
        Assert.Contains(log, entry => entry.Message.Contains("restored from its backup"));
    }

    [Fact]
    public void What_the_backup_restored_is_saved_again_though_nothing_changed()
    {
        SaveGeneration(Open(), 1);
        SaveGeneration(Open(), 2);
        File.WriteAllText(SavePath, "rubbish");

        Open().Save();

        Assert.Equal(1, Open().GetInt("coins"));
        // Both openings write to the same log, so a single message shows that the second found a
        // sound save and did not need the backup.
        Assert.Single(log, entry => entry.Message.Contains("restored from its backup"));
    }

    [Fact]
    public void A_file_damaged_while_the_game_runs_never_replaces_the_backup()
    {
        var store = Open();
        SaveGeneration(store, 1);
        SaveGeneration(store, 2);
        File.WriteAllText(SavePath, "rubbish");
        SaveGeneration(store, 3);
        // The running store still saves its own values over the rubbish.
        Assert.Equal(3, Open().GetInt("coins"));

        File.Delete(SavePath);
        // With the save gone the backup answers. It still holds 1, which would be lost if the
        // rubbish had been moved over it.
        Assert.Equal(1, Open().GetInt("coins"));
    }

    [Fact]
    public void A_change_saves_itself_within_two_seconds_and_a_failed_write_is_tried_again()
    {
        var files = new DyingFiles { StepsLeft = 0 };
        var store = Open(files);
        using var world = new TestWorld(new PlatformServices { Preferences = store });
        store.SetInt("coins", 5);

        RunAndLetTheWriterFinish();
        Assert.Contains(log, entry => entry.Level == LogLevel.Error);
        Assert.False(Open().HasKey("coins"));

        // The disk works again and no value is set anew, so the write that follows can only come
        // from the earlier change.
        files.StepsLeft = int.MaxValue;
        RunAndLetTheWriterFinish();
        Assert.Equal(5, Open().GetInt("coins"));

        void RunAndLetTheWriterFinish()
        {
            world.Run(1.5f);
            // The world's time is simulated but the write runs in the background, so the
            // assertions must wait for it to end.
            SpinWait.SpinUntil(() => store.BackgroundSave.IsCompleted);
        }
    }

    private static void SaveGeneration(PreferenceStore store, int generation)
    {
        store.SetInt("coins", generation);
        store.SetInt("cards", generation);
        store.Save();
    }

    private PreferenceStore Open(IFileSystem? files = null) => new(new PreferenceFile(SavePath, log.Add, files));

    /// <summary>A disk that stops for good after some steps, half way through a write.</summary>
    private sealed class DyingFiles : IFileSystem
    {
        private readonly DiskFileSystem disk = new();

        public int StepsLeft { get; set; } = int.MaxValue;

        public bool Exists(string path) => disk.Exists(path);

        public bool IsFolder(string path) => disk.IsFolder(path);

        public byte[] Read(string path)
        {
            Step();
            return disk.Read(path);
        }

        public void WriteDurably(string path, byte[] bytes)
        {
            // Half the bytes reach the disk before the step that may fail, so a failure here
            // leaves a torn file behind.
            disk.WriteDurably(path, bytes[..(bytes.Length / 2)]);
            Step();
            disk.WriteDurably(path, bytes);
        }

        public void Move(string source, string destination)
        {
            Step();
            disk.Move(source, destination);
        }

        private void Step()
        {
            // With StepsLeft at 2, two steps pass and the third throws. The count stays negative,
            // so later steps throw as well.
            if (--StepsLeft < 0)
                throw new IOException("The disk is gone.");
        }
    }
}
