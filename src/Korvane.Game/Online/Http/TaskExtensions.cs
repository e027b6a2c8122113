namespace Korvane.Game.Online.Http;

/// <summary>The waits and hand-overs of the HTTP module.</summary>
public static class TaskExtensions
{
    /// <summary>By the engine's own reachability, looked at once a second.</summary>
    public static async Task WaitForInternetReachableAsync(CancellationToken cancellationToken)
    {
        while (!World.Current.Platform.Web.IsReachable)
            await Wait.UnscaledSeconds(1, cancellationToken);
    }

    /// <summary>A cancellation or any failure of the wait ends it normally.</summary>
    public static async Task DelayWithoutException(int millisecondsTimeout, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
            return;
        try
        {
            await Wait.UnscaledSeconds(millisecondsTimeout / 1000.0, cancellationToken);
        }
        catch (Exception) { }
    }

    /// <exception cref="NullReferenceException">The thread has no context.</exception>
    public static SynchronizationContext GetSynchronizationContext()
    {
        if (SynchronizationContext.Current is { } context)
            return context;
        const string Message = "Current SynchronizationContext is null.";
        Log.Error(Message);
        throw new NullReferenceException(Message);
    }

    public static void PostToOnEngineThread<T>(Action<T>? action, T argument)
    {
        if (action is not null)
            GetSynchronizationContext().Post(_ => action(argument), null);
    }

    public static void PostToOnEngineThread<T1, T2>(Action<T1, T2>? action, T1 first, T2 second)
    {
        if (action is not null)
            GetSynchronizationContext().Post(_ => action(first, second), null);
    }
}
