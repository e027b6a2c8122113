/*
 * Converts Vector2, Vector3 and Vector4 to and from a JSON object with one float property per
 * component. Writing widens the vector to a Vector4 and remembers how many components are real, so
 * one path serves the three types. Reading chooses the components by the target type.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Framework.Serialization.JsonConverters;

/// <summary>Writes vectors as objects of "x", "y", "z" and "w". Not among the default converters.</summary>
public sealed class VectorConverter(bool enableVector2, bool enableVector3, bool enableVector4) : JsonConverter
{
    private static readonly Type V2 = typeof(Vector2);
    private static readonly Type V3 = typeof(Vector3);
    private static readonly Type V4 = typeof(Vector4);

    public VectorConverter()
        : this(true, true, true) { }

    public bool EnableVector2 { get; } = enableVector2;

    public bool EnableVector3 { get; } = enableVector3;

    public bool EnableVector4 { get; } = enableVector4;

    /// <summary>
    /// Types are compared exactly, so a nullable form such as Vector3? does not match. A type whose
    /// flag is off is left to other handling.
    /// </summary>
    public override bool CanConvert(Type objectType) =>
        (EnableVector2 && objectType == V2)
        || (EnableVector3 && objectType == V3)
        || (EnableVector4 && objectType == V4);

    public override void WriteJson(JsonWriter writer, object? value, Newtonsoft.Json.JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        // The count keeps the padding out of the output: a Vector2 of (3, 4) becomes 2 and (3, 4,
        // 0, 0), and only x and y are written.
        var (components, v) = value switch
        {
            Vector2 two => (2, new Vector4(two, 0, 0)),
            Vector3 three => (3, new Vector4(three, 0)),
            Vector4 four => (4, four),
            _ => throw new InvalidCastException($"{value.GetType()} is not a vector."),
        };
        writer.WriteStartObject();
        Write("x", v.X);
        Write("y", v.Y);
        if (components > 2)
            Write("z", v.Z);
        if (components > 3)
            Write("w", v.W);
        writer.WriteEndObject();

        void Write(string name, float component)
        {
            writer.WritePropertyName(name);
            writer.WriteValue(component);
        }
    }

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        Newtonsoft.Json.JsonSerializer serializer
    )
    {
        var json = reader.TokenType == JsonToken.Null ? null : JObject.Load(reader);
        // JSON null makes each component 0, so it reads as a zero vector through the same branches
        // below. An object that lacks a component the target needs throws instead.
        float Component(string name) =>
            json is null
                ? 0
                : (json[name] ?? throw new JsonSerializationException($"The vector has no \"{name}\".")).Value<float>();
        if (objectType == V2)
            return new Vector2(Component("x"), Component("y"));
        if (objectType == V3)
            return new Vector3(Component("x"), Component("y"), Component("z"));
        // Vector4 is the one type left that CanConvert accepts.
        return new Vector4(Component("x"), Component("y"), Component("z"), Component("w"));
    }
}
