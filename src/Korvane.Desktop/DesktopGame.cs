using Korvane.Engine;
using Korvane.Engine.Rendering;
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

    /// <summary>Seconds since the frame before, for the next tick.</summary>
    private float elapsed;

    /// <summary>Drawn and compared, and to be painted next, with what it shows.</summary>
    private (DrawList List, FrameStatistics.Look Look)? next;

    /// <summary>What the frame being painted shows, for the statistics once it is on the screen.</summary>
    private FrameStatistics.Look painted;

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
        // next waits until the player sees something. From then on the world ticks as each frame is drawn.
        if (!hasTicked || isPastFirstFrame)
            WaitForFrame();

        if (signals.WasReceived || World.Lifecycle.IsQuitRequested)
            Exit();
    }

    /// <summary>
    /// Paints the frame that the last tick drew, and while the rasteriser fills it, ticks the world again and finds
    /// what the next frame changes: that work and the filling share the frame's time instead of taking turns. The
    /// frame goes to the display when the framework ends the draw, once it is filled.
    /// </summary>
    protected override void Draw(GameTime gameTime)
    {
        if (!isPastFirstFrame)
            MeasureSurface();
        // After a pause the last frame drawn is still the world's, but not where the window has changed size since: a
        // new size has the frame drawn whole, so comparing another in its place leaves nothing out.
        if (next is not { } frame || frame.List.Screen.Size != World.Display.Size)
            frame = DrawWorld();
        painter.Paint(frame.List);
        (painted, next) = (frame.Look, null);
        if (!isPastFirstFrame)
            return;
        Advance(elapsed);
        next = DrawWorld();
    }

    private void WaitForFrame()
    {
        if (World.Lifecycle.IsPaused)
        {
            pacer.NextFrame(PausedFrameRate);
            SuppressDraw();
        }
        else if (!hasTicked)
            Advance(pacer.NextFrame(World.Display.TargetFrameRate));
        else
            elapsed = pacer.NextFrame(World.Display.TargetFrameRate);
    }

    private void Advance(float seconds)
    {
        Log.Guard((World, seconds), static it => it.World.Tick(it.seconds));
        speakers?.Feed();
        hasTicked = true;
    }

    private (DrawList, FrameStatistics.Look) DrawWorld()
    {
        var list = World.Graphics.DrawFrame();
        painter.Compare(list);
        return (list, pacer.Statistics.LookNow());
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
        pacer.Statistics.Presented(painted);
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
