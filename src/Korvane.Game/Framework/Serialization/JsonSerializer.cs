/*
 * Reads and writes values as JSON, on a stream or as a string, with the settings held by the base
 * class. The stream forms go through CreateDefaultSerializer, so an override of it reaches them.
 * The string forms pass the settings to JsonConvert instead, which also takes in any global
 * JsonConvert.DefaultSettings.
 */
using System.Text;
using Newtonsoft.Json;

namespace Korvane.Game.Framework.Serialization;

/// <summary>JSON text, in UTF-8 without a byte-order mark on a stream: the format of key-value data sources.</summary>
public class JsonSerializer(JsonSerializerSettings? settings = null)
    : JsonSerializerBase(settings),
        IStreamSerializer,
        IStringSerializer
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Closes the stream.</summary>
    public virtual void Serialize(Stream stream, object? value)
    {
        using var text = new StreamWriter(stream, Utf8);
        using var writer = new JsonTextWriter(text);
        CreateDefaultSerializer().Serialize(writer, value);
    }

    /// <summary>Closes the stream.</summary>
    public virtual object? Deserialize(Stream stream, Type type)
    {
        // UTF-8 is assumed, but a byte-order mark at the start of the data overrides it.
        using var text = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        using var reader = new JsonTextReader(text);
        return CreateDefaultSerializer().Deserialize(reader, type);
    }

    public virtual string Serialize(object? value) => JsonConvert.SerializeObject(value, serializerSettings);

    public virtual object? Deserialize(string text, Type type) =>
        JsonConvert.DeserializeObject(text, type, serializerSettings);
}
