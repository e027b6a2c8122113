using System.Collections.Concurrent;

namespace Korvane.Engine.Timing;

/// <summary>Brings work and awaited continuations from any thread to the start of the next frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private int threadId = Environment.CurrentManagedThreadId;

    /// <summary>True on the thread that runs the frames.</summary>
    public bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    public void Post(Action work) => Post(static state => ((Action)state!)(), work);

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal void Claim()
    {
        threadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
    }

    /// <summary>Work posted by the work that runs here waits for the next frame.</summary>
    internal void RunPosted()
    {
        for (var remaining = posted.Count; remaining > 0 && posted.TryDequeue(out var work); remaining--)
            Log.Guard(work, static work => work.Callback(work.State));
    }
}
