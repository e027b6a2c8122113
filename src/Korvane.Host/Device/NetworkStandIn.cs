using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>The device's network watch. It reports Wi-Fi, which the device always claims to have, so that ads can be shown.</summary>
public static class NetworkStandIn
{
    public const string ClassName = "com.dodorezu.ZkNetworkReachability.ZkNetworkReachability";

    public const int ReachableViaWiFi = 2;

    /// <summary>The status never changes, so the callback it is given is kept but never called.</summary>
    public static HostClass Create()
    {
        IHostProxy? listener = null;
        return new HostClass(ClassName)
            .Method(
                "ZkNetworkReachabilityInit",
                arguments => listener = ActivityStandIn.Argument<IHostProxy>(arguments, 0)
            )
            .Method("ZkNetworkReachabilityNetworkStatus", _ => ReachableViaWiFi);
    }
}
