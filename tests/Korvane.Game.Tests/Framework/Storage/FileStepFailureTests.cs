/*
 * Puts two kinds of save, a preference store and a file data source, on a disk that fails at one
 * chosen step, then reopens them on the working disk to see what survived. The two theories move
 * the refused occurrence on by one per round and end at the first round in which nothing was
 * refused. RefusingDisk and RefusingStorage wrap the real disk for the two layers, and both ask a
 * Refusals counter before a step that may fail. The facts damage files by cutting them short, or
 * put a folder where a file belongs. Log entries gather in preferenceLog and in the test world
 * across saves, so a test that counts them has to clear them between rounds.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Framework.DataSources;
using Korvane.Game.Framework.Serialization;

namespace Korvane.Game.Tests.Framework.Storage;

/// <summary>
/// Both places a save lives, the preference file and the framework's data files, under a disk that refuses one step
/// of a save: whatever it refuses, the next start finds the old or the new state, a good backup, and a log line.
/// </summary>
public sealed class FileStepFailureTests : IDisposable
{
    /// <summary>
    /// Carried by the exceptions that Refusals makes, so a log entry holding this text comes from
    /// the planned failure and not from some other trouble with the disk.
    /// </summary>
    private const string Refusal = "The disk refused this step.";

    private readonly TemporaryFolder folder = new();
    private readonly TestWorld world = new();
    /// <summary>
    /// Filled by the PreferenceFile objects that OpenPreferences makes, including those opened just
    /// to check a result, so a count here covers the reopenings as well as the saves.
    /// </summary>
    private readonly List<LogEntry> preferenceLog = [];

    /// <summary>
    /// The two layers do not ask about the same kinds. RefusingDisk has no Delete step, so the
    /// preference theory ends in its first round for that kind.
    /// </summary>
    public enum FileStep
    {
        Create,
        Write,
        Flush,
        Rename,
        Delete,
        FullDisk,
    }

    /// <summary>
    /// Taken from the enum itself, so a new kind of step joins both theories without a change here.
    /// </summary>
    public static TheoryData<FileStep> Steps => [.. Enum.GetValues<FileStep>()];

    public void Dispose()
    {
        // The refused saves log errors on purpose, so whatever a test left untaken is taken before
        // the world goes.
        world.TakeErrors();
        world.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_refused_step_of_a_preference_save_leaves_the_old_or_the_new_state(FileStep step)
    {
        // The loop has no bound of its own. If a save made two renames, rounds 0 and 1 would
        // refuse one each, and round 2 would find nothing to refuse and return.
        for (var occurrence = 0; ; occurrence++)
        {
            // A folder per round, such as "Rename1", keeps the files of an earlier failure out of
            // this one.
            var path = Path.Combine(Directory.CreateDirectory(folder.PathOf($"{step}{occurrence}")).FullName, "save");
            // Two good saves leave generation 2 in the save and generation 1 in the backup, which
            // is the old state that the ranges below are measured against.
            SavePreferences(path, new DiskFileSystem(), 1);
            SavePreferences(path, new DiskFileSystem(), 2);
            var disk = new RefusingDisk(step, occurrence);

            SavePreferences(path, disk, 3);

            // The save ran through without reaching the chosen occurrence, so this kind has no
            // further steps to try.
            if (!disk.HasRefused)
                return;
            var reopened = OpenPreferences(path, new DiskFileSystem());
            // Both keys were given the same generation, so a difference would mean that the file
            // mixes two saves.
            Assert.Equal(reopened.GetInt("coins"), reopened.GetInt("cards"));
            // Either 2, the old state, or 3, the new one. A 1 would mean that the refusal cost the
            // player the last good save as well.
            Assert.InRange(reopened.GetInt("coins"), 2, 3);
            // The backup is opened as if it were a save of its own. It holds 1 if the refusal came
            // before the backup was replaced and 2 if it came after.
            Assert.InRange(OpenPreferences(path + ".bak", new DiskFileSystem()).GetInt("coins"), 1, 2);
            Assert.Contains(preferenceLog, entry => entry.Message.Contains(Refusal));
            // Without this the line logged in this round would satisfy the check of the next one.
            preferenceLog.Clear();
        }
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_refused_step_of_a_data_file_save_leaves_the_old_or_the_new_state(FileStep step)
    {
        for (var occurrence = 0; ; occurrence++)
        {
            var path = folder.PathOf($"{step}{occurrence}/Tally.dat");
            SaveData(path, new FileStorage(), 1);
            SaveData(path, new FileStorage(), 2);
            var disk = new RefusingStorage(step, occurrence);

            // Unlike the preference store, a data source reports its outcome, so the result has to
            // agree with what the disk did.
            var isSaved = SaveData(path, disk, 3);

            // Reaching the end unrefused must also count as a success. Otherwise a source that
            // reported failure throughout would pass.
            if (!disk.HasRefused)
            {
                Assert.True(isSaved);
                return;
            }
            Assert.False(isSaved);
            var reopened = OpenData(path, new FileStorage());
            Assert.Equal(reopened.DataModel!.Coins, reopened.DataModel.Cards);
            Assert.InRange(reopened.DataModel.Coins, 2, 3);
            // A missing backup is accepted in one case alone: the first rename was refused and the
            // loaded data is still generation 2. The tuple comparison fails for any other step,
            // occurrence or value.
            if (reopened.Peek(DataSourceFileKind.Backup) is { } backup)
                Assert.InRange(backup.Coins, 1, 2);
            else
                // Between the old backup's deletion and the actual file's move into its place, the actual file is
                // the one good copy; the next save makes a backup of it.
                Assert.Equal((FileStep.Rename, 0, 2), (step, occurrence, reopened.DataModel.Coins));
            // Taking the errors also clears them, so the next round has to log its own.
            Assert.Contains(world.TakeErrors(), entry => entry.Exception?.Message == Refusal);

            // The failed save may have left either generation, 2 or 3. Whichever was loaded must
            // be the backup once generation 4 is saved, which shows that leftovers of the failure
            // do not upset the next save.
            var loaded = reopened.DataModel.Coins;
            SaveData(path, new FileStorage(), 4);
            Assert.Equal(loaded, OpenData(path, new FileStorage()).Peek(DataSourceFileKind.Backup)!.Coins);
        }
    }

    [Fact]
    public void A_file_cut_short_is_set_aside_and_the_next_save_keeps_the_backup_it_fell_back_to()
    {
        // Leaves nothing, one byte, half, or all but the last byte, so both an empty file and a
        // nearly whole one have to be recognised as damaged.
        foreach (var cut in new Func<int, int>[] { _ => 0, _ => 1, whole => whole / 2, whole => whole - 1 })
        {
            // Trying the cut on 100 gives each round its own folder: cut0, cut1, cut50 and cut99.
            var name = folder.PathOf($"cut{cut(100)}");
            var preferences = Path.Combine(Directory.CreateDirectory(name).FullName, "save");
            var data = Path.Combine(name, "Tally.dat");
            SavePreferences(preferences, new DiskFileSystem(), 1);
            SavePreferences(preferences, new DiskFileSystem(), 2);
            SaveData(data, new FileStorage(), 1);
            SaveData(data, new FileStorage(), 2);
            // The shortened bytes are kept to be compared with the copy that is set aside later.
            var cutPreferences = CutShort(preferences, cut);
            var cutData = CutShort(data, cut);

            // Generation 2 is the damaged one, so both layers must come up with generation 1 from
            // their backups.
            Assert.Equal(1, OpenPreferences(preferences, new DiskFileSystem()).GetInt("coins"));
            Assert.Equal(1, OpenData(data, new FileStorage()).DataModel!.Coins);
            Assert.Contains(preferenceLog, entry => entry.Message.Contains("restored from its backup"));
            Assert.Contains(world.Entries, entry => entry.Message.Contains("was set aside"));

            // Had the damaged file been left in place, this save could have moved it over the one
            // good backup. The checks below therefore want 3 in the save and still 1 in the
            // backup.
            SavePreferences(preferences, new DiskFileSystem(), 3);
            SaveData(data, new FileStorage(), 3);

            Assert.Equal(3, OpenPreferences(preferences, new DiskFileSystem()).GetInt("coins"));
            Assert.Equal(1, OpenPreferences(preferences + ".bak", new DiskFileSystem()).GetInt("coins"));
            // The damaged copy has to hold the very bytes that were found, with nothing repaired
            // or rewritten.
            Assert.Equal(cutPreferences, File.ReadAllBytes(preferences + ".damaged"));
            var reopened = OpenData(data, new FileStorage());
            Assert.Equal(3, reopened.DataModel!.Coins);
            Assert.Equal(1, reopened.Peek(DataSourceFileKind.Backup)!.Coins);
            Assert.Equal(cutData, File.ReadAllBytes(Path.Combine(name, "Tally_damaged.dat")));
            world.TakeErrors();
        }
    }

    [Fact]
    public void A_save_that_fails_again_and_again_is_told_of_when_it_starts_failing_and_when_it_mends()
    {
        foreach (var cause in new[] { "a full disk", "a folder in the save's place" })
        {
            var path = Path.Combine(Directory.CreateDirectory(folder.PathOf(cause)).FullName, "save");
            SavePreferences(path, new DiskFileSystem(), 1);
            var isFull = cause == "a full disk";
            // Twelve refusals match the twelve saves of generations 2 to 13, as a refused write
            // ends its save. The write of generation 14 is then the first to pass.
            var store = OpenPreferences(
                path,
                isFull ? new RefusingDisk(FileStep.FullDisk, 0, count: 12) : new DiskFileSystem()
            );
            // The folder takes the save's place after the store was opened, so the store has read
            // a good file and meets the obstacle when it saves.
            if (!isFull)
            {
                File.Delete(path);
                Directory.CreateDirectory(path);
            }

            // One store makes all these saves, so what it remembers of the first failure can keep
            // the later ones quiet. SavePreferences would open a new store each time.
            for (var generation = 2; generation <= 13; generation++)
            {
                store.SetInt("coins", generation);
                store.Save();
            }
            // The blocked path has to be cleared by hand, while the full disk mends itself once
            // its count has run out.
            if (!isFull)
                Directory.Delete(path);
            // Generation 14 is the save that mends. Generation 15 is there to show that a second
            // good save does not announce the mending again.
            store.SetInt("coins", 14);
            store.Save();
            store.SetInt("coins", 15);
            store.Save();

            Assert.Equal(15, OpenPreferences(path, new DiskFileSystem()).GetInt("coins"));
            // Twelve failures, one error: the later ones must not add to the log at this level.
            Assert.Single(preferenceLog, entry => entry.Level == LogLevel.Error);
            Assert.Contains("tried again", preferenceLog.Single(entry => entry.Level == LogLevel.Error).Message);
            Assert.Single(preferenceLog, entry => entry.Message.Contains("saved to " + path + " again"));
            preferenceLog.Clear();
        }
    }

    [Fact]
    public void Every_fallback_of_a_save_says_what_it_did_once()
    {
        var path = Path.Combine(Directory.CreateDirectory(folder.PathOf("fallbacks")).FullName, "save");
        SavePreferences(path, new DiskFileSystem(), 1);
        SavePreferences(path, new DiskFileSystem(), 2);
        // With the save and its backup both cut in half there is no good copy left to fall back
        // to.
        CutShort(path, whole => whole / 2);
        CutShort(path + ".bak", whole => whole / 2);

        var fresh = OpenPreferences(path, new DiskFileSystem());
        Assert.False(fresh.HasKey("coins"));
        Assert.Single(preferenceLog, entry => entry.Message.Contains("starts afresh"));

        preferenceLog.Clear();
        // Stores text under a key that is then read as a number, so the readers must hand back the
        // defaults passed to them, 7 and 0.5. Three misreadings through one store give a single
        // warning.
        fresh.SetString("coins", "many");
        fresh.Save();
        var misread = OpenPreferences(path, new DiskFileSystem());
        Assert.Equal((7, 7), (misread.GetInt("coins", 7), misread.GetInt("coins", 7)));
        Assert.Equal(0.5f, misread.GetFloat("coins", 0.5f));
        Assert.Single(
            preferenceLog,
            entry => entry.Message.Contains("'coins' is text") && entry.Level == LogLevel.Warning
        );

        preferenceLog.Clear();
        // A folder in the backup's place means that the old save cannot be kept there, yet the new
        // save must still succeed.
        File.Delete(path + ".bak");
        Directory.CreateDirectory(path + ".bak");
        for (var generation = 3; generation <= 5; generation++)
            SavePreferences(path, new DiskFileSystem(), generation);
        Assert.Equal(5, OpenPreferences(path, new DiskFileSystem()).GetInt("coins"));
        // SavePreferences opens a new store each time, so saying it once per store makes three
        // lines for generations 3, 4 and 5. The reopening above adds none.
        Assert.Equal(3, preferenceLog.Count(entry => entry.Message.Contains("is a folder")));
        Assert.DoesNotContain(preferenceLog, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void Each_damaged_copy_set_aside_is_kept_the_oldest_of_a_few_dropped_first()
    {
        var preferences = Path.Combine(Directory.CreateDirectory(folder.PathOf("damaged")).FullName, "save");
        var data = folder.PathOf("damaged/Tally.dat");
        var cuts = new List<(byte[] Preferences, byte[] Data)>();
        // One round more than the number of copies kept, so the oldest copy has to be dropped.
        for (var generation = 1; generation <= DamagedCopies.Kept + 1; generation++)
        {
            // The first save of each two may stand on the backup that the last damage left.
            SavePreferences(preferences, new DiskFileSystem(), 10 * generation);
            SavePreferences(preferences, new DiskFileSystem(), 10 * generation + 1);
            SaveData(data, new FileStorage(), 10 * generation);
            SaveData(data, new FileStorage(), 10 * generation + 1);
            // The cut grows by a byte with each round. It is made after both saves, so it is the
            // newer generation of the round, such as 21, that gets damaged.
            cuts.Add((CutShort(preferences, whole => whole - generation), CutShort(data, whole => whole - generation)));
            // Opening is what finds the damage and sets the file aside, so it must happen before
            // the next round saves over it.
            OpenPreferences(preferences, new DiskFileSystem());
            OpenData(data, new FileStorage());
        }

        // Age 0 is the last cut. With three copies kept, four cuts were made: indices 3, 2 and 1
        // are expected, and index 0 is the one that was dropped.
        var newestFirst = Enumerable.Range(0, DamagedCopies.Kept).Select(age => cuts[^(age + 1)]).ToArray();
        Assert.Equal(
            newestFirst.Select(cut => cut.Preferences),
            Enumerable
                .Range(0, DamagedCopies.Kept)
                .Select(age => File.ReadAllBytes(PreferenceFile.DamagedPath(preferences, age)))
        );
        // The newest copy has no number, and older ones count up from 2, so the names run in the
        // same order as newestFirst.
        Assert.Equal(
            newestFirst.Select(cut => cut.Data),
            new[] { "Tally_damaged.dat", "Tally_damaged2.dat", "Tally_damaged3.dat" }.Select(name =>
                File.ReadAllBytes(folder.PathOf("damaged/" + name))
            )
        );
        // The save and the data file were set aside last, so that their backups are what the next start loads.
        Assert.Equal(
            [
                "Tally_bak.dat",
                "Tally_damaged.dat",
                "Tally_damaged2.dat",
                "Tally_damaged3.dat",
                "save.bak",
                "save.damaged",
                "save.damaged.2",
                "save.damaged.3",
            ],
            Directory.GetFiles(folder.PathOf("damaged")).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );

        // A deleted source takes every copy of its data with it.
        OpenData(data, new FileStorage()).Delete();
        // The preference files share this folder, so the check looks at the data source's name and
        // not for an empty folder.
        Assert.DoesNotContain(Directory.GetFiles(folder.PathOf("damaged")), path => path.Contains("Tally"));
        world.TakeErrors();
    }

    /// <summary>
    /// Overwrites the file with its own first bytes and returns them. The length given back must
    /// lie between 0 and the file's size, or taking the range throws.
    /// </summary>
    private static byte[] CutShort(string path, Func<int, int> length)
    {
        var bytes = File.ReadAllBytes(path);
        var cut = bytes[..length(bytes.Length)];
        File.WriteAllBytes(path, cut);
        return cut;
    }

    /// <summary>
    /// Builds a new store over the path each time, so a check reads what is on the disk and not
    /// what an earlier store still holds in memory.
    /// </summary>
    private PreferenceStore OpenPreferences(string path, IFileSystem disk) =>
        new(new PreferenceFile(path, preferenceLog.Add, disk));

    /// <summary>
    /// Opens the store through the given disk too, so a step taken while opening counts towards the
    /// refused occurrence.
    /// </summary>
    private void SavePreferences(string path, IFileSystem disk, int generation)
    {
        var store = OpenPreferences(path, disk);
        store.SetInt("coins", generation);
        store.SetInt("cards", generation);
        store.Save();
    }

    /// <summary>
    /// Loads before returning, which is why callers may use DataModel without a null check, even
    /// where no file exists yet.
    /// </summary>
    private static FileSystemDataSource<Tally> OpenData(string path, IFileSystemStorage disk)
    {
        var source = new FileSystemDataSource<Tally>(path, disk, new BsonSerializer());
        source.Load();
        return source;
    }

    /// <summary>
    /// Loads first and then changes the model, so any recovery of damaged files happens before the
    /// save. A refused step comes back as false.
    /// </summary>
    private static bool SaveData(string path, IFileSystemStorage disk, int generation)
    {
        var source = OpenData(path, disk);
        source.DataModel!.Coins = generation;
        source.DataModel.Cards = generation;
        return source.Save();
    }

    /// <summary>
    /// The two numbers are set together to one generation, so unequal values reveal a file put
    /// together from two saves.
    /// </summary>
    public sealed class Tally : DataModel
    {
        public int Coins { get; set; }

        public int Cards { get; set; }
    }

    /// <summary>The real disk, whose folders need no running host.</summary>
    private sealed class FileStorage : CommonFileSystemStorage
    {
        /// <summary>
        /// The tests pass full paths, so no scope needs resolving, and a call that tried it would
        /// fail loudly.
        /// </summary>
        public override string GetRootPath(Korvane.Game.Framework.Storage.StorageScope scope) =>
            throw new InvalidOperationException("The paths are absolute.");
    }

    /// <summary>Counts the steps of one kind and refuses the chosen one, leaving on disk what such a failure leaves.</summary>
    private sealed class Refusals(FileStep step, int occurrence, int count)
    {
        /// <summary>
        /// Counts the steps of the chosen kind, refused or not. Steps of other kinds leave it
        /// alone.
        /// </summary>
        private int seen;

        /// <summary>
        /// Stays true once set. The theories read it after the save to learn whether the chosen
        /// occurrence was ever reached.
        /// </summary>
        public bool HasRefused { get; private set; }

        /// <summary>
        /// Asking moves the counter on, so a caller must ask once for each real step and before
        /// doing it.
        /// </summary>
        public bool Refuses(FileStep kind)
        {
            if (kind != step)
                return false;
            // With occurrence 2 and count 1, successive steps give -2, -1, 0 and 1, and the third
            // alone is refused. With occurrence 0 and count 12, the first twelve are refused and
            // the thirteenth passes.
            var late = seen++ - occurrence;
            if (late < 0 || late >= count)
                return false;
            HasRefused = true;
            return true;
        }

        public IOException Failure() => new(Refusal);
    }

    /// <param name="count">The steps of the kind refused from the chosen one on: a disk that stays full.</param>
    private sealed class RefusingDisk(FileStep step, int occurrence, int count = 1) : IFileSystem
    {
        private readonly DiskFileSystem disk = new();
        private readonly Refusals refusals = new(step, occurrence, count);

        public bool HasRefused => refusals.HasRefused;

        public bool Exists(string path) => disk.Exists(path);

        public bool IsFolder(string path) => disk.IsFolder(path);

        public byte[] Read(string path) => disk.Read(path);

        /// <summary>Creating, writing and flushing are one step of this layer; each fails with what it leaves.</summary>
        public void WriteDurably(string path, byte[] bytes)
        {
            // A refused creation leaves nothing at the path. The refusals further down leave
            // progressively more.
            if (refusals.Refuses(FileStep.Create))
                throw refusals.Failure();
            // Asking for both kinds counts a single step, because Refuses ignores the kind that
            // was not chosen.
            if (refusals.Refuses(FileStep.Write) || refusals.Refuses(FileStep.FullDisk))
            {
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                throw refusals.Failure();
            }
            // All the bytes are in the file here, but the caller is told that the write failed and
            // must not rely on them.
            if (refusals.Refuses(FileStep.Flush))
            {
                File.WriteAllBytes(path, bytes);
                throw refusals.Failure();
            }
            disk.WriteDurably(path, bytes);
        }

        public void Move(string source, string destination)
        {
            // Thrown before the disk is touched, so source and destination both stay as they were.
            if (refusals.Refuses(FileStep.Rename))
                throw refusals.Failure();
            disk.Move(source, destination);
        }
    }

    /// <summary>
    /// At this layer creating, writing and flushing are separate calls, so CreateFile hands out a
    /// stream that shares this object's counter. Occurrences therefore run on across all the files
    /// of one save.
    /// </summary>
    private sealed class RefusingStorage(FileStep step, int occurrence) : IHierarchicalFileSystemStorage
    {
        private readonly FileStorage disk = new();
        private readonly Refusals refusals = new(step, occurrence, 1);

        public bool HasRefused => refusals.HasRefused;

        public bool DirectoryExists(string path) => disk.DirectoryExists(path);

        public void CreateDirectory(string path) => disk.CreateDirectory(path);

        public void DeleteDirectory(string path) => disk.DeleteDirectory(path);

        public string GetRootPath(Korvane.Game.Framework.Storage.StorageScope scope) => disk.GetRootPath(scope);

        public bool FileExists(string path) => disk.FileExists(path);

        public Stream CreateFile(string path) =>
            refusals.Refuses(FileStep.Create)
                ? throw refusals.Failure()
                : new RefusingStream(disk.CreateFile(path), refusals);

        public Stream OpenFile(string path) => disk.OpenFile(path);

        public void DeleteFile(string path)
        {
            if (refusals.Refuses(FileStep.Delete))
                throw refusals.Failure();
            disk.DeleteFile(path);
        }

        public void CopyFile(string source, string destination) => disk.CopyFile(source, destination);

        public void MoveFile(string source, string destination)
        {
            if (refusals.Refuses(FileStep.Rename))
                throw refusals.Failure();
            disk.MoveFile(source, destination);
        }
    }

    /// <summary>
    /// Write-only and forward-only, so a serializer has to put out its data in one pass. It owns
    /// the file stream it wraps.
    /// </summary>
    private sealed class RefusingStream(Stream file, Refusals refusals) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => file.Length;

        public override long Position
        {
            get => file.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (refusals.Refuses(FileStep.Write) || refusals.Refuses(FileStep.FullDisk))
            {
                // Half of this one call's bytes reach the file, rounded down, on top of whatever
                // earlier calls wrote.
                file.Write(buffer, offset, count / 2);
                throw refusals.Failure();
            }
            file.Write(buffer, offset, count);
        }

        public override void Flush()
        {
            if (refusals.Refuses(FileStep.Flush))
                throw refusals.Failure();
            file.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// Closes the real file even after a refusal, since an open handle could keep the source
        /// from deleting or moving the file afterwards.
        /// </summary>
        protected override void Dispose(bool disposing)
        {
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
        }
    }
}
