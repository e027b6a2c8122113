using System.Diagnostics;

namespace Korvane.Desktop;

/// <summary>How a run performed, as one line for the log. The benchmark reads that line.</summary>
internal sealed class FrameStatistics
{
    private const int BinsPerMillisecond = 10;

    private readonly int[] framesByLength = new int[100 * BinsPerMillisecond];
    private TimeSpan? firstFrame;

    /// <param name="work">The frame's length without the pacer's wait.</param>
    public void Add(TimeSpan work)
    {
        firstFrame ??= DateTime.Now - Process.GetCurrentProcess().StartTime;
        framesByLength[Math.Min(framesByLength.Length - 1, (int)(work.TotalMilliseconds * BinsPerMillisecond))]++;
    }

    public override string ToString()
    {
        var (count, passed) = (framesByLength.Sum(), 0);
        var median =
            (float)Array.FindIndex(framesByLength, frames => (passed += frames) * 2 >= count) / BinsPerMillisecond;
        return $"{count} frames: first after {firstFrame?.TotalSeconds:0.00} s, median {median:0.0} ms, resident {Environment.WorkingSet >> 20} MB.";
    }
}
