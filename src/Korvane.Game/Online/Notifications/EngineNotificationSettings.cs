/*
 * Holds the channel constants and the options that the notification classes read when they
 * register the channel and schedule.
 */
using Korvane.Game.Foundation.Singletons;

namespace Korvane.Game.Online.Notifications;

/// <summary>How the device shows the game's notifications.</summary>
public sealed class EngineNotificationSettings : AssetSingleton<EngineNotificationSettings>
{
    public const string ChannelId = "default_channel";
    public const string ChannelName = "Application Notifications";
    public const string ChannelDescription = "All application android notifications";

    /// <summary>
    /// The value NotificationManager.Initialize passes as the default when it reads the saved
    /// switch.
    /// </summary>
    public bool DefaultEnabledNotifications { get; init; } = true;

    /// <summary>
    /// Sent with each scheduled notification.
    /// </summary>
    public string SmallIconName { get; init; } = "app_icon_small";

    public string LargeIconName { get; init; } = "app_icon_large";

    public bool ShowInForeground { get; init; } = true;

    public bool AutoSendRequest { get; init; } = true;
}
