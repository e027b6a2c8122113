using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;

namespace Korvane.Testing;

/// <summary>Hears every socket this process connects, from any thread, for as long as it lives.</summary>
public sealed class SocketWatch : IDisposable
{
    private readonly ActivityListener listener;

    public SocketWatch()
    {
        listener = new ActivityListener
        {
            ShouldListenTo = source => source.Name == "Experimental.System.Net.Sockets",
            Sample = (ref ActivityCreationOptions<ActivityContext> _) => ActivitySamplingResult.AllDataAndRecorded,
            ActivityStopped = activity =>
            {
                if (activity.GetTagItem("network.peer.address") is { } peer)
                    Peers.Enqueue(peer.ToString()!);
            },
        };
        ActivitySource.AddActivityListener(listener);
    }

    /// <summary>The addresses connected to, as the runtime gives them.</summary>
    public ConcurrentQueue<string> Peers { get; } = new();

    /// <summary>Those outside the loopback range.</summary>
    public IEnumerable<string> Outside =>
        Peers.Where(peer => !IPAddress.TryParse(peer.Split('%')[0], out var address) || !IPAddress.IsLoopback(address));

    public void Dispose() => listener.Dispose();
}
