namespace Korvane.Engine.Timing;

/// <summary>Tasks that complete on the main thread by the engine's clock, never within the frame that starts them.</summary>
public static class Wait
{
    public static Task NextFrame(CancellationToken token = default) => UnscaledSeconds(0, token);

    /// <summary>Follows the time scale.</summary>
    public static Task Seconds(double seconds, CancellationToken token = default) =>
        World.Current.Delays.Start(seconds, isScaled: true, token);

    public static Task UnscaledSeconds(double seconds, CancellationToken token = default) =>
        World.Current.Delays.Start(seconds, isScaled: false, token);

    /// <summary>Tests the condition now, and then once a frame.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        while (!condition())
            await NextFrame(token);
    }
}

/// <summary>The waits in progress. A cancelled one ends on the next frame, so that cancelling never runs foreign code.</summary>
internal sealed class Delays(GameClock clock)
{
    private readonly CallbackList<Delay> pending = new();

    public Task Start(double seconds, bool isScaled, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        var delay = new Delay(Now(isScaled) + seconds, isScaled, clock.FrameCount, token);
        pending.Add(delay);
        return delay.Task;
    }

    public void Advance()
    {
        foreach (var delay in pending)
        {
            var isDue = clock.FrameCount > delay.StartFrame && Now(delay.IsScaled) >= delay.Due;
            if (!isDue && !delay.Token.IsCancellationRequested)
                continue;
            pending.Remove(delay);
            if (delay.Token.IsCancellationRequested)
                delay.SetCanceled(delay.Token);
            else
                delay.SetResult();
        }
    }

    private double Now(bool isScaled) => isScaled ? clock.Elapsed : clock.UnscaledElapsed;

    private sealed class Delay(double due, bool isScaled, long startFrame, CancellationToken token)
        : TaskCompletionSource
    {
        public double Due => due;
        public bool IsScaled => isScaled;
        public long StartFrame => startFrame;
        public CancellationToken Token => token;
    }
}
