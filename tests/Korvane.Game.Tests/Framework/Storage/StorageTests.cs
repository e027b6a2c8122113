/*
 * Runs the storage framework against a temporary folder, both inside a hosted application and with
 * data sources built by hand. In the hosted tests Run starts the host, Progress.Instance brings
 * the shared model in, and pausing or closing writes it to the actual file and its backup. The
 * other tests give file and key-value sources, or a hub, their own storages and serializers and
 * look at the stored result. The host and the shared model are static state, so Dispose must close
 * the model and quit the host before the world and the folder go.
 */
using System.Text;
using Korvane.Engine.Platform;
using Korvane.Game.Framework.DataSources;
using Korvane.Game.Framework.Hosting;
using Korvane.Game.Framework.Serialization;
using Korvane.Game.Framework.Storage;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Framework.Storage;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// AppHost.Instance is shared by the whole process.
/// </summary>
[Collection(nameof(AppHost))]
public sealed class StorageTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly TestWorld world;

    /// <summary>
    /// Points every folder the platform offers into the temporary one, so the paths that the tests
    /// expect can be worked out from it.
    /// </summary>
    public StorageTests() =>
        world = new TestWorld(
            new PlatformServices
            {
                IsDevelopmentBuild = true,
                Host = DeviceLayer.Create(folder.Path),
                DataFolder = folder.PathOf("data"),
                CacheFolder = folder.PathOf("temp"),
            }
        );

    /// <summary>
    /// Where the default source for Progress keeps its file: the Roaming scope, under the type's
    /// name. The backup adds "_bak" to that name.
    /// </summary>
    private string ActualFile => folder.PathOf("files/Roaming/Progress.dat");

    private string BackupFile => folder.PathOf("files/Roaming/Progress_bak.dat");

    public void Dispose()
    {
        if (AppHost.Instance is CommonAppHost host)
        {
            // The shared model outlives a host; closing it lets the next test's host load its own.
            host.StorageService.DataSources.GetDataSource<Progress>()?.DataModel?.Close();
            host.ProcessAppQuit();
        }
        world.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_hosted_application_saves_its_data_on_pause_and_recovers_it_from_the_backup_after_damage()
    {
        var host = Run(AppHost.CreateDefault());
        Assert.Equal(folder.PathOf("cache"), host.StorageService.GetScopeLocation(StorageScope.Cache));

        Progress.Instance.Wins = 3;
        Progress.Instance.Colours = [new Color32(255, 0, 0, 255)];
        // The save has to be finished when the notification returns, as the file is looked for on
        // the next line. A first save has no older file to keep, so there is no backup yet.
        world.World.Lifecycle.NotifyPause(true);
        Assert.True(File.Exists(ActualFile));
        Assert.False(File.Exists(BackupFile));

        world.World.Lifecycle.NotifyPause(false);
        Progress.Instance.Wins = 4;
        world.World.Lifecycle.NotifyPause(true);
        // The second save turns the file with 3 wins into the backup and writes 4 to the actual
        // file. No temporary file may stay behind.
        Assert.True(File.Exists(BackupFile));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(ActualFile)!, "*_tmp.dat"));

        var source =
            (FileSystemDataSource<Progress>)host.StorageService.DataSourceFactory.CreateDefaultDataSource<Progress>();
        // These bytes do not deserialize as a Progress. Loading must log that and give 3 wins, the
        // backup's value, and not the 4 that was overwritten.
        File.WriteAllBytes(ActualFile, [0x40, 0, 0, 0, 3, 0x77]);
        source.Load();
        Assert.Equal(3, source.DataModel!.Wins);
        Assert.Equal([new Color32(255, 0, 0, 255)], source.DataModel.Colours);
        Assert.Contains(
            world.TakeErrors(),
            entry => entry.Message.StartsWith("Failed to deserialize object from file '")
        );

        // With the actual file gone the backup still counts as stored data, so IsExists stays
        // true.
        File.Delete(ActualFile);
        Assert.True(source.IsExists);
        Assert.Equal(3, source.Peek(DataSourceFileKind.Backup)!.Wins);
        // Unloads without saving, so the files remain as the checks above left them.
        source.Close(save: false);
        Assert.False(source.IsLoaded);
    }

    [Fact]
    public void The_storage_service_hears_the_host_ahead_of_the_application_s_handlers()
    {
        var host = Run(AppHost.CreateDefault());
        var service = host.StorageService;
        Assert.True(
            host.AppLifecycleDispatcher.TryGetDescriptor(
                (Korvane.Game.Framework.AppLifecycle.IAppLifecycleHandler)service,
                out var descriptor
            )
        );
        Assert.Equal((AppHostLayer.PostInternal, -1000), (descriptor!.Layer, descriptor.Order));
        Assert.Equal(folder.PathOf("files/Local"), service.GetScopeLocation(StorageScope.Local));
        // A scope without a folder has to throw instead of yielding some default path. The message
        // is compared whole, including the '$' before the name.
        var refused = Assert.Throws<NotImplementedException>(() => service.GetScopeLocation(StorageScope.Undefined));
        Assert.Equal("Unable to determine a root path for storage scope '$Undefined'", refused.Message);
    }

    [Fact]
    public void A_fresh_source_makes_a_model_and_a_disabled_backup_writes_only_the_actual_file()
    {
        var path = folder.PathOf("plain/progress.json");
        var source = new FileSystemDataSource<Progress>(
            path,
            new CommonFileSystemStorage(),
            new JsonSerializer(),
            StorageScope.Local,
            DataSourceBackupMode.Disabled
        );
        // The Local scope passed in is not what the source reports: with a full path like this one
        // it answers Undefined.
        Assert.Equal(StorageScope.Undefined, source.Scope);

        source.Load();
        // WasLoaded is true just when the load hook ran before the source was attached to the
        // model. The next line shows that the source is attached by the time Load returns.
        Assert.True(source.DataModel!.WasLoaded);
        Assert.Same(source, source.DataModel.DataSource);
        // The model exists in memory alone until it is saved.
        Assert.False(source.IsExists);

        source.DataModel.Wins = 7;
        Assert.True(source.DataModel.Save());
        // Saved twice because a backup comes from an older file: a single save would leave one
        // file even with backups enabled.
        Assert.True(source.DataModel.Save());
        Assert.Equal(["progress.json"], Directory.GetFiles(folder.PathOf("plain")).Select(Path.GetFileName));
        // With backups disabled these two kinds answer true as well, though the folder holds
        // nothing but progress.json.
        Assert.True(source.Exists(DataSourceFileKind.Backup) && source.Exists(DataSourceFileKind.Temp));
        // Latin-1 turns each byte into one character, so a byte order mark at the start would show
        // up and fail the check. The lines below check the opposite way, that a file with such a
        // mark can still be read.
        Assert.StartsWith("{\"Wins\":7", Encoding.Latin1.GetString(File.ReadAllBytes(path)));
        File.WriteAllText(path, "{\"Wins\":9}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(
            9,
            new FileSystemDataSource<Progress>(path, new CommonFileSystemStorage(), new JsonSerializer())
                .Peek(DataSourceFileKind.Actual)
                ?.Wins
        );

        source.Close(save: false);
        Assert.False(source.IsLoaded);
        source.Delete();
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_key_value_source_keeps_the_model_as_text_under_its_key()
    {
        var store = new InMemoryKeyValueStorage();
        var bson = new KeyValueDataSource<Progress>("progress", store, new BsonSerializer());
        bson.Load();
        bson.DataModel!.Wins = 2;
        bson.Save();
        // Reads the stored text back by hand, as Base64 around BSON. The "is var" pattern matches
        // whatever it is given, so the null branch is never taken. A result that is not a Progress
        // gives -1 and fails.
        Assert.Equal(
            2,
            new BsonSerializer().Deserialize(
                Convert.FromBase64String(store["progress"]) is var bytes ? new MemoryStream(bytes) : null!,
                typeof(Progress)
            )
                is Progress { Wins: var wins }
                ? wins
                : -1
        );

        // Without an identifier the source takes the name of its model type. The key is a separate
        // argument.
        var json = new KeyValueDataSource<Progress>(null, "json", new PlayerPrefsStorage(), new JsonSerializer());
        Assert.Equal("Progress", json.Identifier);
        json.Load();
        json.DataModel!.Wins = 5;
        // Close saves by default, so Peek finds 5 in the storage although the source no longer
        // holds the model.
        json.Close();
        Assert.Equal(5, json.Peek()!.Wins);
        // Text that cannot be parsed gives null and a log entry, not an exception.
        store["broken"] = "{";
        Assert.Null(new KeyValueDataSource<Progress>("broken", store, new JsonSerializer()).Peek());
        Assert.Contains(
            world.TakeErrors(),
            entry => entry.Message == "Failed to deserialize object from data by key 'broken'. See below for details."
        );
        Assert.Throws<ArgumentNullException>(() => new KeyValueDataSource<Progress>(" ", store, new JsonSerializer()));
    }

    [Fact]
    public void A_source_names_what_it_is_missing_and_cannot_use_a_serializer_of_neither_kind()
    {
        var disk = new CommonFileSystemStorage();
        // Each call puts right the argument that the one before it was refused for, which pins the
        // order of the checks: path, storage, then serializer. The last call does the same for the
        // key.
        Assert.Equal(
            ["path", "storage", "serializer", "key"],
            new Action[]
            {
                () => _ = new FileSystemDataSource<Progress>(" ", null!, null!),
                () => _ = new FileSystemDataSource<Progress>("a.dat", null!, null!),
                () => _ = new FileSystemDataSource<Progress>("a.dat", disk, null!),
                () => _ = new KeyValueDataSource<Progress>("", null!, null!),
            }.Select(make => Assert.Throws<ArgumentNullException>(make).ParamName)
        );

        var file = new FileSystemDataSource<Progress>(folder.PathOf("odd/Progress.dat"), disk, new Neither());
        var key = new KeyValueDataSource<Progress>("odd", new InMemoryKeyValueStorage(), new Neither());
        // A model that belongs to no source has nowhere to go, so saving it returns false and does
        // not throw.
        Assert.False(new Progress().Save());
        file.Load();
        key.Load();
        // Both saves run, because the first must return false for the second to be reached. The
        // exact list of messages below then shows that each logged one error and that loading
        // logged none.
        Assert.False(file.Save() || key.Save());
        Assert.False(file.IsExists || key.IsExists);
        Assert.Equal(
            [
                "Unsupported serializer type: " + typeof(Neither).FullName,
                "Unsupported serializer type: '" + typeof(Neither).FullName,
            ],
            world.TakeErrors().Select(entry => entry.Message)
        );

        Assert.Equal(
            "File kind '7' is not supported.",
            Assert.Throws<NotSupportedException>(() => file.Exists((DataSourceFileKind)7)).Message
        );
        Assert.Equal(
            $"The type if data 'System.String' doesn't match expected type of data model '{typeof(Progress)}'",
            Assert.Throws<InvalidCastException>(() => DataSourceUtilities.ConvertToDataModel<Progress>("text")).Message
        );
    }

    [Fact]
    public void A_shared_model_closed_is_saved_leaves_its_hub_and_is_read_again_on_next_use()
    {
        var host = Run(AppHost.CreateDefault());
        var first = Progress.Instance;
        first.Wins = 8;

        // Closing writes the 8 wins and takes the source out of the hub, so the next use of
        // Instance builds a new model from the file.
        first.Close();

        Assert.Null(host.StorageService.DataSources.GetDataSource<Progress>());
        var second = Progress.Instance;
        Assert.NotSame(first, second);
        Assert.Equal(8, second.Wins);
        Assert.Same(second.DataSource, host.StorageService.DataSources.GetDataSource<Progress>());

        // Deleting removes both files but does not unload: the model stays in memory.
        second.DataSource!.Delete();
        Assert.Equal(
            (false, false, true),
            (File.Exists(ActualFile), File.Exists(BackupFile), second.DataSource.IsLoaded)
        );
    }

    [Fact]
    public void The_hub_visits_every_source_and_raises_their_failures_together()
    {
        var hub = new DataSourceHub();
        var saved = new Counting("saved");
        // The failing source goes in first, so a count of 1 on the other shows that SaveAll went
        // on after the exception.
        hub.Add(new Counting("fails") { Fails = true });
        hub.Add(saved);
        // Adding compares identifiers, so another object with the same name is refused. Removing
        // wants the very object that was added, so a namesake is not taken for it.
        Assert.Throws<ArgumentException>(() => hub.Add(new Counting("saved")));
        Assert.False(hub.Remove(new Counting("saved")));
        Assert.Contains(saved, hub);

        var failure = Assert.Throws<AggregateException>(hub.SaveAll);
        Assert.StartsWith("One or more exceptions occurred in method 'SaveAll'.", failure.Message);
        Assert.Equal(1, saved.Saves);
        // A source found by name but holding another model type throws, while a search by type
        // that finds nothing returns null.
        Assert.Throws<InvalidCastException>(() => hub.GetDataSource<Progress>("saved"));
        Assert.Null(hub.GetDataSource<Progress>());
    }

    /// <summary>
    /// Hands the start-up task to the world to finish, so a test goes on with a host that is
    /// already running.
    /// </summary>
    private CommonAppHost Run(IAppHostBuilder builder)
    {
        var host = (CommonAppHost)builder.Build();
        world.Finish(host.RunAsync());
        return host;
    }

    /// <summary>
    /// Says that it is not loaded and has no model, yet the hub's SaveAll must still call Save on
    /// it.
    /// </summary>
    private sealed class Counting(string identifier) : IDataSource
    {
        public bool Fails { get; init; }

        public int Saves { get; private set; }

        public string Identifier => identifier;

        public DataModel? DataModel => null;

        public Type DataModelType => typeof(DataModel);

        public bool IsLoaded => false;

        public bool IsExists => false;

        public void Load() { }

        /// <summary>
        /// Either throws or counts the call. The comparison is there to return true after the
        /// increment.
        /// </summary>
        public bool Save() => Fails ? throw new IOException(identifier) : ++Saves > 0;

        public void Delete() { }

        public void Close(bool save = true) { }
    }
}

/// <summary>
/// Implements the bare interface and nothing more. Both sources accept it when they are built and
/// turn it down when they save.
/// </summary>
internal sealed class Neither : ISerializer;

public sealed class Progress : DataModelSingleton<Progress>
{
    public int Wins { get; set; }

    /// <summary>
    /// Starts with one colour on purpose of comparison: a loader that added to the existing list,
    /// as Json.NET does by default, would give two colours where the recovery test expects one.
    /// </summary>
    public List<Color32> Colours { get; set; } = [new Color32(1, 2, 3, 4)];

    /// <summary>
    /// The getter is public, so without the attribute Json.NET would write this test flag into the
    /// stored data.
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool WasLoaded { get; private set; }

    protected override void OnAfterLoad() => WasLoaded = DataSource is null;
}
