using System.Runtime.Serialization;
using Korvane.Game.Framework.Reflection;
using Newtonsoft.Json;

namespace Korvane.Game.Foundation.Serialization;

/// <summary>A value that is stored as its type's name and its JSON text. The text chooses the type: for shipped data only.</summary>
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
        if (!string.IsNullOrEmpty(json))
            Value = JsonConvert.DeserializeObject(json, TypeFinder.Find(type ?? "") ?? typeof(object));
    }
}
