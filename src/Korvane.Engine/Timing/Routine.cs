using System.Collections;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Timing;

/// <summary>Something a routine can yield to wait for; it is asked once a frame.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}

/// <summary>
/// An iterator that runs a step each frame for as long as its host component runs. It may yield null (one frame),
/// an <see cref="IRoutineWait"/>, a task, or another iterator to run through.
/// </summary>
public sealed class Routine : IRoutineWait
{
    private readonly Stack<IEnumerator> stack = new();
    private object? awaited;
    private long lastFrame;

    internal Routine(Component host, IEnumerator steps)
    {
        Host = host;
        stack.Push(steps);
    }

    public bool KeepWaiting => stack.Count > 0;

    internal Component Host { get; }

    /// <summary>A wait of scaled time, counted from now.</summary>
    public static IRoutineWait Seconds(float seconds) =>
        new Deadline(World.Current.Clock, World.Current.Clock.Elapsed + seconds);

    public void Stop() => stack.Clear();

    internal void Resume(long frame)
    {
        if (frame == lastFrame || awaited is IRoutineWait { KeepWaiting: true } or Task { IsCompleted: false })
            return;
        Run(frame);
    }

    internal void Run(long frame)
    {
        lastFrame = frame;
        try
        {
            while (stack.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                    stack.TryPop(out _);
                else if ((awaited = steps.Current) is IEnumerator nested && KeepWaiting)
                    stack.Push(nested);
                else
                    return;
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private sealed record Deadline(GameClock Clock, double Due) : IRoutineWait
    {
        public bool KeepWaiting => Clock.Elapsed < Due;
    }
}

/// <summary>The running routines of a world.</summary>
public sealed class Routines(GameClock clock)
{
    private readonly CallbackList<Routine> running = new();

    /// <summary>Runs the routine up to its first wait. A host that is not running starts nothing.</summary>
    public Routine Start(Component host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        if (!host.IsActiveAndEnabled)
        {
            routine.Stop();
            Log.Warning($"A routine was not started, because {host} is inactive.");
            return routine;
        }
        running.Add(routine);
        routine.Run(clock.FrameCount);
        return routine;
    }

    public void StopAll(Component host)
    {
        foreach (var routine in running)
        {
            if (routine.Host == host)
                routine.Stop();
        }
    }

    internal void Advance()
    {
        foreach (var routine in running)
        {
            routine.Resume(clock.FrameCount);
            if (!routine.KeepWaiting)
                running.Remove(routine);
        }
    }
}
