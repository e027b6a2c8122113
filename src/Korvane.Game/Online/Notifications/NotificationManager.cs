/*
 * Keeps the wanted notifications in memory and gives them to the device only when the application
 * goes to the background. Registering moves a date into the day's window, checks it against the
 * dates already reserved and stores the record without a device call. On each change of
 * application state the device's schedule is wiped, and on the way to the background it is rebuilt
 * from the stored records through EngineNotificationManager. Initialize must come first, since it
 * subscribes to that change and reads the saved switch.
 */
using Korvane.Game.Data.Preferences;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Online.Notifications;

/// <summary>Local notifications that the application wants to show later.</summary>
public interface INotificationManager
{
    bool AreNotificationsEnabled { get; set; }

    /// <summary>
    /// Maps each registered id to the device's ids for its showings; the list stays empty until a
    /// background pass schedules them.
    /// </summary>
    IReadOnlyDictionary<string, List<string>> RegisteredNotificationsIdentifiers { get; }

    void Initialize();

    /// <returns>Whether at least one of its days could be reserved.</returns>
    bool RegisterLocalNotification(NotificationData data);

    void UnregisterLocalNotification(string id);

    void ClearAllNotifications();
}

/// <summary>
/// Hands the registered notifications to the device each time the application goes to the background, between
/// 10:00 and 22:00, an hour apart at least, in the future and less than a year ahead.
/// </summary>
[InitQueueService(6, typeof(INotificationManager))]
public sealed class NotificationManager : INotificationManager, IInitializableService
{
    public const string EnabledKey = "are_notifications_enabled";
    public const int MinNotificationHour = 10;
    public const int MaxNotificationHour = 22;
    public const int HoursInDay = 24;
    public const string ProductName = "Korvane";

    private static NotificationManager? instance;

    private readonly float minHoursBetweenNotifications = 1;
    private readonly List<NotificationData> registeredNotifications = [];
    private readonly Dictionary<string, List<string>> registeredNotificationsIdentifiers = [];
    /// <summary>
    /// Dates reserved since the last clearing, by registration or by a background pass. IsDateFree
    /// measures the minimum gap against these.
    /// </summary>
    private readonly List<DateTime> notificationDates = [];
    private bool areNotificationsEnabled = true;
    private Action? initializationCompleted;

    /// <summary>Made on first use, apart from the one the service container makes.</summary>
    public static NotificationManager Instance => instance ??= new NotificationManager();

    public bool AreNotificationsEnabled
    {
        get => areNotificationsEnabled;
        // Only a real change is saved. Nothing is scheduled or cancelled here: the next change of
        // application state acts on the new value, and registering works even while the switch is
        // off.
        set
        {
            if (value == areNotificationsEnabled)
                return;
            areNotificationsEnabled = value;
            CustomPlayerPrefs.SetBool(EnabledKey, value);
        }
    }

    public IReadOnlyDictionary<string, List<string>> RegisteredNotificationsIdentifiers =>
        registeredNotificationsIdentifiers;

    public IReadOnlyList<NotificationData> RegisteredNotifications => registeredNotifications;

    private TimeSpan MinGap => TimeSpan.FromHours(minHoursBetweenNotifications);

    private static DateTime Now => World.Current.Platform.WallClock.GetLocalNow().DateTime;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        initializationCompleted = onCompleteCallback;
        Initialize();
    }

    public void Initialize()
    {
        ZkApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationStateChanged;
        areNotificationsEnabled = CustomPlayerPrefs.GetBool(
            EnabledKey,
            EngineNotificationSettings.Instance.DefaultEnabledNotifications
        );
        // Emptied before the callback runs, so a later Initialize does not report completion a
        // second time.
        var completed = initializationCompleted;
        initializationCompleted = null;
        if (areNotificationsEnabled)
        {
            EngineNotificationManager.RegisterNotificationChannel();
            completed?.Invoke();
            ClearAllNotifications();
        }
        else
            completed?.Invoke();
    }

    public bool RegisterLocalNotification(NotificationData data)
    {
        var fire = VerifyDate(data.fireDate);
        if (registeredNotificationsIdentifiers.ContainsKey(data.notificationId))
        {
            CustomDebug.LogWarning(
                "Notification id already exists, notification " + data.notificationId + " won't be set!"
            );
            return false;
        }
        if (data.notificationShowCount <= 0)
            return false;

        var accepted = false;
        // Each day is judged alone, so a clash on one day drops that day and keeps the rest. The
        // days of one notification lie 24 hours apart and cannot clash with each other.
        for (var day = 0; day < data.notificationShowCount; day++)
        {
            var date = fire.AddDays(day);
            if (!IsDateFree(date, data.notificationId))
                continue;
            notificationDates.Add(date);
            accepted = true;
        }
        if (!accepted)
            return false;
        registeredNotificationsIdentifiers[data.notificationId] = [];
        // The moved date is stored, not the requested one, so the background pass counts its days
        // from a time inside the window.
        registeredNotifications.Add(data with { fireDate = fire });
        return true;
    }

    public void UnregisterLocalNotification(string id)
    {
        if (registeredNotificationsIdentifiers.Remove(id, out var platformIds))
            platformIds.ForEach(EngineNotificationManager.ClearNotification);
        // FindAll returns a new list, which allows removing from registeredNotifications inside
        // the loop.
        foreach (var data in registeredNotifications.FindAll(data => data.notificationId == id))
        {
            registeredNotifications.Remove(data);
            notificationDates.Remove(data.fireDate);
        }
    }

    public void ClearAllNotifications()
    {
        notificationDates.Clear();
        registeredNotifications.Clear();
        registeredNotificationsIdentifiers.Clear();
        EngineNotificationManager.ClearAllNotifications();
    }

    /// <summary>Moves a date outside the day's window to the next 10 o'clock, then to the first free hour of that day.</summary>
    private DateTime VerifyDate(DateTime date)
    {
        // The window includes 10:00 and excludes 22:00, so 21:59 is kept as it is.
        if (date.Hour is >= MinNotificationHour and < MaxNotificationHour)
            return date;
        // Whole hours are added and the minutes stay: 08:20 gains 2 hours and becomes 10:20 the
        // same day, while 23:15 gains 24 + 10 - 23 = 11 hours and becomes 10:15 the next day.
        var moved = date.AddHours(
            date.Hour < MinNotificationHour
                ? MinNotificationHour - date.Hour
                : HoursInDay + MinNotificationHour - date.Hour
        );
        var sameDay = notificationDates.FindAll(taken => taken.Day == moved.Day && taken.Month == moved.Month);
        var (isFree, candidate) = FindFreeSlot(sameDay, moved);
        // With no free slot before 22:00 the plain moved date is returned, and the caller's
        // IsDateFree decides whether it can be used.
        return isFree && candidate.Hour <= MaxNotificationHour - 1 ? candidate : moved;
    }

    /// <summary>
    /// Steps forward an hour at each clash. With 10:00 and 11:00 taken, 10:15 clashes with the
    /// first and becomes 11:15, which clashes with the second and becomes 12:15, which is free.
    /// Crossing into another day ends the search as failed, which also bounds the recursion.
    /// </summary>
    private (bool IsFree, DateTime Candidate) FindFreeSlot(List<DateTime> taken, DateTime candidate)
    {
        foreach (var date in taken)
        {
            if ((candidate - date).Duration() >= MinGap)
                continue;
            candidate += MinGap;
            if (date.Day != candidate.Day)
                return (false, candidate);
            // A later slot may come close to a date that was already passed by: look again from the first.
            return FindFreeSlot(taken, candidate);
        }
        return (true, candidate);
    }

    /// <summary>
    /// Accepts a date strictly after now, strictly less than a year ahead and at least MinGap from
    /// every reserved date. Exactly one hour apart is allowed; a date equal to now is refused.
    /// </summary>
    private bool IsDateFree(DateTime date, string id)
    {
        var now = Now;
        if (date <= now)
        {
            CustomDebug.LogWarningFormat(
                "Notification date {0} is less than {1}, notification {2} won't be set!",
                date,
                now,
                id
            );
            return false;
        }
        if (date >= now.AddYears(1))
        {
            CustomDebug.LogWarning("Notification date is to big, notification " + id + " won't be set!");
            return false;
        }
        if (notificationDates.Exists(taken => (date - taken).Duration() < MinGap))
        {
            CustomDebug.LogWarning(
                "Time between notifications less, then minimal, notification " + id + " won't be set!"
            );
            return false;
        }
        return true;
    }

    private void OnApplicationStateChanged(bool isEnteredBackground)
    {
        // Runs on the return to the foreground too, and when notifications are off, so the device
        // then holds no pending ones.
        EngineNotificationManager.ClearAllNotifications();
        // Without this, each stored date would meet its own reservation from registration, a gap
        // of zero, and be refused.
        notificationDates.Clear();
        if (!isEnteredBackground || !areNotificationsEnabled)
            return;
        foreach (var data in registeredNotifications)
        {
            for (var day = 0; day < data.notificationShowCount; day++)
            {
                // Checked again because time has passed since registration. With 7 showings from
                // Monday 12:00 and a background pass on Wednesday at 13:00, the first three are
                // skipped and four are scheduled.
                var date = data.fireDate.AddDays(day);
                if (!IsDateFree(date, data.notificationId))
                    continue;
                var title = string.IsNullOrEmpty(data.notificationTitle) ? ProductName : data.notificationTitle;
                // The key is present because registering, unregistering and clearing change the
                // list and this dictionary together.
                registeredNotificationsIdentifiers[data.notificationId]
                    .Add(
                        EngineNotificationManager.ScheduleLocalNotification(
                            data.notificationId,
                            title,
                            data.notificationText,
                            date,
                            data.intentData
                        )
                    );
                notificationDates.Add(date);
            }
        }
    }
}
