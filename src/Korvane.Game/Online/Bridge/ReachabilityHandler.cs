/*
 * Keeps the last network status given to SetNetworkStatus and tells listeners when it changes.
 */
namespace Korvane.Game.Online.Bridge;

/// <summary>How the device reaches the network.</summary>
public enum NetworkStatus
{
    NotReachable,
    ReachableViaWwan,
    ReachableViaWiFi,
}

/// <summary>The process's one holder of the network status.</summary>
public sealed class ReachabilityHandler
{
    public static ReachabilityHandler Instance => field ??= new ReachabilityHandler();

    /// <summary>
    /// WiFi is assumed until told otherwise, so a first report of WiFi raises nothing.
    /// </summary>
    public NetworkStatus NetworkStatus { get; private set; } = NetworkStatus.ReachableViaWiFi;

    public event Action<NetworkStatus>? NetworkReachabilityStatusChanged;

    public void SetNetworkStatus(NetworkStatus status)
    {
        if (status == NetworkStatus)
            return;
        // Stored before the event, so listeners reading the property see the new status.
        NetworkStatus = status;
        NetworkReachabilityStatusChanged?.Invoke(status);
    }
}
