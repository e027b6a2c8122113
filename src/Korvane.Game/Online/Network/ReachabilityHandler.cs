namespace Korvane.Game.Online.Network;

/// <summary>How the device reaches the internet, if at all.</summary>
public enum NetworkStatus
{
    NotReachable,
    ReachableViaWwan,
    ReachableViaWiFi,
}

/// <summary>The one holder of the network status. It changes, and its event is raised, only on the main thread.</summary>
public sealed class ReachabilityHandler
{
    private static ReachabilityHandler? instance;

    private Action<NetworkStatus>? statusChanged;

    private ReachabilityHandler() { }

    /// <summary>Made on first use with the status of the moment, which raises no event.</summary>
    public static ReachabilityHandler Instance
    {
        get
        {
            if (instance is null)
            {
                var handler = new ReachabilityHandler();
                var source = new ReachabilityAndroid(handler.SetNetworkStatus);
                handler.NetworkStatus = source.GetNetworkStatus();
                instance = handler;
            }
            return instance;
        }
    }

    public NetworkStatus NetworkStatus { get; private set; }

    /// <summary>Listeners may be added and removed from any thread.</summary>
    public event Action<NetworkStatus>? NetworkReachabilityStatusChanged
    {
        add
        {
            Action<NetworkStatus>? seen,
                current = statusChanged;
            do seen = current;
            while ((current = Interlocked.CompareExchange(ref statusChanged, seen + value, seen)) != seen);
        }
        remove
        {
            Action<NetworkStatus>? seen,
                current = statusChanged;
            do seen = current;
            while ((current = Interlocked.CompareExchange(ref statusChanged, seen - value, seen)) != seen);
        }
    }

    internal void SetNetworkStatus(NetworkStatus status)
    {
        if (status == NetworkStatus)
            return;
        NetworkStatus = status;
        statusChanged?.Invoke(status);
    }
}
