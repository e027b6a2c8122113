using System.Globalization;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Online.Notifications;

/// <summary>The device's local-notification package, on the one channel of the game.</summary>
public static class EngineNotificationManager
{
    public const string PackageClassName = "device.notifications.LocalNotifications";

    private static HostSdk Package => new(PackageClassName);

    public static void Initialize(Action? completion)
    {
        RegisterNotificationChannel();
        completion?.Invoke();
    }

    /// <summary>Default importance; every other option of the channel off.</summary>
    public static void RegisterNotificationChannel() =>
        Package.Call(
            "RegisterChannel",
            EngineNotificationSettings.ChannelId,
            EngineNotificationSettings.ChannelName,
            EngineNotificationSettings.ChannelDescription
        );

    /// <returns>The package's id of the notification, as decimal text.</returns>
    public static string ScheduleLocalNotification(
        string id,
        string title,
        string text,
        DateTime fireDate,
        string intentData
    )
    {
        var settings = EngineNotificationSettings.Instance;
        var platformId = Ask<int>(
            "SendNotification",
            EngineNotificationSettings.ChannelId,
            title,
            text,
            settings.SmallIconName,
            settings.LargeIconName,
            fireDate.ToString("o", CultureInfo.InvariantCulture),
            intentData
        );
        return platformId.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Text that is no number cancels the notification 0.</summary>
    public static void ClearNotification(string platformId) =>
        Package.Call("CancelNotification", int.TryParse(platformId, CultureInfo.InvariantCulture, out var id) ? id : 0);

    public static void ClearAllNotifications() => Package.Call("CancelAllNotifications");

    /// <summary>What the notification that opened the application carried, if one did.</summary>
    public static string? GetLastNotificationIntent() => Ask<string>("GetLastNotificationIntent");

    private static T? Ask<T>(string methodName, params object?[] args)
    {
        object? answer = null;
        ThreadDispatcher.CheckThreadAttach(() =>
            answer = World.Current.Platform.Host.FindClass(PackageClassName).CallStatic(methodName, args)
        );
        return answer is T value ? value : default;
    }
}
