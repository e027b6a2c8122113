using System.Diagnostics;

namespace Korvane.Game.Foundation.Diagnostics;

/// <summary>Times pieces of code in real time, and keeps the results until they are printed.</summary>
public static class PerformanceTester
{
    private static readonly List<string> Logs = [];

    public static void TestAction(Action? action, string id)
    {
        var stopwatch = Stopwatch.StartNew();
        action?.Invoke();
        stopwatch.Stop();
        Logs.Add($">> Test {id} took {stopwatch.ElapsedMilliseconds}ms / {stopwatch.ElapsedTicks} ticks");
    }

    public static void PrintLogs() => Logs.ForEach(line => CustomDebug.LogWarning(line));
}
