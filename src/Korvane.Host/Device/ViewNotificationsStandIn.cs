using System.Collections.Concurrent;
using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>The device's older notification library: it keeps what is scheduled under each key, and shows nothing.</summary>
public sealed class ViewNotificationsStandIn
{
    public const string ClassName = "com.dodorezu.ZkNotificationManager.ZkNotificationManager";

    private readonly ConcurrentDictionary<string, List<object?[]>> byKey = new();

    /// <summary>The twelve arguments of each scheduling, by the notification's key.</summary>
    public IReadOnlyDictionary<string, List<object?[]>> Scheduled => byKey;

    public bool IsInitialized { get; private set; }

    public HostClass Create() =>
        new HostClass(ClassName)
            .Method("ZkNotificationInit", _ => IsInitialized = true)
            .Method(
                "ZkNotificationScheduleLocalNotification",
                arguments => byKey.GetOrAdd(arguments[0] as string ?? "", _ => []).Add(arguments)
            )
            .Method(
                "ZkNotificationCancelAllLocalNotificationWithKey",
                arguments => byKey.TryRemove(arguments[0] as string ?? "", out _)
            );
}
