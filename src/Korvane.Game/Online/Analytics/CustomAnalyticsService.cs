/*
 * Sends the game's own events by id. InitializeService fetches the processor and collector and
 * fills the containers; SendEvent then asks each container for the id, lets it build the
 * parameters, and passes them to the processor, which turns values into text. Events go to one
 * back-end by type, while user properties take the untyped call meant for them all. The processor
 * works through AnalyticsManager.Instance and drops the call when there is none.
 */
using System.Globalization;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Analytics.Dispatch;
using Korvane.Game.Online.Analytics.Events;
using Modules.AmplitudeAnalytics;

namespace Korvane.Game.Online.Analytics;

/// <summary>Sends the game's own events, each after the fourteen user properties, to the Amplitude back-end.</summary>
[InitQueueService(3008, typeof(ICustomAnalyticsService))]
public sealed class CustomAnalyticsService : ICustomAnalyticsService, IInitializableService
{
    private readonly UserPropertiesEventData userProperties = new();
    /// <summary>
    /// Empty until InitializeService has run, so an earlier SendEvent does nothing and never
    /// touches the null processor and collector.
    /// </summary>
    private readonly List<IBaseEventsContainer> containers = [];
    private ICustomAnalyticsProcessor? processor;
    private IDataCollectorService? collector;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        processor = container.GetRequiredService<ICustomAnalyticsProcessor>();
        collector = container.GetRequiredService<IDataCollectorService>();
        containers.Add(new CommonEventsContainer(collector));
        containers.Add(new TutorialEventsContainer(collector));
        foreach (var events in containers)
            events.Register();
        onCompleteCallback();
    }

    /// <exception cref="LostEventException">The id is empty.</exception>
    public void SendEvent(string eventId, DataObject? values = null)
    {
        // The loop doesn't stop at a match: an id known to both containers is sent once for each,
        // and one known to neither sends nothing.
        foreach (var events in containers)
        {
            if (!events.IsEventExists(eventId))
                continue;
            var parameters = events.GetData(eventId, values);
            // The count is updated after the event's parameters are built but before the user
            // properties are read from the same collector, so moving this line could change the
            // reported figures.
            collector!.UpdateEventsCount(eventId, parameters);
            processor!.ProcessUserProperty(userProperties.GetData(collector, null));
            processor.ProcessEvent(eventId, parameters);
        }
    }
}

/// <summary>Turns the game's events into text and hands them to the analytics manager.</summary>
public interface ICustomAnalyticsProcessor
{
    void ProcessEvent(string eventId, IReadOnlyDictionary<string, string>? parameters);

    void ProcessEvent(string eventId, IReadOnlyDictionary<string, object?>? parameters);

    void ProcessUserProperty(IReadOnlyDictionary<string, object?> properties);
}

/// <inheritdoc cref="ICustomAnalyticsProcessor"/>
[InitQueueService(3007, typeof(ICustomAnalyticsProcessor))]
public sealed class CustomAnalyticsProcessor : ICustomAnalyticsProcessor, IInitializableService
{
    /// <summary>
    /// There is no state to prepare, so it completes at once.
    /// </summary>
    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    ) => onCompleteCallback();

    /// <summary>To the Amplitude back-end only.</summary>
    public void ProcessEvent(string eventId, IReadOnlyDictionary<string, string>? parameters) =>
        AnalyticsManager.Instance?.SendEvent(typeof(AmplitudeAnalyticsServiceImplementor), eventId, parameters);

    /// <summary>
    /// The dictionary of strings selects the overload above, so this doesn't call itself, and null
    /// parameters stay null. Text limits fractions to seven digits, which turns a float of 12345678
    /// into 1.234568E+07.
    /// </summary>
    public void ProcessEvent(string eventId, IReadOnlyDictionary<string, object?>? parameters) =>
        ProcessEvent(eventId, parameters?.ToDictionary(pair => pair.Key, pair => Text(pair.Value)));

    /// <summary>To every back-end that sampling lets hear it.</summary>
    public void ProcessUserProperty(IReadOnlyDictionary<string, object?> properties)
    {
        foreach (var (key, value) in properties)
            AnalyticsManager.Instance?.SetUserProperty(key, Text(value));
    }

    /// <summary>Whole numbers in digits, fractions in the general format with up to seven significant digits.</summary>
    private static string Text(object? value) =>
        value switch
        {
            float number => number.ToString("G7", CultureInfo.InvariantCulture),
            double number => number.ToString("G7", CultureInfo.InvariantCulture),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };
}
