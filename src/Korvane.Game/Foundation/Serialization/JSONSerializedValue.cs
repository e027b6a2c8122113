using System.Runtime.Serialization;
using Korvane.Game.Framework.Reflection;
using Newtonsoft.Json;

namespace Korvane.Game.Foundation.Serialization;

/// <summary>
/// A value that is stored as its type's name and its JSON text. The name may choose only a plain value or one of the
/// game's data types, or an array, a list or a dictionary of those; any other is logged and the value is dropped
/// unread.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class JSONSerializedValue
{
    [JsonProperty]
    private string? json;

    [JsonProperty]
    private string? type;

    public object? Value
    {
        get;
        set
        {
            field = value;
            type = value?.GetType().FullName;
            json = JsonConvert.SerializeObject(value);
        }
    }

    [OnSerializing]
    private void Refresh(StreamingContext context)
    {
        if (Value is not null)
            json = JsonConvert.SerializeObject(Value);
    }

    [OnDeserialized]
    private void Restore(StreamingContext context)
    {
        if (string.IsNullOrEmpty(json))
            return;
        if (string.IsNullOrEmpty(type))
        {
            // Kept without a name, so that it is read as a plain object again and not as the reader's document type.
            var untyped = type;
            Value = JsonConvert.DeserializeObject(json, typeof(object));
            type = untyped;
        }
        else if (TypeTable.Values.Find(type) is { } valueType)
            Value = JsonConvert.DeserializeObject(json, valueType);
        else
            Log.Warning($"A stored value of the type {type} is not one the game reads, and is dropped.");
    }
}
