namespace Korvane.Game.Data.Balance.Rewards;

/// <summary>The document of reward pools, by pool id.</summary>
public sealed class PoolItemsContainer(Dictionary<string, ExternalPoolItemsConfig>? lists = null) : BalanceRecord
{
    public IReadOnlyDictionary<string, ExternalPoolItemsConfig> Lists => Required(lists);
}

/// <summary>A reward pool. With a drop size, that many entries are drawn by weight; without, each rolls its own chance.</summary>
public sealed class ExternalPoolItemsConfig(
    List<RewardItem>? items = null,
    int? dropSizeMin = null,
    int? dropSizeMax = null
) : KeyedRecord
{
    public const int DropSizeUnlimitedValue = -1;

    public IReadOnlyList<RewardItem> Items => Required(items);

    public bool UseDropSizeLimit => dropSizeMin != DropSizeUnlimitedValue && dropSizeMax != DropSizeUnlimitedValue;

    public int? DropSizeMin => UseDropSizeLimit ? dropSizeMin : null;

    /// <summary>Never reached, unless it equals the minimum.</summary>
    public int? DropSizeMax => UseDropSizeLimit ? dropSizeMax : null;

    public int GetRandomDropCount() =>
        Rng.Range(
            dropSizeMin ?? throw Invalid("DropSizeMin is not set for pool "),
            dropSizeMax ?? throw Invalid("DropSizeMax is not set for pool ")
        );

    public void ValidateDropSize()
    {
        if (dropSizeMin == 0 || dropSizeMax == 0)
            throw Invalid("Zero drop size set for reward pool with id ");
        if (dropSizeMin < DropSizeUnlimitedValue || dropSizeMax < DropSizeUnlimitedValue)
            throw Invalid("Invalid drop size set for reward pool with id ");
        if (dropSizeMin > dropSizeMax)
            throw Invalid("Min drop size is greater than max. id: ");
    }

    public void ValidateItems()
    {
        foreach (var item in Items)
            item.ValidateId();
    }

    private ExternalSettingsException Invalid(string problem) => new(problem + Id);
}
