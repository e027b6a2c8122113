/*
 * Converts a value to one BSON document on a stream and back, with the text forms layered on the
 * stream forms, so the text is the Base64 of the same bytes. A call makes its own Newtonsoft
 * serializer from the settings the base class holds.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Korvane.Game.Framework.Serialization;

/// <summary>One BSON document per value: the format of the framework's data files. As text, its Base64.</summary>
public class BsonSerializer(JsonSerializerSettings? settings = null)
    : JsonSerializerBase(settings),
        IStreamSerializer,
        IStringSerializer
{
    /// <summary>Closes the stream.</summary>
    public virtual void Serialize(Stream stream, object? value)
    {
        using var binary = new BinaryWriter(stream);
        using var writer = new BsonDataWriter(binary);
        CreateDefaultSerializer().Serialize(writer, value);
    }

    /// <summary>Closes the stream.</summary>
    public virtual object? Deserialize(Stream stream, Type type)
    {
        using var binary = new BinaryReader(stream);
        using var reader = new BsonDataReader(binary);
        return CreateDefaultSerializer().Deserialize(reader, type);
    }

    public virtual string Serialize(object? value)
    {
        using var memory = new MemoryStream();
        Serialize(memory, value);
        // The stream overload has closed the memory stream by now. ToArray still works on a closed
        // MemoryStream, where reading its Length would throw.
        return Convert.ToBase64String(memory.ToArray());
    }

    public virtual object? Deserialize(string text, Type type) =>
        Deserialize(new MemoryStream(Convert.FromBase64String(text)), type);
}
