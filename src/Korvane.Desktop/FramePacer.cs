using System.Diagnostics;

namespace Korvane.Desktop;

/// <summary>Measures frames, and holds them to a rate where the display's own rhythm does not.</summary>
internal sealed class FramePacer
{
    /// <summary>Waking early leaves the last of the wait to the display, so that no refresh is missed.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(1);

    private readonly Stopwatch frame = new();

    public FrameStatistics Statistics { get; } = new();

    /// <summary>Waits until a frame is due, and gives the seconds since the last one.</summary>
    public float NextFrame(int framesPerSecond)
    {
        if (frame.IsRunning)
            Statistics.Add(frame.Elapsed);
        var wait = TimeSpan.FromSeconds(1.0 / Math.Max(1, framesPerSecond)) - frame.Elapsed - Slack;
        if (frame.IsRunning && wait > TimeSpan.Zero)
            Thread.Sleep(wait);
        var elapsed = (float)frame.Elapsed.TotalSeconds;
        frame.Restart();
        return elapsed;
    }
}
