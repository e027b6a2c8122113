/*
 * Builds a demo scene of four buttons and a text board. The buttons are handed to a
 * DemoNotificationController, while a private component rewrites the board on each frame from what
 * NotificationManager holds. The two are joined only through that manager, so the board shows the
 * effect of a press without any event between them.
 */
using Korvane.Game.Online.Notifications;

namespace Korvane.Host.Demos;

/// <summary>Registers test notifications, which the device schedules when the window is hidden.</summary>
public static class NotificationsDemo
{
    public static readonly SceneAsset Scene = new(
        "NotificationsDemo",
        stage =>
        {
            var canvas = DemoStage.Build(stage, "Local notifications");
            // The labels' order decides which button is which: the controller below takes them by
            // index, 0 to 3, so a label moved here must move there too.
            var buttons = DemoStage.Buttons(canvas, "In a minute", "In an hour", "Every day", "Clear");
            var board = DemoStage.Board(canvas);
            canvas.SceneObject.Add(
                new DemoNotificationController
                {
                    SendMinuteButton = buttons[0],
                    SendHourButton = buttons[1],
                    SendRepeatableButton = buttons[2],
                    ClearButton = buttons[3],
                }
            );
            canvas.SceneObject.Add(new RegistrationBoard { Board = board });
        }
    );

    /// <summary>Lists the registered notifications.</summary>
    private sealed class RegistrationBoard : Component, IFrameListener
    {
        public required Korvane.Engine.Ui.Label Board { get; init; }

        public void Frame(float deltaTime)
        {
            var registered = NotificationManager.Instance.RegisteredNotifications;
            Board.Text =
                registered.Count == 0
                    ? "Nothing is registered."
                    : string.Join(
                        '\n',
                        registered.Select(data =>
                            $"{data.notificationId}: {data.fireDate:yyyy-MM-dd HH:mm}, {data.notificationShowCount} day(s)"
                        )
                    );
        }
    }
}
