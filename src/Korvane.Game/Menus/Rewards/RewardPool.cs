/*
 * Turns a pool id and a player's rank into a filled Reward. Entries that the rank or the item's
 * own state rules out are dropped first; the rest are selected either by weight, up to a drawn
 * count, or each by its own chance. Add then resolves every selected entry to an item and an
 * amount, going down through entries that name another pool. Selection by chance also updates the
 * saved chances, so one draw influences later ones.
 */
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Balance.Rewards;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation.Chance;
using Korvane.Game.Menus.Items;

namespace Korvane.Game.Menus.Rewards;

/// <summary>Draws rewards from the pools of the balance documents.</summary>
public sealed class RewardPool(
    IContentDatabase database,
    IRewardPoolPrefs savedChances,
    IExternalGameSettingsService settings
)
{
    public const string DefaultContentPool = "DefaultContent";
    public const string SingleItem = "ITEM";
    public const string ItemList = "LIST";

    /// <summary>A new, unsorted reward.</summary>
    public Reward GetPoolReward(string poolId, int playerRank)
    {
        var reward = new Reward();
        foreach (var entry in GetFilteredRewardItems(poolId, playerRank))
            Add(entry, reward, playerRank, multiplier: 1);
        RewardPoolLog.ValidatePoolReward(settings.GetPoolItems(poolId), reward);
        return reward;
    }

    private List<RewardItem> GetFilteredRewardItems(string poolId, int rank)
    {
        var pool = settings.GetPoolItems(poolId);
        var available = pool.Items.Where(entry => IsRewardItemAvailable(entry, rank));
        return pool.UseDropSizeLimit ? SelectByWeight(pool, available) : SelectByChance(pool, available);
    }

    private static List<RewardItem> SelectByWeight(ExternalPoolItemsConfig pool, IEnumerable<RewardItem> available)
    {
        var candidates = available.Select(entry => new Weightable<RewardItem>(entry, entry.Weight)).ToList();
        var selected = new List<RewardItem>();
        // Each pick leaves the candidates before the next draw. The loop also ends when Random
        // gives no pick, so fewer entries than the drawn count can come out.
        for (var left = pool.GetRandomDropCount(); left > 0 && candidates.Random() is { } pick; left--)
        {
            candidates.Remove(pick);
            selected.Add(pick.Value);
        }
        return selected;
    }

    private List<RewardItem> SelectByChance(ExternalPoolItemsConfig pool, IEnumerable<RewardItem> available)
    {
        // Must be made before the loop: its constructor puts the saved chances on the very entries
        // whose Probability is read below. It takes all the pool's entries, but only available
        // ones roll, so the others keep their chance.
        var chances = new RewardItemProbabilityHelper(pool.Id, pool.Items, savedChances);
        var selected = new List<RewardItem>();
        foreach (var entry in available)
        {
            // A roll equal to the chance is a hit: at a Probability of 30, a roll of 30 selects
            // the entry and 31 is a miss.
            if (Rng.Range(0, 100) > entry.Probability)
            {
                chances.TryIncreaseItemDropProbability(entry.Id);
                continue;
            }
            selected.Add(entry);
            chances.ResetItemDropProbability(entry.Id);
        }
        return selected;
    }

    /// <summary>
    /// Both rank bounds are inclusive, and an item that isn't IConditional counts as available. A
    /// list entry needs a selection from its own pool to give something, which recurses, so pools
    /// must not name each other in a circle.
    /// </summary>
    private bool IsRewardItemAvailable(RewardItem entry, int rank) =>
        rank >= entry.RankMin
        && rank <= entry.RankMax
        && entry.Type switch
        {
            SingleItem => ItemOf(entry) is not IConditional { IsAvailable: false },
            ItemList => GetFilteredRewardItems(entry.Field, rank).Count > 0,
            _ => throw new ContentException($"wrong Type parameter in {entry.GetType().Name}"),
        };

    /// <summary>An entry that names a pool stands for one pick from it, multiplied by the entry's amount.</summary>
    private void Add(RewardItem entry, Reward reward, int rank, int multiplier)
    {
        // Amounts multiply on the way down: a list entry that rolls 2, leading to an item that
        // rolls 5, adds 10. The inner selection is drawn anew here, apart from the one that
        // checked availability, so it can come out empty and then adds nothing.
        var amount = Rng.Range(entry.ValueMin, entry.ValueMax) * multiplier;
        if (entry.Type == SingleItem)
            reward.AddItem(ItemOf(entry), amount);
        else if (GetFilteredRewardItems(entry.Field, rank) is { Count: > 0 } inner)
            Add(inner[Rng.Range(0, inner.Count)], reward, rank, amount);
    }

    private IContentItem ItemOf(RewardItem entry) => database.GetContentItem<IContentItem>(entry.Field);
}
