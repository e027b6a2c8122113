namespace Korvane.Game.Online.Notifications;

/// <summary>A local notification to show later, on as many days in a row as its show count.</summary>
/// <param name="notificationTitle">Empty for the application's product name.</param>
public readonly record struct NotificationData(
    string notificationId,
    string notificationText,
    DateTime fireDate,
    int notificationShowCount,
    string notificationTitle = "",
    string intentData = ""
);
