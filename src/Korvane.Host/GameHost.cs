using Korvane.Content;
using Korvane.Content.Sounds;
using Korvane.Engine.Audio;
using Korvane.Engine.Platform;
using Korvane.Engine.Rendering;
using Korvane.Game.Flow.Boot;
using Korvane.Host.Device;

namespace Korvane.Host;

/// <summary>A world on the real clock, disk and network, for as long as the game runs. It needs no display.</summary>
public sealed class GameHost : IDisposable
{
    private readonly LaunchOptions options;
    private readonly CancellationTokenSource quitting = new();
    private Task drawing = Task.CompletedTask;

    /// <param name="profile">Stays the caller's to dispose of, after the host.</param>
    /// <param name="options">What the player chose.</param>
    /// <param name="speakers">The mixer that a sound device pulls from; none for a silent run.</param>
    public GameHost(Profile profile, LaunchOptions options, AudioMixer? speakers = null)
    {
        this.options = options;

        var log = new LogFile(profile.LogPath, options.WallClock).Write + options.LogListener;
        // What needs no content is made first: at launch the content is still being read on another thread.
        var preferences = new PreferenceStore(
            options.UsesThrowAwaySave ? null : new PreferenceFile(profile.PreferencesPath, log)
        );
        var web = new Web(options.Settings.NamesServer ? new SocketsHttpHandler() : null);
        var device = DeviceLayer.Create(profile.Folder);
        World = new World(
            new PlatformServices
            {
                WallClock = options.WallClock,
                Seed = options.Seed ?? Random.Shared.Next(),
                Assets = PrivacyServerSettings.Apply(ContentFiles.Catalog, options.Settings),
                Preferences = preferences,
                Web = web,
                Links = new LinkOpener(options.Browser),
                Settings = options.Settings.Values,
                Host = device,
                Speakers = speakers,
                LogSink = log,
                IsDevelopmentBuild = options.IsDevelopmentBuild,
                ApplicationId = StoreSettings.Target.AndroidSettings.ApplicationIdentifier,
                ApplicationVersion = Version,
                DataFolder = profile.Folder,
                CacheFolder = Path.Combine(profile.Folder, "cache"),
            }
        );
    }

    /// <summary>Logged once the sounds and drawings are ready and what preparing left is given back.</summary>
    public const string PreparedMessage = "The sounds and drawings are ready.";

    public static string Version => typeof(GameHost).Assembly.GetName().Version!.ToString(3);

    public World World { get; }

    /// <summary>Loads the first scene. Give the display its size before this.</summary>
    public void Start()
    {
        Log.Info($"Korvane {Version}, seed {World.Platform.Seed}.");
        foreach (var name in options.Settings.UnknownNames)
            Log.Warning($"The settings name '{name}', which the game does not read; it is ignored.");
        if (options.UsesThrowAwaySave)
            SeasonedSave.Write();
        if (options.HasCheatMenu && options.Scene is null)
            CheatMenuInstaller.Watch(World);
        if (options.Scene is not null)
            SceneObject.CreatePersistent("Back to exit").Add(new BackToExitListener());
        World.Scenes.Load(options.Scene ?? BootScenes.Game);
    }

    /// <summary>Ends when the sounds and drawings are ready; until then a frame shares the processor with them.</summary>
    public Task Prepared { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Readies all sounds and drawings in the background, so that none holds up the frame that first needs it. Quitting
    /// stops both after the sound and the drawing in hand, and waits for the drawing: a process that ends while a drawing
    /// is being painted ends with the drawing library in use.
    /// </summary>
    /// <returns>The end of the drawings. The sounds are made on a task of their own.</returns>
    public Task PrepareAssets()
    {
        var stop = quitting.Token;
        // The kept clips' samples pass through the collector's young generations, which grow to hold them and would stay
        // that large through the seconds that the tunes after them take.
        var sounds = AudioMixer.Prepare(World.Platform.Speakers is null ? [] : SoundBank.Clips, stop, GiveBack);
        drawing = Task.Run(
            () =>
            {
                foreach (var sprite in World.Assets.All.OfType<Sprite>().TakeWhile(_ => !stop.IsCancellationRequested))
                    Log.Guard(sprite.Prepare);
                // Parsing leaves some 40 MB of garbage in a fraction of a second, which leaves the collector's youngest
                // generation at its largest for the seconds that the sounds still take.
                if (!stop.IsCancellationRequested && !sounds.IsCompleted)
                    GiveBack();
            },
            CancellationToken.None
        );

        Prepared = Task.WhenAll(sounds, drawing)
            .ContinueWith(
                _ =>
                {
                    if (stop.IsCancellationRequested)
                        return;
                    GiveBack();
                    Log.Info(PreparedMessage);
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            );
        return drawing;
    }

    /// <summary>What preparing left behind is given back at once, where the collector would otherwise keep it for reuse.</summary>
    private static void GiveBack() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>
    /// Tells the game that it is quitting, then saves. The preparation is stopped first: on a busy machine it would go on
    /// for many seconds, holding the processor from the quitting game.
    /// </summary>
    public void Dispose()
    {
        quitting.Cancel();
        drawing.Wait();
        World.Lifecycle.NotifyQuit();
        World.Preferences.Save();
        World.Dispose();
        World.Platform.Web.Dispose();
    }
}
