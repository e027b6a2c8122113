/*
 * Schedules and cancels notifications by static calls to a host class through the Java bridge.
 * Init copies the look of the view from the settings asset into static fields, and every later
 * scheduling call sends those copies along with the notification's own data. Both public
 * scheduling overloads end in the one private Schedule, so the argument list for the host is
 * written in a single place.
 */
using System.Globalization;
using Korvane.Game.Foundation.Colors;
using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Online.Notifications.Obsolete;

/// <summary>The pictures and colours of the host-drawn notification view.</summary>
public sealed class ZkNotificationSettings : AssetSingleton<ZkNotificationSettings>
{
    public string? NotificationIconTexture { get; init; }

    public string? ViewIconTexture { get; init; }

    public string? ViewBackgroundTexture { get; init; }

    /// <summary>
    /// Opaque black unless the asset sets another colour.
    /// </summary>
    public Color32 TitleColor { get; init; } = new(0, 0, 0, 255);

    public Color32 DescriptionColor { get; init; } = new(0, 0, 0, 255);
}

/// <summary>The older way to notify: the host's own notification library draws a view and repeats it.</summary>
public static class ZkNotificationManager
{
    public const string MethodInit = "ZkNotificationInit";
    public const string MethodScheduleLocalNotification = "ZkNotificationScheduleLocalNotification";
    public const string MethodCancelAllLocalNotificationWithKey = "ZkNotificationCancelAllLocalNotificationWithKey";

    /// <summary>
    /// Copies taken by Init. A change in the settings reaches the host only after Init runs again.
    /// </summary>
    private static string? notificationIconName;
    private static string? viewIconName;
    private static string? viewBackgroundName;
    private static int titleColor;
    private static int descriptionColor;

    /// <summary>
    /// A static constructor runs before the first static method call or field access, so the host
    /// class name is registered before any call needs it.
    /// </summary>
    static ZkNotificationManager() => ZkAndroidJavaSingletone<Marker>.RegisterClassName(nameof(ZkNotificationManager));

    /// <summary>Must come before scheduling, or the pictures and colours go empty.</summary>
    public static void Init()
    {
        var settings = ZkNotificationSettings.Instance;
        (notificationIconName, viewIconName, viewBackgroundName) = (
            settings.NotificationIconTexture,
            settings.ViewIconTexture,
            settings.ViewBackgroundTexture
        );
        (titleColor, descriptionColor) = (settings.TitleColor.ToInt(), settings.DescriptionColor.ToInt());
        ZkAndroidJavaSingletone<Marker>.CallStatic(MethodInit);
    }

    /// <summary>
    /// Passes no view factory, so the notification gets the plain view; use the record overload to
    /// name one.
    /// </summary>
    public static void ScheduleLocalNotification(
        string key,
        string id,
        string title,
        string description,
        DateTime fireDate,
        int daysRepeat
    ) => Schedule(key, id, title, description, fireDate, daysRepeat, null);

    public static void ScheduleLocalNotification(NotificationData data) =>
        Schedule(
            data.Key,
            data.Id,
            data.Title,
            data.Description,
            data.FireDate,
            data.DaysRepeat,
            data.CustomViewFactoryClassName
        );

    /// <summary>
    /// Takes the key shared by a group, not the id of a single notification.
    /// </summary>
    public static void CancelAllLocalNotification(string key) =>
        ZkAndroidJavaSingletone<Marker>.CallStatic(MethodCancelAllLocalNotificationWithKey, key);

    /// <summary>
    /// The host method receives its arguments by position, so their order and types here must match
    /// its signature. Colours travel as packed integers and the date as text in the format of the
    /// current culture.
    /// </summary>
    private static void Schedule(
        string? key,
        string? id,
        string? title,
        string? description,
        DateTime fireDate,
        int daysRepeat,
        string? customViewFactoryClassName
    ) =>
        ZkAndroidJavaSingletone<Marker>.CallStatic(
            MethodScheduleLocalNotification,
            key,
            id,
            notificationIconName,
            viewIconName,
            viewBackgroundName,
            title,
            titleColor,
            description,
            descriptionColor,
            fireDate.ToString("G", CultureInfo.CurrentCulture),
            daysRepeat,
            customViewFactoryClassName
        );

    /// <summary>Keys the bridge to the host class of the same name.</summary>
    private sealed class Marker;
}
