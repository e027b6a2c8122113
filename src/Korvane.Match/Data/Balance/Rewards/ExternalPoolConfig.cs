namespace Korvane.Game.Data.Balance.Rewards;

/// <summary>The document that names each chest's skin and list, by pool id.</summary>
public sealed class PoolConfigContainer(Dictionary<string, ExternalPoolConfig>? chests = null) : BalanceRecord
{
    public IReadOnlyDictionary<string, ExternalPoolConfig> Chests => Required(chests);
}

/// <summary>One chest's skin and list. An empty text counts as missing.</summary>
public sealed class ExternalPoolConfig(string? skinId = null, string? listId = null) : ParameterRecord
{
    public string SkinId => Required(skinId is "" ? null : skinId);

    public string ListId => Required(listId is "" ? null : listId);
}

/// <summary>The document that lists the content items' ids.</summary>
public sealed class ItemIdsContainer(List<string>? items = null) : BalanceRecord
{
    public IReadOnlyList<string> Items => Required(items);
}
