/*
 * Bridges models and their stored form for the data sources. One class names a source after its
 * model type and checks the type of what was read. The other tells stream serializers from string
 * serializers and moves a model to or from a stream or a text with either. Its four steps return
 * false for a serializer of neither kind, which the callers log; failures inside a serializer pass
 * through to them.
 */
using System.Text;
using Korvane.Game.Framework.Serialization;

namespace Korvane.Game.Framework.DataSources;

public static class DataSourceUtilities
{
    /// <summary>
    /// Name leaves out the namespace, so two model classes of the same name get the same default
    /// identifier.
    /// </summary>
    public static string GetIdentifierFromType<T>() => typeof(T).Name;

    public static string GetPathFromIdentifier(string identifier) => identifier + ".dat";

    /// <exception cref="InvalidCastException">The object is of another type.</exception>
    public static T? ConvertToDataModel<T>(object? data)
        where T : DataModel =>
        data switch
        {
            // Null passes through, so that callers can tell nothing stored from an object of the
            // wrong type, which throws.
            null => null,
            T model => model,
            _ => throw new InvalidCastException(
                $"The type if data '{data.GetType()}' doesn't match expected type of data model '{typeof(T)}'"
            ),
        };
}

/// <summary>The four ways between a model and a stream or text, whichever kind of serializer there is.</summary>
internal static class SerializationSteps
{
    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <returns>False when the serializer is of neither kind.</returns>
    public static bool ToStream(ISerializer serializer, Stream stream, object model)
    {
        // The stream kind is asked first here and in FromStream, the string kind first in ToText
        // and FromText. A serializer of both kinds thus uses its native form for each target, and
        // each pair must keep the same order to read back what it wrote.
        switch (serializer)
        {
            case IStreamSerializer streams:
                streams.Serialize(stream, model);
                return true;
            case IStringSerializer strings:
                // Disposing the writer flushes its buffer, and it also closes the caller's stream.
                using (var writer = new StreamWriter(stream, Utf8))
                    writer.Write(strings.Serialize(model));
                return true;
            default:
                return false;
        }
    }

    public static bool FromStream(ISerializer serializer, Stream stream, Type type, out object? model)
    {
        switch (serializer)
        {
            case IStreamSerializer streams:
                model = streams.Deserialize(stream, type);
                return true;
            case IStringSerializer strings:
                using (var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true))
                    model = strings.Deserialize(reader.ReadToEnd(), type);
                return true;
            default:
                model = null;
                return false;
        }
    }

    public static bool ToText(ISerializer serializer, object model, out string text)
    {
        switch (serializer)
        {
            case IStringSerializer strings:
                text = strings.Serialize(model);
                return true;
            case IStreamSerializer streams:
                var memory = new MemoryStream();
                streams.Serialize(memory, model);
                // Base64 carries arbitrary bytes as text: the bytes 1, 2, 3 become "AQID", which
                // FromText turns back before it deserializes.
                text = Convert.ToBase64String(memory.ToArray());
                return true;
            default:
                text = "";
                return false;
        }
    }

    public static bool FromText(ISerializer serializer, string text, Type type, out object? model)
    {
        switch (serializer)
        {
            case IStringSerializer strings:
                model = strings.Deserialize(text, type);
                return true;
            case IStreamSerializer streams:
                model = streams.Deserialize(new MemoryStream(Convert.FromBase64String(text)), type);
                return true;
            default:
                model = null;
                return false;
        }
    }

    /// <summary>The message, then the failure itself.</summary>
    public static void LogFailure(string message, Exception failure)
    {
        Log.Error(message);
        Log.Exception(failure);
    }
}
