/*
 * Converts Color and Color32, plain or nullable, to and from one JSON shape, so data written from
 * either type can be read as the other. Writing first brings the value to a Color with components
 * from bytes divided by 255. Reading loads the whole object, finds components by name in any
 * order, and throws when one is missing.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Framework.Serialization.JsonConverters;

/// <summary>Writes both colour types, and their nullable forms, as float components "a", "r", "g", "b".</summary>
public sealed class ColorConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        (Nullable.GetUnderlyingType(objectType) ?? objectType) is var type
        && (type == typeof(Color) || type == typeof(Color32));

    public override void WriteJson(JsonWriter writer, object? value, Newtonsoft.Json.JsonSerializer serializer)
    {
        var color = value switch
        {
            null => (Color?)null,
            Color plain => plain,
            Color32 bytes => new Color(bytes.R / 255f, bytes.G / 255f, bytes.B / 255f, bytes.A / 255f),
            _ => throw new InvalidCastException($"{value.GetType()} is not a colour."),
        };
        if (color is not { } c)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        Write("a", c.A);
        Write("r", c.R);
        Write("g", c.G);
        Write("b", c.B);
        writer.WriteEndObject();

        void Write(string name, float component)
        {
            writer.WritePropertyName(name);
            writer.WriteValue(component);
        }
    }

    /// <summary>
    /// A 32-bit colour takes each component as written, from 0 to 1, so that what this converter writes comes back.
    /// </summary>
    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        Newtonsoft.Json.JsonSerializer serializer
    )
    {
        // The target may be a nullable form, so it is unwrapped before the test, as in CanConvert.
        var isBytes = (Nullable.GetUnderlyingType(objectType) ?? objectType) == typeof(Color32);
        // Null survives only for a nullable target; a plain one gets the default of its own type.
        if (reader.TokenType == JsonToken.Null)
            return Nullable.GetUnderlyingType(objectType) is not null ? null
                : isBytes ? (object)default(Color32)
                : default(Color);
        var json = JObject.Load(reader);
        float Component(string name) =>
            (json[name] ?? throw new JsonSerializationException($"The colour has no \"{name}\".")).Value<float>();
        var (r, g, b, a) = (Component("r"), Component("g"), Component("b"), Component("a"));
        return isBytes ? new Color32(ToByte(r), ToByte(g), ToByte(b), ToByte(a)) : (object)new Color(r, g, b, a);
    }

    /// <summary>
    /// Undoes the division by 255. Rounding matters because a product can land just under the whole
    /// number, such as 127.99999 for 128, and a bare cast would cut it to 127. The clamp keeps
    /// out-of-range input within a byte: 1.2 gives 306, which becomes 255.
    /// </summary>
    private static byte ToByte(float component) => (byte)Math.Clamp(MathF.Round(component * 255), 0, 255);
}
