using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Korvane.Benchmarks;

/// <summary>
/// The processor time that the calling thread has had. A frame's update and draw list run on one thread, and a busy
/// machine lends that thread's core to others in the middle of a frame: a stopwatch counts that wait as the frame's, and
/// the slowest frames of a run become the machine's, not the game's. Where the system keeps no such clock, it is a
/// stopwatch.
/// </summary>
internal static unsafe partial class ThreadClock
{
    private const int ThreadProcessorTime = 3;

    private static readonly bool IsKept = OperatingSystem.IsLinux() && Read(out _);

    /// <summary>In milliseconds, from a start of the system's choosing.</summary>
    public static double Now =>
        IsKept && Read(out var now) ? now : Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    /// <summary>What the row says its frames were timed with.</summary>
    public static string Kind => IsKept ? "the thread's processor time" : "a stopwatch";

    private static bool Read(out double milliseconds)
    {
        TimeSpec time;
        var isRead = ClockGetTime(ThreadProcessorTime, &time) == 0;
        milliseconds = time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
        return isRead;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, TimeSpec* time);

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
