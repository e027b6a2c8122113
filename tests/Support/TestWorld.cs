using Korvane.Engine.Platform;

namespace Korvane.Testing;

/// <summary>A world without a window, stepped by hand. An error that is logged and not taken fails the test.</summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly List<LogEntry> log = [];

    public TestWorld(PlatformServices? platform = null)
        : this(new World(platform ?? new PlatformServices { IsDevelopmentBuild = true })) { }

    private TestWorld(World world)
    {
        World = world;
        World.Logged += entry =>
        {
            lock (log)
                log.Add(entry);
        };
    }

    public World World { get; }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>Watches and steps a world that a host has made.</summary>
    public static TestWorld Over(World world) => new(world);

    /// <remarks>
    /// While a request is out, a frame lasts at least as long in real time as in game time, so that a time limit the
    /// game sets on an answer means what it would for a player, however busy the machine.
    /// </remarks>
    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            World.Tick(frameTime);
            while (
                World.Platform.Web.InFlight > 0
                && System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds < frameTime
            )
                Thread.Sleep(1);
        }
    }

    public void Run(float seconds) => Step(Mathf.CeilToInt(seconds / FrameTime));

    /// <summary>Steps until the condition holds, and fails after <paramref name="timeout"/> seconds of game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        float timeout = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        for (var waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited > timeout)
                Assert.Fail($"Still waiting after {timeout} s for {description}\n{string.Join('\n', TakeErrors())}");
            Step();
        }
    }

    /// <summary>
    /// Steps a frame each millisecond until the condition holds, for work that takes real time such as a request to a
    /// server; fails after <paramref name="timeout"/> real seconds.
    /// </summary>
    public void RunUntilInRealTime(
        Func<bool> condition,
        float timeout = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > timeout)
                Assert.Fail(
                    $"Still waiting after {timeout} real s for {description}\n{string.Join('\n', TakeErrors())}"
                );
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps in real time until the task ends, and passes on its failure.</summary>
    public T FinishInRealTime<T>(Task<T> task)
    {
        RunUntilInRealTime(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Steps until the task ends, and passes on its failure.</summary>
    public void Finish(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    /// <summary>Drops every line but the errors, for a long run that would otherwise hold all it logged.</summary>
    public void ForgetAllButErrors()
    {
        lock (log)
        {
            log.RemoveAll(entry => !IsError(entry));
            log.TrimExcess();
        }
    }

    /// <summary>The errors logged so far, which no longer fail the test.</summary>
    public IReadOnlyList<LogEntry> TakeErrors()
    {
        lock (log)
        {
            var errors = log.FindAll(IsError);
            log.RemoveAll(IsError);
            return errors;
        }
    }

    public void Dispose()
    {
        World.Dispose();
        if (TakeErrors() is { Count: > 0 } errors)
            Assert.Fail($"{errors.Count} error(s) were logged:\n{string.Join('\n', errors.Take(5))}");
    }

    private static bool IsError(LogEntry entry) => entry.Level == LogLevel.Error;
}
