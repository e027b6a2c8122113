using Korvane.Game.Foundation.Tasks;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Online.Network;

/// <summary>A source of the network status. The last one made holds the setter.</summary>
public abstract class Reachability
{
    protected Reachability(Action<NetworkStatus> setter) => networkStatusSetter = setter;

    protected static Action<NetworkStatus>? networkStatusSetter { get; private set; }

    public abstract NetworkStatus GetNetworkStatus();
}

/// <summary>The device's network watch, which reports each change on the main thread in the next update.</summary>
public sealed class ReachabilityAndroid : Reachability
{
    public const string ClassName = "ZkNetworkReachability";
    public const string InitMethod = "ZkNetworkReachabilityInit";
    public const string NetworkStatusMethod = "ZkNetworkReachabilityNetworkStatus";

    public ReachabilityAndroid(Action<NetworkStatus> setter)
        : base(setter)
    {
        ZkAndroidJavaSingletone<ReachabilityAndroid>.RegisterClassName(ClassName);
        ZkAndroidJavaSingletone<ReachabilityAndroid>.CallStatic(
            InitMethod,
            ZkAndroidJavaCallback.ProxyCallback((int status) => networkStatusSetter?.Invoke((NetworkStatus)status), 0)
        );
    }

    public override NetworkStatus GetNetworkStatus() =>
        (NetworkStatus)ZkAndroidJavaSingletone<ReachabilityAndroid>.CallStatic<int>(NetworkStatusMethod);
}

/// <summary>Off the device: the engine's own reachability, looked at once a second by <see cref="ReachabilityEditorHandler"/>.</summary>
public sealed class ReachabilityEditor(Action<NetworkStatus> setter) : Reachability(setter)
{
    public override NetworkStatus GetNetworkStatus() => Map(World.Current.Platform.Web.IsReachable);

    /// <summary>The engine knows only whether it is reachable, which counts as a local network.</summary>
    internal static NetworkStatus Map(bool isReachable) =>
        isReachable ? NetworkStatus.ReachableViaWiFi : NetworkStatus.NotReachable;

    internal static void Report(NetworkStatus status) => networkStatusSetter?.Invoke(status);
}

/// <summary>Passes each change of the engine's reachability to the setter, within a second.</summary>
public sealed class ReachabilityEditorHandler
{
    public const float NetworkReachabilityCheckFrequency = 1.0f;

    private readonly CancellationTokenSource cancellation = new();
    private bool applicationNetworkReachability;

    public void StartChecking()
    {
        applicationNetworkReachability = World.Current.Platform.Web.IsReachable;
        CheckAsync(cancellation.Token).RunAsyncCancellationSilently();
    }

    public void StopChecking() => cancellation.Cancel();

    private async Task CheckAsync(CancellationToken token)
    {
        while (true)
        {
            await Wait.UnscaledSeconds(NetworkReachabilityCheckFrequency, token);
            var now = World.Current.Platform.Web.IsReachable;
            if (now == applicationNetworkReachability)
                continue;
            applicationNetworkReachability = now;
            ReachabilityEditor.Report(ReachabilityEditor.Map(now));
        }
    }
}
