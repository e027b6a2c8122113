using Korvane.Engine.Platform;
using Korvane.Game.Online.Notifications;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Online;

/// <summary>The manager listens to the host's static visibility events, so each test runs with statics of its own.</summary>
public sealed class NotificationTests
{
    /// <summary>
    /// The simulated clock starts at this moment, eight in the morning, so it decides which dates
    /// in the tests have already passed.
    /// </summary>
    private static readonly DateTime Today = new(2026, 5, 1, 8, 0, 0);

    /// <summary>
    /// The minutes survive the move: 23:30 becomes 10:30 on the next day and 7:15 becomes 10:15 on
    /// the same day, while 15:00 lies inside the window and stays. The lambda is static and
    /// captures nothing, so the case's values go in as one tuple.
    /// </summary>
    [Theory]
    [InlineData(23, 30, 1, 10, 30)]
    [InlineData(7, 15, 0, 10, 15)]
    [InlineData(15, 0, 0, 15, 0)]
    public void A_date_outside_the_day_s_window_moves_to_its_next_ten_o_clock(
        int hour,
        int minute,
        int days,
        int toHour,
        int toMinute
    ) =>
        Isolated.Run(
            (hour, minute, days, toHour, toMinute),
            static given =>
            {
                using var phone = new Phone();
                Assert.True(
                    phone.Manager.RegisterLocalNotification(
                        new("a", "text", Today.Date.AddHours(given.hour).AddMinutes(given.minute), 1)
                    )
                );

                Assert.Equal(
                    Today.Date.AddDays(given.days).AddHours(given.toHour).AddMinutes(given.toMinute),
                    phone.Manager.RegisteredNotifications[0].fireDate
                );
            }
        );

    [Fact]
    public void Notifications_keep_an_hour_apart_and_a_date_inside_the_window_is_not_moved() =>
        Isolated.Run(static () =>
        {
            using var phone = new Phone();
            var sixAm = Today.Date.AddHours(6);
            Assert.True(phone.Manager.RegisterLocalNotification(new("first", "text", sixAm, 1)));
            // Both ask for six o'clock and are moved to ten. That hour is taken by the first, so
            // the second goes on to eleven.
            Assert.True(phone.Manager.RegisterLocalNotification(new("second", "text", sixAm, 1)));
            Assert.Equal(
                [Today.Date.AddHours(10), Today.Date.AddHours(11)],
                phone.Manager.RegisteredNotifications.Select(data => data.fireDate)
            );

            // 11:30 needs no move into the window, and a date that was not moved is refused when
            // it comes too close: it is only half an hour after the second notification. The next
            // call fails on its id alone, since 15:00 is free.
            Assert.False(phone.Manager.RegisterLocalNotification(new("near", "text", Today.Date.AddHours(11.5), 1)));
            Assert.False(phone.Manager.RegisterLocalNotification(new("first", "text", Today.Date.AddHours(15), 1)));
            Assert.False(
                phone.Manager.RegisterLocalNotification(new("late", "text", Today.Date.AddYears(1).AddHours(12), 1))
            );
            // The warnings are compared word for word in the order of the calls above. Those about
            // missing instances are left out, as they have nothing to do with dates or ids.
            Assert.Equal(
                [
                    "Time between notifications less, then minimal, notification near won't be set!",
                    "Notification id already exists, notification first won't be set!",
                    "Notification date is to big, notification late won't be set!",
                ],
                phone
                    .World.Entries.Where(entry => entry.Level == LogLevel.Warning)
                    .Select(entry => entry.Message)
                    .Where(message => !message.StartsWith("No instance of", StringComparison.Ordinal))
            );
        });

    [Fact]
    public void Going_to_the_background_schedules_every_day_and_coming_back_cancels_them() =>
        Isolated.Run(static () =>
        {
            using var phone = new Phone();
            Assert.True(
                phone.Manager.RegisterLocalNotification(
                    new("week", "text", Today.Date.AddHours(12), 7, intentData: "open")
                )
            );
            Assert.True(
                phone.Manager.RegisterLocalNotification(new("titled", "other", Today.Date.AddHours(14), 1, "Come back"))
            );

            phone.World.World.Lifecycle.NotifyPause(true);
            // The pause takes effect on the device within one step of the world, and the same
            // holds for the return below.
            phone.World.Step();
            // A registration becomes one device notification for each day it repeats: seven for
            // week and one for titled. The manager keeps the seven identifiers under the id week.
            Assert.Equal(8, phone.Device.Scheduled.Count);
            Assert.Equal(7, phone.Manager.RegisteredNotificationsIdentifiers["week"].Count);
            // The week registration gave no title, so Korvane is filled in, while its intent data
            // is passed on unchanged.
            Assert.Contains(
                phone.Device.Scheduled.Values,
                scheduled => scheduled is { Title: "Korvane", IntentData: "open", Channel: "default_channel" }
            );
            Assert.Contains(phone.Device.Scheduled.Values, scheduled => scheduled.Title == "Come back");

            phone.World.World.Lifecycle.NotifyPause(false);
            phone.World.Step();
            Assert.Empty(phone.Device.Scheduled);

            // The switch is read when the game goes to the background, so turning it off after
            // registering is enough to keep the device empty.
            phone.Manager.AreNotificationsEnabled = false;
            phone.World.World.Lifecycle.NotifyPause(true);
            phone.World.Step();
            Assert.Empty(phone.Device.Scheduled);
        });

    /// <summary>A world whose host keeps what is scheduled, with a manager started in it.</summary>
    private sealed class Phone : IDisposable
    {
        public Phone()
        {
            // Property initialisers run before the constructor's body, so Device already exists
            // when it is handed to the host layer. The zero offset makes the wall clock read
            // exactly the time in Today.
            World = new TestWorld(
                new PlatformServices
                {
                    IsDevelopmentBuild = true,
                    WallClock = new SimulatedClock(new DateTimeOffset(Today, TimeSpan.Zero)),
                    Host = DeviceLayer.Create(notifications: Device),
                }
            );
            // The manager object is created before the world, so it may be started only here, once
            // the world's clock and host are in place.
            Manager.Initialize();
        }

        public NotificationsStandIn Device { get; } = new();
        public TestWorld World { get; }
        public NotificationManager Manager { get; } = new();

        public void Dispose() => World.Dispose();
    }
}

public sealed class ViewNotificationTests
{
    [Fact]
    public void The_builder_checks_key_id_and_title_and_each_build_is_a_copy()
    {
        var builder = new Korvane.Game.Online.Notifications.Obsolete.NotificationDataBuilder().SetKey("k").SetId("1");
        // Key and id are set, so the missing title is what Build complains about.
        Assert.Equal("Title", Assert.Throws<ArgumentNullException>(builder.Build).ParamName);

        // An empty title is accepted; only one that was never set is refused. Without
        // SetDaysRepeat the count is 1.
        var first = builder.SetTitle("").Build();
        var second = builder.SetTitle("again").SetDaysRepeat(3).Build();
        // The builder was changed after the first build, yet the first result keeps its old title
        // and count.
        Assert.Equal(("", 1), (first.Title, first.DaysRepeat));
        Assert.Equal(("again", 3), (second.Title, second.DaysRepeat));
    }

    [Fact]
    public void Scheduling_sends_twelve_arguments_with_the_settings_and_cancelling_goes_by_key()
    {
        Isolated.Run(static () =>
        {
            var device = new ViewNotificationsStandIn();
            using var world = new TestWorld(
                new PlatformServices { IsDevelopmentBuild = true, Host = DeviceLayer.Create(viewNotifications: device) }
            );
            Korvane.Game.Online.Notifications.Obsolete.ZkNotificationManager.Init();
            Korvane.Game.Online.Notifications.Obsolete.ZkNotificationManager.ScheduleLocalNotification(
                "daily",
                "1",
                "Come back",
                "A duel waits",
                new DateTime(2026, 5, 1, 12, 0, 0),
                2
            );

            // A repeat of two days is sent as one call with the count in slot 10, unlike
            // NotificationManager, which schedules each day separately.
            var sent = device.Scheduled["daily"].Single();
            Assert.True(device.IsInitialized);
            Assert.Equal(12, sent.Length);
            // The colour constant is too large for an int, so the cast must be unchecked; it wraps
            // to -16777216.
            Assert.Equal(
                ["daily", "1", null, null, null, "Come back", unchecked((int)0xFF000000), "A duel waits"],
                sent[..8]
            );
            Assert.Equal((2, null), (sent[10], sent[11]));

            // The argument is the key, daily, and not the id, 1.
            Korvane.Game.Online.Notifications.Obsolete.ZkNotificationManager.CancelAllLocalNotification("daily");
            Assert.Empty(device.Scheduled);
        });
    }
}
