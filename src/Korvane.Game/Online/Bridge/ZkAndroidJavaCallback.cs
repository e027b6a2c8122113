/*
 * Wraps a game delegate in an object that the host can call. The typed overloads only fix which
 * argument lists are accepted; all of them hand the delegate to Make, which stores it with its
 * time in a ZkAndroidCallback and puts a ZkAndroidJavaProxy around that. Make also keeps a live
 * scene object in ZkAndroidCallback.Dummy, which the delayed deliveries of all proxies share.
 */
namespace Korvane.Game.Online.Bridge;

/// <summary>Makes the objects through which the host calls the game back, one for each of its nineteen argument lists.</summary>
public static class ZkAndroidJavaCallback
{
    public const string DODOREZU_INTERFACE_CALLBACK = "com.dodorezu.ZkActivity.IDoDorEzuCallback";

    private const string DummyName = "AndroidCallbacksDummy";

    /// <summary>
    /// The time picks the thread as well as the delay: -1 runs the callback on the thread the host
    /// calls from, while 0 already goes through the scheduler.
    /// </summary>
    public static ZkAndroidJavaProxy ProxyCallback(Action callback, float time) => Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<string?> callback, float time) => Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<string?, bool> callback, float time) => Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<string?, int> callback, float time) => Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<string?, string?> callback, float time) =>
        Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<string?, string?, bool, bool> callback, float time) =>
        Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<bool> callback, float time) => Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<int> callback, float time) => Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<string?, string?, string?, int> callback, float time) =>
        Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<string?, string?, int> callback, float time) =>
        Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<string?, string?, int, int> callback, float time) =>
        Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<int, bool> callback, float time) => Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<string?[]?> callback, float time) => Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<int, string?, string?> callback, float time) =>
        Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<int, string?> callback, float time) => Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<int, int, string?> callback, float time) =>
        Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<int, int, string?, string?> callback, float time) =>
        Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<int, int, int, string?> callback, float time) =>
        Make(callback, time);

    public static ZkAndroidJavaProxy ProxyCallback(Action<int, int, int, string?, string?> callback, float time) =>
        Make(callback, time);

    /// <summary>
    /// Taking a plain Delegate drops the parameter types, so a host call with the wrong argument
    /// list fails only when the delegate is invoked, not here.
    /// </summary>
    private static ZkAndroidJavaProxy Make(Delegate callback, float time)
    {
        // Filled in by the lambda; the return below relies on CheckThreadAttach having run it by
        // then.
        ZkAndroidJavaProxy? proxy = null;
        ThreadDispatcher.CheckThreadAttach(() =>
        {
            // The pattern fails for null and for a dead object alike. Dummy is read at each
            // delivery, so proxies made earlier use the replacement too.
            if (ZkAndroidCallback.Dummy is not { IsAlive: true })
                ZkAndroidCallback.Dummy = SceneObject.Create(DummyName);
            var callbackHolder = new ZkAndroidCallback();
            // Must precede any host call: without a delegate, DynamicInvoke returns without doing
            // anything.
            callbackHolder.Setup(callback, time);
            proxy = new ZkAndroidJavaProxy(callbackHolder);
        });
        return proxy!;
    }
}
