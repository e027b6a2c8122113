using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Battle.Upgrades;

/// <summary>A table by level that is authored in a configuration asset, not in a balance document.</summary>
public class SerializableValueByLevel<TValue> : SerializableDictionary<int, TValue>, IUpgradeDictionary<TValue>
{
    public bool IsEmpty => Count == 0;

    public ICollection<int> KeysCollection => Keys;

    public ICollection<TValue> ValuesCollection => Values;

    public TValue GetValue(int key) => this[key];
}

/// <inheritdoc/>
public sealed class SerializableFloatByLevel : SerializableValueByLevel<float>;

/// <inheritdoc/>
public sealed class SerializableIntByLevel : SerializableValueByLevel<int>;
