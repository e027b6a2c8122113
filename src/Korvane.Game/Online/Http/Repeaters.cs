/*
 * Wraps a request, or anything else that can be sent, in policies that can themselves be sent, so
 * they nest. A repeater sends, checks the status and asks its subclass for the next delay; the
 * subclass counts attempts and ends the loop with a negative number. Nesting order matters: a
 * waiter inside a repeater checks reachability before every attempt, one outside it only before
 * the first. The extension methods build and set up these wrappers.
 */
namespace Korvane.Game.Online.Http;

/// <summary>An operation that wraps another and decides when to send it.</summary>
public interface IHttpPolicy<T> : IHttpOperation<T>;

/// <summary>Sends again while the answer is an error status of 400 or more, until it runs out of delays.</summary>
public abstract class BaseRepeater<T>(IHttpOperation<T> operation) : IHttpPolicy<T>
    where T : IHttpResponse
{
    /// <summary>
    /// Gives back the last answer, even an error, when the delays run out. Exceptions from the
    /// operation, cancellation included, are not caught here and end the loop without a retry.
    /// </summary>
    public async Task<T> SendAsync(CancellationToken cancellationToken)
    {
        // The count lives in the instance, so it restarts here for each call; two overlapping
        // calls on one repeater would share it.
        Reset();
        while (true)
        {
            var response = await operation.SendAsync(cancellationToken);
            // Codes below 400 end the loop at once, 304 and negative ones included.
            if (response.ResponseCode < HttpResponseCode.BadRequest)
                return response;
            var delay = GetNextDelayTime();
            if (delay < 0)
                return response;
            Log.Info($"[{nameof(BaseRepeater<>)}] Retry to perform operation in {delay} milliseconds.");
            await Wait.UnscaledSeconds(delay / 1000.0, cancellationToken);
        }
    }

    /// <summary>Milliseconds, or a negative value to stop.</summary>
    protected abstract int GetNextDelayTime();

    protected abstract void Reset();
}

/// <summary>The same delay each time; <see cref="MaxAttempts"/> counts every send, and 0 or less sends until it succeeds.</summary>
public sealed class UniformRepeater<T>(IHttpOperation<T> operation) : BaseRepeater<T>(operation)
    where T : IHttpResponse
{
    private int attempt;

    public int Delay { get; set; } = 1000;

    public int MaxAttempts { get; set; } = 2;

    /// <summary>
    /// With the defaults the first error gives 1000 and the second -1: two sends, one wait. At 0 or
    /// less the count is not touched. A negative Delay also stops the loop.
    /// </summary>
    protected override int GetNextDelayTime() => MaxAttempts > 0 && ++attempt >= MaxAttempts ? -1 : Delay;

    protected override void Reset() => attempt = 0;
}

/// <summary>Waits one more <see cref="BaseDelay"/> each time, up to <see cref="MaxDelay"/> when that is above 0.</summary>
public sealed class IncrementalRepeater<T>(IHttpOperation<T> operation) : BaseRepeater<T>(operation)
    where T : IHttpResponse
{
    private int attempt;

    public int BaseDelay { get; set; } = 1000;

    public int MaxAttempts { get; set; } = 3;

    public int MaxDelay { get; set; }

    protected override int GetNextDelayTime()
    {
        attempt++;
        if (MaxAttempts > 0 && attempt >= MaxAttempts)
            return -1;
        // With the defaults the waits are 1000 and 2000, and the third error stops. A MaxDelay of
        // 1500 would make them 1000 and 1500.
        var delay = BaseDelay * attempt;
        return MaxDelay > 0 && MaxDelay < delay ? MaxDelay : delay;
    }

    protected override void Reset() => attempt = 0;
}

/// <summary>Holds the operation back until the device can reach the internet.</summary>
public sealed class InternetReachabilityWaiter<T>(IHttpOperation<T> operation) : IHttpPolicy<T>
{
    public async Task<T> SendAsync(CancellationToken cancellationToken)
    {
        // Polls once a second, with no time limit but the token.
        await TaskExtensions.WaitForInternetReachableAsync(cancellationToken);
        return await operation.SendAsync(cancellationToken);
    }
}

public static class UniformRepeaterExtensions
{
    /// <summary>
    /// Each attempt calls the same operation again, so a wrapped POST is posted again too.
    /// </summary>
    public static UniformRepeater<T> AddUniformRepeater<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new(operation);

    public static UniformRepeater<T> SetDelay<T>(this UniformRepeater<T> repeater, int delay)
        where T : IHttpResponse
    {
        repeater.Delay = delay;
        return repeater;
    }

    public static UniformRepeater<T> SetMaxAttempts<T>(this UniformRepeater<T> repeater, int maxAttempts)
        where T : IHttpResponse
    {
        repeater.MaxAttempts = maxAttempts;
        return repeater;
    }

    /// <summary>
    /// Zero turns the limit off: only a status below 400, a negative delay, an exception or a
    /// cancellation ends the sending.
    /// </summary>
    public static UniformRepeater<T> MakeInfinity<T>(this UniformRepeater<T> repeater)
        where T : IHttpResponse => repeater.SetMaxAttempts(0);
}

public static class IncrementalRepeaterExtensions
{
    public static IncrementalRepeater<T> AddIncrementalRepeater<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new(operation);

    public static IncrementalRepeater<T> SetBaseDelay<T>(this IncrementalRepeater<T> repeater, int delay)
        where T : IHttpResponse
    {
        repeater.BaseDelay = delay;
        return repeater;
    }

    /// <summary>
    /// At 0, the initial value, the growing delay has no cap.
    /// </summary>
    public static IncrementalRepeater<T> SetMaxDelay<T>(this IncrementalRepeater<T> repeater, int delay)
        where T : IHttpResponse
    {
        repeater.MaxDelay = delay;
        return repeater;
    }

    public static IncrementalRepeater<T> SetMaxAttempts<T>(this IncrementalRepeater<T> repeater, int maxAttempts)
        where T : IHttpResponse
    {
        repeater.MaxAttempts = maxAttempts;
        return repeater;
    }

    public static IncrementalRepeater<T> MakeInfinity<T>(this IncrementalRepeater<T> repeater)
        where T : IHttpResponse => repeater.SetMaxAttempts(0);
}

public static class InternetReachabilityWaiterExtensions
{
    public static InternetReachabilityWaiter<T> AddInternetReachabilityWaiter<T>(this IHttpOperation<T> operation) =>
        new(operation);
}
