/*
 * The constructor does all the measuring: it runs the action unmeasured for the warm-up, then
 * times each counted run on the calling thread. An instance afterwards only holds results.
 */
using System.Diagnostics;

namespace Korvane.Benchmarks;

/// <summary>The times of many runs of one action, and what they allocated.</summary>
internal sealed class Samples
{
    private readonly double[] milliseconds;

    public Samples(int count, Action action, int warmUp = 100)
    {
        milliseconds = new double[count];
        for (var i = 0; i < warmUp; i++)
            action();

        // Read after the array is created and before it is sorted, so neither counts as the
        // action's.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        BytesPerRun = (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / count;
        // Percentile indexes by rank, rounding down: the median of 2000 runs is element 999.
        Array.Sort(milliseconds);
    }

    public double BytesPerRun { get; }

    /// <summary>In milliseconds.</summary>
    public double Percentile(double percent) => milliseconds[(int)((milliseconds.Length - 1) * percent / 100)];
}
