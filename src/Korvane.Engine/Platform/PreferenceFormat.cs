using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Korvane.Engine.Platform;

/// <summary>
/// The bytes of a preference file: a line with a checksum, then a JSON object. Ints are numbers and strings are
/// strings; a float is a list of one string, which keeps its kind and lets it be infinite.
/// </summary>
internal static class PreferenceFormat
{
    private const int ChecksumLineLength = 17;

    public static byte[] Encode(Dictionary<string, object> values)
    {
        var body = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(body, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        return [.. ChecksumLine(body.WrittenSpan), .. body.WrittenSpan];
    }

    /// <exception cref="InvalidDataException">The bytes are not what <see cref="Encode"/> wrote.</exception>
    public static Dictionary<string, object> Decode(byte[] bytes)
    {
        var body = bytes.AsMemory(Math.Min(ChecksumLineLength, bytes.Length));
        if (!bytes.AsSpan().StartsWith(ChecksumLine(body.Span)))
            throw new InvalidDataException("Its checksum does not match.");
        try
        {
            using var json = JsonDocument.Parse(body);
            return json
                .RootElement.EnumerateObject()
                .ToDictionary(member => member.Name, member => ReadValue(member.Value));
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        if (value is int whole)
            json.WriteNumberValue(whole);
        else if (value is float real)
            json.WriteRawValue($"[\"{real.ToString(CultureInfo.InvariantCulture)}\"]");
        else
            json.WriteStringValue((string)value);
    }

    private static object ReadValue(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.Number => value.GetInt32(),
            JsonValueKind.Array => float.Parse(value[0].ToString(), CultureInfo.InvariantCulture),
            _ => (object)value.ToString(),
        };

    /// <summary>64-bit FNV-1a: it guards against accidents, not against a player with an editor.</summary>
    private static byte[] ChecksumLine(ReadOnlySpan<byte> body)
    {
        var hash = 0xCBF29CE484222325;
        foreach (var octet in body)
            hash = (hash ^ octet) * 0x100000001B3;
        return Encoding.ASCII.GetBytes($"{hash:x16}\n");
    }
}
