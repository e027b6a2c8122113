using Korvane.Engine.Assets;

namespace Korvane.Game.Foundation.Registries;

/// <summary>A configuration that carries its own key.</summary>
public interface IStorageable<out TKey>
{
    TKey Key { get; }
}

/// <summary>An ordered list of configurations, asked for by key. Of two equal keys the first counts.</summary>
public abstract class ConfigsListStorage<TKey, TConfig> : DataAsset
    where TConfig : IStorageable<TKey>
{
    public required IReadOnlyList<TConfig> Configs { get; set; }

    public List<TKey> Keys => [.. Configs.Select(config => config.Key)];

    public TConfig GetConfig(TKey key)
    {
        for (var i = 0; i < Configs.Count; i++)
        {
            if (EqualityComparer<TKey>.Default.Equals(Configs[i].Key, key))
                return Configs[i];
        }
        throw new ConfigNotFoundException($"{key}", Name);
    }

    public List<TConfig> GetConfigs(IEnumerable<TKey> keys) => [.. keys.Select(GetConfig)];
}
