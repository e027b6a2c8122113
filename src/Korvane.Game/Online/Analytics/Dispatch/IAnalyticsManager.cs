namespace Korvane.Game.Online.Analytics.Dispatch;

/// <summary>Takes events.</summary>
public interface IEventLogger
{
    void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null);
}

/// <summary>Takes events for the back-end of one class.</summary>
public interface ITypedEventLogger
{
    void SendEvent(Type type, string eventName, IReadOnlyDictionary<string, string>? parameters = null);
}

/// <summary>Takes events for the back-ends of several classes.</summary>
public interface IMultipleTypedEventLogger
{
    void SendEvent(Type[]? types, string eventName, IReadOnlyDictionary<string, string>? parameters = null);
}

/// <summary>Takes facts about the player.</summary>
public interface IUserPropertySetter
{
    void SetUserProperty(string name, string value);
}

/// <summary>Takes facts about the player for the back-end of one class.</summary>
public interface ITypedUserPropertySetter
{
    void SetUserProperty(Type type, string name, string value);
}

/// <summary>Takes facts about the player for the back-ends of several classes.</summary>
public interface IMultipleTypedUserPropertySetter
{
    void SetUserProperty(Type[]? types, string name, string value);
}

/// <summary>The one door to the analytics back-ends. It may be used before they have started.</summary>
public interface IAnalyticsManager
    : IEventLogger,
        ITypedEventLogger,
        IMultipleTypedEventLogger,
        IUserPropertySetter,
        ITypedUserPropertySetter,
        IMultipleTypedUserPropertySetter;
