/*
 * Gives the game one place to send events and user properties, for all back-ends or for chosen
 * ones. Each call is wrapped in an object and passed to a CallCache with a target type, where null
 * means that no single back-end was chosen. The array overloads repeat the single-type call.
 */
using Korvane.Game.Framework;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Online.Analytics.Dispatch;

/// <summary>Passes calls on to the processor, and keeps those that come before it has started.</summary>
[InitQueueService(-999, typeof(IAnalyticsManager))]
public sealed class AnalyticsManager : IAnalyticsManager
{
    /// <summary>
    /// Events and properties go through separate caches, so this class sets no order between a
    /// property and an event.
    /// </summary>
    private readonly CallCache<CachedEvent> events = new("analytics_event_cache");
    private readonly CallCache<CachedUserProperty> properties = new("analytics_property_cache");

    /// <summary>None until the start-up queue has reached it.</summary>
    public static IAnalyticsManager? Instance => Services.AnalyticsManager;

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
        events.Pass(new CachedEvent(eventName, parameters), null);

    public void SendEvent(Type type, string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
        events.Pass(new CachedEvent(eventName, parameters), type);

    /// <summary>
    /// A null or empty array sends nothing, unlike the overload without a type, and a type listed
    /// twice gets the event twice.
    /// </summary>
    public void SendEvent(Type[]? types, string eventName, IReadOnlyDictionary<string, string>? parameters = null)
    {
        foreach (var type in types ?? [])
            SendEvent(type, eventName, parameters);
    }

    public void SetUserProperty(string name, string value) =>
        properties.Pass(new CachedUserProperty(name, value), null);

    public void SetUserProperty(Type type, string name, string value) =>
        properties.Pass(new CachedUserProperty(name, value), type);

    public void SetUserProperty(Type[]? types, string name, string value)
    {
        foreach (var type in types ?? [])
            SetUserProperty(type, name, value);
    }
}
