/*
 * Converts Color and Color? to and from a JSON object with one float property per channel. Writing
 * emits a, r, g, b in that order. Reading loads the whole object before picking channels, so their
 * order in the data does not matter and extra properties are ignored.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Framework.Serialization;

/// <summary>Writes a colour as an object of its channels "a", "r", "g" and "b", from 0 to 1, and reads them by name.</summary>
public sealed class ColorConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Color) || objectType == typeof(Color?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // A Color? without a value arrives here as plain null, so it fails this pattern and is
        // written as JSON null.
        if (value is not Color color)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        (string Name, float Channel)[] channels = [("a", color.A), ("r", color.R), ("g", color.G), ("b", color.B)];
        foreach (var (name, channel) in channels)
        {
            writer.WritePropertyName(name);
            writer.WriteValue(channel);
        }
        writer.WriteEndObject();
    }

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        // Only Color? can hold null; a plain Color gets its default value instead.
        if (reader.TokenType == JsonToken.Null)
            return objectType == typeof(Color?) ? null : default(Color);
        var token = JObject.Load(reader);
        float Channel(string name) =>
            token[name]?.Value<float>()
            ?? throw new JsonSerializationException($"A colour lacks its channel '{name}'.");
        return new Color(Channel("r"), Channel("g"), Channel("b"), Channel("a"));
    }
}
