using System.Diagnostics;

namespace Korvane.Desktop;

/// <summary>How a run performed, as one line for the log. The benchmark reads that line.</summary>
internal sealed class FrameStatistics
{
    private const int BinsPerMillisecond = 10;

    private readonly int[] framesByLength = new int[100 * BinsPerMillisecond];
    private TimeSpan? firstFrame;
    private TimeSpan? mainScreen;

    /// <summary>Tells whether the frame just drawn showed the main screen.</summary>
    public Func<bool> IsOnMainScreen { get; set; } = () => false;

    /// <param name="work">The frame's length without the pacer's wait.</param>
    public void Add(TimeSpan work) =>
        framesByLength[Math.Min(framesByLength.Length - 1, (int)(work.TotalMilliseconds * BinsPerMillisecond))]++;

    /// <summary>Call once a frame is on the screen, so that the launch is timed to what the player saw.</summary>
    public void Presented()
    {
        firstFrame ??= SinceLaunch();
        if (mainScreen is null && IsOnMainScreen())
            mainScreen = SinceLaunch();
    }

    public override string ToString()
    {
        var (count, passed) = (framesByLength.Sum(), 0);
        var median =
            (float)Array.FindIndex(framesByLength, frames => (passed += frames) * 2 >= count) / BinsPerMillisecond;
        var main = mainScreen is { } time ? $"{time.TotalSeconds:0.00} s" : "never";
        return $"{count} frames: first after {firstFrame?.TotalSeconds:0.00} s, main screen after {main}, median {median:0.0} ms, resident {Environment.WorkingSet >> 20} MB.";
    }

    private static TimeSpan SinceLaunch() => DateTime.Now - Process.GetCurrentProcess().StartTime;
}
