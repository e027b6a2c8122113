/*
 * Gathers content items into typed entries, puts them in order and pays them out. AddItem either
 * adds to an entry that is already present or has EntryFor choose an entry class from the item's
 * interface, and SortItems and ApplyPrizes then work on that same list. When ApplyPrizes has gone
 * through the whole list it sets a flag, and from then on all three methods throw, so filling and
 * sorting have to come first.
 */
using System.Runtime.CompilerServices;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Items;

namespace Korvane.Game.Menus.Rewards;

/// <summary>A bag of content items: filled, sorted for showing, and then paid exactly once.</summary>
public sealed class Reward
{
    private List<IContentReward> items = [];
    private bool prizesAlreadyApplied;

    public IReadOnlyList<IContentReward> Items => items;

    public int ItemsCount => items.Count;

    public bool IsEmpty => items.Count == 0;

    /// <summary>An item that is here already keeps its one entry; its count grows if it has one.</summary>
    public void AddItem(IContentItem newItem, int count)
    {
        RequireUnpaid();
        // Matches by reference, so counts merge when the same item object is passed again: adding
        // 3 to an entry whose Count is 5 leaves 8.
        var entry = items.Find(item => item.ContentItem == newItem);
        if (entry is null)
            items.Add(EntryFor(newItem, count));
        else if (entry is ICountable countable)
            countable.Count += count;
        CustomDebug.Log($"Adding {newItem.Name} (x{count}) to reward {GetHashCode()}");
    }

    /// <summary>The most exciting first.</summary>
    public void SortItems()
    {
        RequireUnpaid();
        // The sort is stable, so items of equal priority stay in the order they were added. It
        // builds a new list, and an Items reference taken earlier keeps the old order.
        items = [.. items.OrderByDescending(item => item.ContentItem.SortPriority)];
    }

    /// <param name="eventSource">One of <see cref="EventSourceTypes"/>, or empty.</param>
    public void ApplyPrizes(string eventSource)
    {
        RequireUnpaid();
        foreach (var item in items)
        {
            item.ApplyPrize(eventSource);
            var amount = item is ICountable countable ? $" (x{countable.Count})" : "";
            CustomDebug.Log($"Collecting {item.ContentItem.Name}{amount} from reward {GetHashCode()}");
        }
        prizesAlreadyApplied = true;
    }

    /// <summary>
    /// Only a countable item uses the count; for a single item or a chest it is dropped.
    /// </summary>
    private static IContentReward EntryFor(IContentItem item, int count) =>
        item switch
        {
            ICountableContentItem countable => new CountableContentReward(countable, count),
            IUncountableContentItem single => new UncountableContentReward(single),
            IChestContentItem chest => new ChestContentReward(chest),
            _ => throw new ContentException($"Unknown item type {item.GetType().Name}"),
        };

    /// <summary>
    /// The compiler fills in the calling method's name, so callers pass nothing and the message
    /// still says which action was refused.
    /// </summary>
    private void RequireUnpaid([CallerMemberName] string action = "")
    {
        if (prizesAlreadyApplied)
            throw new ContentException($"Reward prizes have been already applied. Can't complete action: {action}");
    }
}
