using Korvane.Engine.Animation;
using Korvane.Engine.Assets;
using Korvane.Engine.Audio;
using Korvane.Engine.Cameras;
using Korvane.Engine.Input;
using Korvane.Engine.Maths;
using Korvane.Engine.Particles;
using Korvane.Engine.Physics;
using Korvane.Engine.Platform;
using Korvane.Engine.Rendering;
using Korvane.Engine.Scenes;
using Korvane.Engine.Timing;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;

namespace Korvane.Engine;

/// <summary>One running engine: its scenes, its clock and its systems, advanced by <see cref="Tick"/>.</summary>
public sealed class World : IDisposable
{
    /// <summary>A longer pause between ticks counts as this much, so that the game slows down and does not jump.</summary>
    public const float LongestTick = 0.1f;

    /// <summary>A tick that covers more game time than this is run as several frames.</summary>
    public const float LongestFrame = 0.04f;

    private static readonly AsyncLocal<World?> Ambient = new();

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    /// <summary>Makes a world and makes it the current one for the calling code and all that it starts.</summary>
    public World(PlatformServices platform)
    {
        Platform = platform;
        Enter();
        Random = new RandomSource(platform.Seed);
        VisualRandom = new RandomSource(~platform.Seed);
        Scenes = new SceneDirector(this);
        Routines = new Routines(Clock);
        Delays = new Delays(Clock);
        Ui = new UiSystem(Display);
        Graphics = new Graphics(Display, Ui.Painter);
        Audio = new AudioSystem(platform.Speakers);
        Tweens = new TweenRunner(Clock);
        Animations = new AnimationRunner(Clock);
        Lifecycle.FocusChanged += hasFocus =>
        {
            if (!hasFocus)
                Input.Queue.ReleaseAll();
        };
    }

    /// <summary>Raised for every log entry, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Logged;

    public static World Current => Ambient.Value ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => Ambient.Value is not null;

    public PlatformServices Platform { get; }

    public AssetCatalog Assets => Platform.Assets;

    public PreferenceStore Preferences => Platform.Preferences;

    public GameClock Clock { get; } = new();

    public MainThread MainThread { get; } = new();

    public Lifecycle Lifecycle { get; } = new();

    public Display Display { get; } = new();

    public Graphics Graphics { get; }

    public InputState Input { get; } = new();

    public UiSystem Ui { get; }

    /// <summary>The chance that decides play. What is only seen or heard draws from a source of its own.</summary>
    public RandomSource Random { get; }

    /// <summary>The chance in what is only seen. How much of it is drawn never changes play.</summary>
    public RandomSource VisualRandom { get; }

    public SceneDirector Scenes { get; }

    public Routines Routines { get; }

    public PhysicsSpace Physics { get; } = new();

    public CameraRig Cameras { get; } = new();

    public AudioSystem Audio { get; }

    internal Delays Delays { get; }

    internal TweenRunner Tweens { get; }

    internal AnimationRunner Animations { get; }

    /// <summary>The particle systems that are emitting or have particles left.</summary>
    internal CallbackList<ParticleSystem> Particles { get; } = new();

    internal FrameListeners Listeners { get; } = new();

    /// <summary>Advances the world by real time, in seconds.</summary>
    public void Tick(float elapsed)
    {
        Enter();
        elapsed = Math.Clamp(elapsed, 0, LongestTick);
        (Platform.WallClock as SimulatedClock)?.Advance(TimeSpan.FromSeconds(elapsed));

        var frames = Math.Max(1, (int)MathF.Ceiling(elapsed * Clock.Scale / LongestFrame));
        for (var i = 0; i < frames; i++)
            RunFrame(elapsed / frames);
        Preferences.Autosave(elapsed);
    }

    public void Dispose()
    {
        if (SynchronizationContext.Current == MainThread)
            SynchronizationContext.SetSynchronizationContext(outerContext);
        if (Ambient.Value == this)
            Ambient.Value = null;
    }

    internal void Write(LogEntry entry)
    {
        Platform.LogSink?.Invoke(entry);
        Logged?.Invoke(entry);
    }

    /// <summary>
    /// Makes the world the current one on the calling thread, and that thread the one whose frames it runs, as each tick
    /// does: for a world made on another thread and used here before its first tick.
    /// </summary>
    public void Enter()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
        MainThread.Claim();
    }

    private void RunFrame(float unscaledDeltaTime)
    {
        Clock.BeginFrame(unscaledDeltaTime);
        var deltaTime = Clock.DeltaTime;

        // What happened outside since the last frame.
        Input.BeginFrame();
        MainThread.RunPosted();
        Ui.Pointers.Route(Input.PointerEvents);

        while (Clock.NextFixedStep())
        {
            Listeners.FixedStep(GameClock.FixedStep);
            Physics.Bodies.Step(GameClock.FixedStep);
        }

        // The game's logic, then all that runs on a timeline.
        Listeners.Frame(deltaTime);
        Routines.Advance();
        Delays.Advance();
        Tweens.Advance();
        Animations.Advance();

        // What follows the final placements.
        Listeners.LateFrame(deltaTime);
        Cameras.Advance(deltaTime);
        Particles.CallEach(deltaTime, static (system, time) => system.Advance(time));
        Audio.Advance(unscaledDeltaTime);

        Scenes.DestroyDoomed();
        Ui.UpdateLayouts();
    }
}
