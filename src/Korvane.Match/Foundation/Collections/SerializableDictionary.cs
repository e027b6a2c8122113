using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Korvane.Game.Foundation.Collections;

/// <summary>
/// An authored table. In a recipe it is filled like any dictionary; stored, it is two parallel lists, from which
/// every load rebuilds it. Changes made in between are never written back to the lists.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    [JsonProperty]
    private readonly List<TKey> keysList = [];

    [JsonProperty]
    private readonly List<TValue> valuesList = [];

    public SerializableDictionary() { }

    public SerializableDictionary(IEnumerable<TKey> keys, IEnumerable<TValue> values)
    {
        keysList.AddRange(keys);
        valuesList.AddRange(values);
        OnAfterDeserialize();
    }

    public TValue this[TKey key, TValue defaultValue] => TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>A key without a value is skipped, and a repeated key keeps its last value.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        foreach (var (key, value) in keysList.Zip(valuesList))
            this[key] = value;
    }

    [OnDeserialized]
    private void Rebuild(StreamingContext context) => OnAfterDeserialize();
}

/// <summary>Queries on authored tables.</summary>
public static class SerializableDictionaryExtensions
{
    public static bool IsEmpty<TKey, TValue>(this SerializableDictionary<TKey, TValue> dictionary)
        where TKey : notnull => dictionary.Count == 0;
}
