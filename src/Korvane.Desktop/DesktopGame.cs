using Korvane.Engine;
using Korvane.Engine.Scenes;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Foundation;
using Korvane.Host;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Korvane.Desktop;

/// <summary>The window and its loop: events in, one tick of the world, one draw list out.</summary>
internal sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private const int PausedFrameRate = 10;

    private readonly FramePacer pacer = new();
    private readonly QuitSignals signals;
    private readonly GpuPainter painter;
    private Speakers? speakers;
    private Action? prepareAssets;
    private bool isPastFirstFrame;
    private bool hasTicked;

    private DesktopGame(WindowSize size, QuitSignals signals)
    {
        this.signals = signals;
        (IsMouseVisible, IsFixedTimeStep, InactiveSleepTime) = (true, false, TimeSpan.Zero);
        Window.AllowUserResizing = true;
        IGraphicsDeviceManager graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        graphics.CreateDevice();
        Window.Title = "Korvane";
        painter = new GpuPainter(GraphicsDevice, KeptBackBuffer.IsKept());
        // While the game that the first frame shows is still being started on another thread.
        painter.Prepare();
    }

    private World World
    {
        get => field.Required();
        set;
    }

    private WindowEvents Events
    {
        get => field.Required();
        set;
    }

    /// <exception cref="StartupException">The display cannot give a window to draw in.</exception>
    public static DesktopGame Open(WindowSize size, QuitSignals signals)
    {
        try
        {
            return new DesktopGame(size, signals);
        }
        catch (Exception exception)
        {
            throw new StartupException($"No OpenGL window could be opened: {exception.GetBaseException().Message}");
        }
    }

    /// <summary>Returns when the window is closed or the game is asked to quit.</summary>
    /// <param name="host">Started, on any thread: this one takes its world over.</param>
    public void Play(GameHost host, Speakers? openSpeakers)
    {
        host.World.Enter();
        using var events = new WindowEvents(Window, host.World);
        (World, Events, speakers) = (host.World, events, openSpeakers);
        FollowWindowSize();
        if (host.World.Scenes.Find<ApplicationManager>() is { } application)
        {
            pacer.Statistics.Showing = () => IdleScreen(application);
            pacer.Statistics.ShowsBattle = () => application.GameFlow.CurrentState?.StateAlias == "gameplay";
        }
        // Preparing competes with the first frame for the processor and the collector, so it starts once that frame
        // is on the screen.
        prepareAssets = () =>
        {
            NativeHeap.KeepLargeBlocksApart();
            host.PrepareAssets();
            host.Prepared.ContinueWith(_ => NativeHeap.Trim(), TaskScheduler.Default);
            pacer.Statistics.IsSettled = () => host.Prepared.IsCompleted;
        };
        Run();
        Log.Info(pacer.Statistics.ToString());
    }

    protected override void Update(GameTime gameTime)
    {
        if (isPastFirstFrame && prepareAssets is { } prepare)
        {
            prepareAssets = null;
            prepare();
        }
        FollowWindowSize();
        Events.Deliver();
        // The framework updates once before its loop and again before it first draws. The first tick lays out the
        // loading screen, so the first frame shows it at once, and the start-up work that the first tick left for the
        // next waits until the player sees something.
        if (!hasTicked || isPastFirstFrame)
            Advance();

        if (signals.WasReceived || World.Lifecycle.IsQuitRequested)
            Exit();
    }

    private void Advance()
    {
        if (World.Lifecycle.IsPaused)
        {
            pacer.NextFrame(PausedFrameRate);
            SuppressDraw();
            return;
        }
        var elapsed = pacer.NextFrame(World.Display.TargetFrameRate);
        Log.Guard((World, elapsed), static it => it.World.Tick(it.elapsed));
        speakers?.Feed();
        hasTicked = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!isPastFirstFrame)
            MeasureSurface();
        painter.Paint(World.Graphics.DrawFrame());
    }

    /// <summary>
    /// The window takes the size asked for only once it is shown, after the device was made at the framework's first
    /// size, and a software GL driver measures its surface again only after a frame has gone to the screen. One empty
    /// frame, black as the new window is, goes first, so that the game's first frame fills the whole window.
    /// </summary>
    private void MeasureSurface()
    {
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Present();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        pacer.Statistics.Presented();
        isPastFirstFrame = true;
    }

    /// <summary>The main screen, or a battle waiting for the player's shot.</summary>
    private static string? IdleScreen(ApplicationManager application) =>
        application.GameFlow.CurrentState?.StateAlias switch
        {
            "main_screen" => FrameStatistics.MainScreen,
            "gameplay"
                when CachedServices.LevelManager.CurrentLevel is { } level
                    && level.TurnFlow.CurrentState?.StateAlias == "player_action"
                    && level.TeamManager.ActingTankEntityOrNull?.TankActorType == TankActorType.Player =>
                FrameStatistics.PlayersTurn,
            _ => null,
        };

    private void FollowWindowSize()
    {
        var surface = GraphicsDevice.PresentationParameters;
        Log.Guard(
            (World, surface),
            static it => it.World.Display.Resize(it.surface.BackBufferWidth, it.surface.BackBufferHeight)
        );
    }
}
