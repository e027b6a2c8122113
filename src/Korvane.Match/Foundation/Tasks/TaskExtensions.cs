namespace Korvane.Game.Foundation.Tasks;

/// <summary>Ways to start, watch and delay asynchronous work on the main thread.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on its own. Its failure, or its cancellation, goes to the error log.</summary>
    public static async void RunAsync(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Like <see cref="RunAsync"/>, for a task whose cancellation is expected.</summary>
    public static void RunAsyncCancellationSilently(this Task task) => IgnoreCancellation(task).RunAsync();

    /// <summary>The handler sees a failure first; the returned task still fails.</summary>
    public static async Task WithExceptionHandler(this Task task, Action<Exception, Task>? exceptionHandler)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            exceptionHandler?.Invoke(exception, task);
            throw;
        }
    }

    /// <inheritdoc cref="WithExceptionHandler"/>
    public static async Task<T> WithExceptionHandler<T>(this Task<T> task, Action<Exception, Task>? exceptionHandler)
    {
        await WithExceptionHandler((Task)task, exceptionHandler);
        return await task;
    }

    public static Task WithExceptionLog(this Task task) => task.WithExceptionHandler(LogFailure);

    public static Task<T> WithExceptionLog<T>(this Task<T> task) => task.WithExceptionHandler(LogFailure);

    /// <summary>Waits whole milliseconds. The time scale is read once, now: at 0 the wait lasts until it is cancelled.</summary>
    public static Task Delay(float delayInSeconds, CancellationToken token, bool isTimeScaleDependent = true)
    {
        // The conversion saturates, which is what a time scale of 0 relies on.
        var milliseconds = (int)(delayInSeconds * 1000 / (isTimeScaleDependent ? Time.Scale : 1));
        ArgumentOutOfRangeException.ThrowIfLessThan(milliseconds, Timeout.Infinite, nameof(delayInSeconds));
        return milliseconds switch
        {
            0 when !token.IsCancellationRequested => Task.CompletedTask,
            Timeout.Infinite => Wait.UnscaledSeconds(double.PositiveInfinity, token),
            _ => Wait.UnscaledSeconds(milliseconds / 1000.0, token),
        };
    }

    private static async Task IgnoreCancellation(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
    }

    private static void LogFailure(Exception exception, Task task) => Log.Exception(exception);
}
