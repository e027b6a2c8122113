namespace Korvane.Game.Online.Notifications.Obsolete;

/// <summary>A notification with a view of its own, repeated every few days. All of one key are cancelled together.</summary>
public sealed class NotificationData
{
    public NotificationData() { }

    public NotificationData(NotificationData other) =>
        (Key, Id, Title, Description, FireDate, DaysRepeat, CustomViewFactoryClassName) = (
            other.Key,
            other.Id,
            other.Title,
            other.Description,
            other.FireDate,
            other.DaysRepeat,
            other.CustomViewFactoryClassName
        );

    public string? Key { get; set; }

    public string? Id { get; set; }

    public string? Title { get; set; }

    public string? Description { get; set; }

    public DateTime FireDate { get; set; }

    public int DaysRepeat { get; set; }

    /// <summary>The host class that builds the notification's view; none for the plain one.</summary>
    public string? CustomViewFactoryClassName { get; set; }
}

/// <summary>Builds records; each <see cref="Build"/> gives a copy, so the builder may go on.</summary>
public sealed class NotificationDataBuilder
{
    private readonly NotificationData data = new() { DaysRepeat = 1 };

    public NotificationDataBuilder SetKey(string? key) => With(() => data.Key = key);

    public NotificationDataBuilder SetId(string? id) => With(() => data.Id = id);

    public NotificationDataBuilder SetTitle(string? title) => With(() => data.Title = title);

    public NotificationDataBuilder SetDescription(string? description) => With(() => data.Description = description);

    public NotificationDataBuilder SetFireDate(DateTime fireDate) => With(() => data.FireDate = fireDate);

    public NotificationDataBuilder SetDaysRepeat(int daysRepeat) => With(() => data.DaysRepeat = daysRepeat);

    public NotificationDataBuilder SetCustomViewFactoryClassName(string? className) =>
        With(() => data.CustomViewFactoryClassName = className);

    /// <exception cref="ArgumentNullException">The key, id or title is absent, checked in that order.</exception>
    public NotificationData Build()
    {
        ArgumentNullException.ThrowIfNull(data.Key, "Key");
        ArgumentNullException.ThrowIfNull(data.Id, "Id");
        ArgumentNullException.ThrowIfNull(data.Title, "Title");
        return new NotificationData(data);
    }

    private NotificationDataBuilder With(Action change)
    {
        change();
        return this;
    }
}
