/*
 * Answers notification calls from two dictionaries in memory, with no timer and no file, so an
 * entry stays past its fire date until it is cancelled. Create binds the handlers to this
 * instance: sending stores an entry under a new id and returns that id, which cancelling then
 * takes. The public views read the same dictionaries.
 */
using System.Collections.Concurrent;
using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>The device's local notifications: it keeps what is scheduled, and shows nothing.</summary>
public sealed class NotificationsStandIn
{
    public const string ClassName = "device.notifications.LocalNotifications";

    private readonly ConcurrentDictionary<int, ScheduledNotification> scheduled = new();
    /// <summary>
    /// Raised before use, so the first notification gets id 1. CancelNotification falls back to 0
    /// when its argument is not an int, and so removes nothing.
    /// </summary>
    private int lastId;

    /// <summary>What waits to be shown, by the device's id.</summary>
    public IReadOnlyDictionary<int, ScheduledNotification> Scheduled => scheduled;

    public IReadOnlyCollection<string> Channels => channels.Keys.ToArray();

    private readonly ConcurrentDictionary<string, string> channels = new();

    public HostClass Create() =>
        new HostClass(ClassName)
            .Method("RegisterChannel", arguments => channels[Text(arguments, 0)] = Text(arguments, 1))
            .Method(
                "SendNotification",
                arguments =>
                {
                    var id = Interlocked.Increment(ref lastId);
                    // Argument 5 must parse as a date, or nothing is stored; RoundtripKind keeps a
                    // time ending in Z as UTC. Arguments 3 and 4 are not kept.
                    scheduled[id] = new ScheduledNotification(
                        Text(arguments, 0),
                        Text(arguments, 1),
                        Text(arguments, 2),
                        DateTime.Parse(
                            Text(arguments, 5),
                            System.Globalization.CultureInfo.InvariantCulture,
                            System.Globalization.DateTimeStyles.RoundtripKind
                        ),
                        Text(arguments, 6)
                    );
                    return id;
                }
            )
            .Method("CancelNotification", arguments => scheduled.TryRemove(arguments[0] as int? ?? 0, out _))
            .Method("CancelAllNotifications", _ => scheduled.Clear())
            .Method("GetLastNotificationIntent", _ => null);

    private static string Text(object?[] arguments, int index) => arguments.ElementAtOrDefault(index) as string ?? "";
}

public sealed record ScheduledNotification(
    string Channel,
    string Title,
    string Text,
    DateTime FireDate,
    string IntentData
);
