/*
 * Looks up a configuration in an authored table, and throws an exception naming the key and this
 * asset when the key is missing.
 */
using Korvane.Engine.Assets;
using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Foundation.Registries;

/// <summary>Configurations in a table by key.</summary>
public abstract class ConfigsStorage<TType, TConfig> : DataAsset
    where TType : notnull
{
    public required SerializableDictionary<TType, TConfig> Configs { get; init; }

    public TConfig GetConfigByType(TType type) =>
        Configs.TryGetValue(type, out var config) ? config : throw new ConfigNotFoundException($"{type}", Name);
}
