using System.Diagnostics.CodeAnalysis;

namespace Korvane.Game.Battle.Upgrades;

/// <summary>A read-only view of a dictionary.</summary>
public interface ISimpleDictionary<TKey, TValue>
{
    bool IsEmpty { get; }
    ICollection<TKey> KeysCollection { get; }
    ICollection<TValue> ValuesCollection { get; }
    TValue this[TKey key] { get; }
    bool ContainsKey(TKey key);
    TValue GetValue(TKey key);
    bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value);
}

/// <summary>A sparse table from upgrade level to value, with entries only where the value changes.</summary>
public interface IUpgradeDictionary<TValue> : ISimpleDictionary<int, TValue>;

/// <summary>A copy of one of a balance record's tables by level.</summary>
public sealed class ValueByLevel<TValue>(IEnumerable<KeyValuePair<int, TValue>> source)
    : Dictionary<int, TValue>(source),
        IUpgradeDictionary<TValue>
{
    public bool IsEmpty => Count == 0;

    public ICollection<int> KeysCollection => Keys;

    public ICollection<TValue> ValuesCollection => Values;

    public TValue GetValue(int key) => this[key];
}
