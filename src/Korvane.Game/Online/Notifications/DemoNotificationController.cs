/*
 * Gives a tester a way to exercise NotificationManager by hand. The first frame initializes the
 * shared instance, and clicks are listened to only while the component is enabled. Each sending
 * button uses a fixed id, so pressing it again is refused until the clear button empties the
 * manager.
 */
using Korvane.Engine.Ui;

namespace Korvane.Game.Online.Notifications;

/// <summary>A test screen's four buttons that register notifications on the shared manager, or clear them.</summary>
public sealed class DemoNotificationController : Component
{
    public const string Text = "Test notification text";

    public required Button SendMinuteButton { get; init; }

    public required Button SendHourButton { get; init; }

    public required Button SendRepeatableButton { get; init; }

    public required Button ClearButton { get; init; }

    protected override void WhenFirstFrame() => NotificationManager.Instance.Initialize();

    protected override void WhenEnabled()
    {
        SendMinuteButton.Clicked += SendMinute;
        SendHourButton.Clicked += SendHour;
        SendRepeatableButton.Clicked += SendRepeatable;
        ClearButton.Clicked += Clear;
    }

    protected override void WhenDisabled()
    {
        SendMinuteButton.Clicked -= SendMinute;
        SendHourButton.Clicked -= SendHour;
        SendRepeatableButton.Clicked -= SendRepeatable;
        ClearButton.Clicked -= Clear;
    }

    /// <summary>
    /// Local time, because the manager compares fire dates with the local clock and its window of
    /// hours.
    /// </summary>
    private static DateTime Now => World.Current.Platform.WallClock.GetLocalNow().DateTime;

    private static void SendMinute() => Register("testId0", TimeSpan.FromMinutes(1), 1);

    private static void SendHour() => Register("testId1", TimeSpan.FromHours(1), 1);

    /// <summary>
    /// Seven daily showings: pressed at 12:00, it asks for 12:01 today and on the six days after.
    /// </summary>
    private static void SendRepeatable() => Register("testId2", TimeSpan.FromMinutes(1), 7);

    private static void Clear() => NotificationManager.Instance.ClearAllNotifications();

    private static void Register(string id, TimeSpan after, int showCount) =>
        NotificationManager.Instance.RegisterLocalNotification(new(id, Text, Now + after, showCount));
}
