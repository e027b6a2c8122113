/*
 * Drives the game through one simulated career without pacing it to real time. The constructor
 * derives the launch options from the caller's, and Run then opens the profile and ticks the world
 * in fixed steps until something requests a quit. Errors logged on the way are counted after the
 * caller's own listener has been told.
 */
using Korvane.Content;
using Korvane.Engine.Platform;
using Korvane.Game.Flow.Emulation;

namespace Korvane.Host;

/// <summary>One simulated career on a throw-away save, under a clock that the battles move on.</summary>
public sealed class Career
{
    /// <summary>The frame of the run, in seconds.</summary>
    private const float Frame = 1 / 60f;

    private int errorCount;

    public Career(CareerConfig config, LaunchOptions options)
    {
        Simulator = new CareerSimulator(config);
        Options = options with
        {
            Scene = BootScenes.Career(Simulator),
            Settings = HostSettings.None,
            UsesThrowAwaySave = true,
            WallClock = new SimulatedClock(),
            LogListener = options.LogListener + CountErrors,
        };
    }

    public CareerSimulator Simulator { get; }

    public LaunchOptions Options { get; }

    public int ErrorCount => errorCount;

    public void Run()
    {
        // Disposal runs in reverse order, so the host closes before the profile it was given.
        using var profile = Profile.Open(Options.ProfileFolder);
        using var host = new GameHost(profile, Options);
        host.Start();
        while (!host.World.Lifecycle.IsQuitRequested)
            host.World.Tick(Frame);
    }

    private void CountErrors(LogEntry entry)
    {
        // Interlocked keeps the count exact if entries arrive on several threads at once.
        if (entry.Level == LogLevel.Error)
            Interlocked.Increment(ref errorCount);
    }
}
