/*
 * Loads the chances of one pool's entries from the save data and writes each change back. The
 * constructor sets them on the RewardItem objects themselves, so a caller that holds the same
 * objects reads the current chance straight from them. After that a miss tries to raise an entry's
 * chance and a hit resets it, and both store the outcome at once.
 */
using Korvane.Game.Data.Balance.Rewards;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Items;

namespace Korvane.Game.Menus.Rewards;

/// <summary>Keeps the chances of one pool's entries in step with the save data, for the length of a draw.</summary>
public sealed class RewardItemProbabilityHelper
{
    private readonly string poolId;
    private readonly Dictionary<string, RewardItem> entries;
    private readonly IRewardPoolPrefs savedChances;

    /// <summary>Gives every entry its saved chance.</summary>
    public RewardItemProbabilityHelper(string poolId, IEnumerable<RewardItem> items, IRewardPoolPrefs savedChances)
    {
        this.poolId = poolId;
        this.savedChances = savedChances;
        // Ids must be unique within the pool, as ToDictionary throws on a duplicate.
        entries = items.ToDictionary(entry => entry.Id);
        foreach (var (id, entry) in entries)
        {
            entry.SetDropProbability(savedChances.GetProbability(id, entry.DefaultProbability));
            Trace($"{id} has prob {entry.Probability}");
        }
    }

    /// <summary>For a miss.</summary>
    public bool TryIncreaseItemDropProbability(string itemId)
    {
        var entry = Find(itemId);
        var hasGrown = entry.TryIncreaseDropProbability();
        // Written whether or not the chance has grown, so the save always matches the entry.
        savedChances.SetProbability(itemId, entry.Probability);
        Trace($"{itemId} increased prob: {hasGrown}, now: {entry.Probability}");
        return hasGrown;
    }

    /// <summary>For a hit.</summary>
    public void ResetItemDropProbability(string itemId)
    {
        var entry = Find(itemId);
        entry.ResetDropProbability();
        savedChances.SetProbability(itemId, entry.Probability);
        Trace($"{itemId} reset prob after drop. now:{entry.Probability}");
    }

    private static void Trace(string message) => CustomDebug.Log("Content Probability >>> " + message);

    /// <summary>
    /// An unknown id throws instead of being skipped; the pool id is kept just for this message.
    /// </summary>
    private RewardItem Find(string itemId) =>
        entries.GetValueOrDefault(itemId)
        ?? throw new ContentException($"Couldn't find item with id {itemId} inside pool {poolId}");
}
