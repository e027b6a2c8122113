using Korvane.Game.Data.Preferences;
using Korvane.Game.Framework;
using Newtonsoft.Json;

namespace Korvane.Game.Online.Analytics.Dispatch;

/// <summary>Calls of one kind that wait, in the save, for the processor. They go out ahead of the first call that finds it.</summary>
internal sealed class CallCache<TCall>(string key)
    where TCall : CachedCall
{
    private readonly List<TCall> waiting = Load(key);

    /// <param name="type">The back-end's class; none for all of them.</param>
    public void Pass(TCall call, Type? type)
    {
        if (Services.AnalyticsProcessor is not { } processor)
        {
            call.TypeName = type?.FullName;
            waiting.Add(call);
            CustomPlayerPrefs.SetObjectValue(key, waiting);
            return;
        }

        if (waiting.Count > 0)
            Replay(processor);
        call.Deliver(processor, type);
    }

    private static List<TCall> Load(string key)
    {
        try
        {
            return [.. CustomPlayerPrefs.GetObjectValue<List<TCall?>>(key, []).OfType<TCall>()];
        }
        catch (JsonException exception)
        {
            Log.Warning($"The analytics cache {key} is unreadable and is dropped: {exception.Message}");
            return [];
        }
    }

    /// <summary>A name from the save is never used to load a type: it can only pick one of the configured back-ends.</summary>
    private static Type? FindBackEnd(string typeName) =>
        Services
            .AnalyticsManagerSettings?.Services.Select(service => service.GetType())
            .FirstOrDefault(type => type.FullName == typeName.Split(',')[0]);

    private void Replay(IAnalyticsProcessor processor)
    {
        TCall[] calls = [.. waiting];
        waiting.Clear();
        CustomPlayerPrefs.DeleteKey(key);
        foreach (var call in calls)
        {
            if (call.TypeName is null)
                call.Deliver(processor, null);
            else if (FindBackEnd(call.TypeName) is { } type)
                call.Deliver(processor, type);
        }
    }
}

/// <summary>A call to the processor, in the form in which it is stored.</summary>
internal abstract record CachedCall
{
    [JsonProperty("type", Order = -2)]
    public string? TypeName { get; set; }

    public abstract void Deliver(IAnalyticsProcessor processor, Type? type);
}

/// <summary>An event to send.</summary>
internal sealed record CachedEvent(
    [property: JsonProperty("eventName")] string EventName,
    [property: JsonProperty("parameters")] IReadOnlyDictionary<string, string>? Parameters
) : CachedCall
{
    public override void Deliver(IAnalyticsProcessor processor, Type? type)
    {
        if (type is null)
            processor.SendEvent(EventName, Parameters);
        else
            processor.SendEvent(type, EventName, Parameters);
    }
}

/// <summary>A user property to set.</summary>
internal sealed record CachedUserProperty(
    [property: JsonProperty("name")] string Name,
    [property: JsonProperty("value")] string Value
) : CachedCall
{
    public override void Deliver(IAnalyticsProcessor processor, Type? type)
    {
        if (type is null)
            processor.SetUserProperty(Name, Value);
        else
            processor.SetUserProperty(type, Name, Value);
    }
}
