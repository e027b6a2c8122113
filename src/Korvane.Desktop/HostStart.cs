using System.Runtime.ExceptionServices;
using Korvane.Host;

namespace Korvane.Desktop;

/// <summary>
/// The sound device, the world and its first scene, made on a thread of their own while the window opens, which takes
/// about as long. A world belongs to the thread that ticks it, so the window's thread takes it over at its first frame.
/// </summary>
internal sealed class HostStart
{
    private readonly Thread thread;
    private (GameHost Host, Speakers? Speakers)? started;
    private ExceptionDispatchInfo? failure;

    private HostStart(Action<HostStart> start) =>
        thread = new Thread(() => start(this)) { IsBackground = true, Name = "Starting the game" };

    /// <param name="size">The window's size, which the first scene is laid out for.</param>
    /// <param name="refreshRate">The display's, where it tells.</param>
    public static HostStart Begin(Profile profile, LaunchOptions options, WindowSize size, int? refreshRate)
    {
        var start = new HostStart(start =>
        {
            Speakers? speakers = null;
            GameHost? host = null;
            try
            {
                // Before the world, which waits for the content to be read.
                speakers = Speakers.TryOpen();
                host = new GameHost(profile, options, speakers?.Mixer);
                var world = host.World;
                world.Graphics.Atlas.PaintsInBackground = true;
                world.Display.RefreshRate = refreshRate ?? world.Display.RefreshRate;
                world.Display.Resize(size.Width, size.Height);
                host.Start();
                start.started = (host, speakers);
            }
            catch (Exception exception)
            {
                // As a game that stops while it plays: saved, and its sound device closed.
                start.failure = ExceptionDispatchInfo.Capture(exception);
                host?.Dispose();
                speakers?.Dispose();
            }
        });
        start.thread.Start();
        return start;
    }

    /// <summary>The started game, and the sound device unless there is none; both are the caller's to dispose of.</summary>
    public (GameHost Host, Speakers? Speakers) Join()
    {
        thread.Join();
        failure?.Throw();
        return started!.Value;
    }

    /// <summary>
    /// For a window that did not open: waits for the start to end, so that nothing is being written as the process ends,
    /// and closes the sound device. The game is left unsaved, as it would be had it not started.
    /// </summary>
    public void Abandon()
    {
        thread.Join();
        started?.Speakers?.Dispose();
    }
}
