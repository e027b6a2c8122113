using System.Reflection;
using System.Runtime.ExceptionServices;
using Korvane.Game.Framework.Scheduling;

namespace Korvane.Game.Online.Bridge;

/// <summary>One game callback and when it is to run: at once on the host's thread, or on the main thread after a delay.</summary>
public sealed class ZkAndroidCallback
{
    private Delegate? proxyCallback;
    private float time;

    public Delegate? ProxyCallback => proxyCallback;

    /// <summary>The scheduler's tasks belong to it; it dies with its scene, and the next proxy makes another.</summary>
    internal static SceneObject? Dummy { get; set; }

    public void Setup(Delegate? callback, float t) => (proxyCallback, time) = (callback, t);

    /// <summary>A negative time runs the callback before this returns; any other, that many unscaled seconds later.</summary>
    public void DynamicInvoke(object?[] args)
    {
        if (proxyCallback is not { } callback)
            return;
        if (!(time >= 0))
        {
            Invoke(callback, args);
            return;
        }

        var target = Dummy;
        var delay = time;
        void Deliver() => Invoke(callback, args);
        void Schedule() =>
            Scheduler.Instance.CallMethodWithDelay(target, Deliver, delay, isNeedUnscaledDeltaTime: true);

        // Only the main thread may make the scheduler, so a host thread that comes first hands the task over.
        var mainThread = World.Current.MainThread;
        if (Scheduler.InstanceIfExist is not null || mainThread.IsCurrent)
            Schedule();
        else
            mainThread.Post(Schedule);
    }

    /// <summary>A list that does not fit the callback fails here, as does the callback itself, with its own error.</summary>
    private static void Invoke(Delegate callback, object?[] args)
    {
        try
        {
            callback.DynamicInvoke(args);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
        }
    }
}
