using Korvane.Game.Framework.Serialization.JsonConverters;
using Newtonsoft.Json;

namespace Korvane.Game.Framework.Serialization;

/// <summary>A serializer over the JSON package, with settings shared by every call.</summary>
public abstract class JsonSerializerBase(JsonSerializerSettings? settings)
{
    protected readonly JsonSerializerSettings serializerSettings = settings ?? CreateDefaultSettings();

    /// <summary>Deserialization makes new objects and collections rather than filling the ones there, and colours are known.</summary>
    public static JsonSerializerSettings CreateDefaultSettings() =>
        new() { ObjectCreationHandling = ObjectCreationHandling.Replace, Converters = [new ColorConverter()] };

    public virtual Newtonsoft.Json.JsonSerializer CreateDefaultSerializer() =>
        Newtonsoft.Json.JsonSerializer.Create(serializerSettings);
}
