using Korvane.Game.Foundation;
using Korvane.Game.Menus.Items;

namespace Korvane.Game.Menus.Rewards;

/// <summary>An entry of a <see cref="Reward"/>.</summary>
public interface IContentReward
{
    IContentItem ContentItem { get; }
    string FormattedRewardString { get; }

    void ApplyPrize(string eventSource);
}

/// <summary>An entry that comes in a count.</summary>
public interface ICountable
{
    int Count { get; set; }
}

/// <summary>So many coins or cards.</summary>
public sealed class CountableContentReward(ICountableContentItem item, int count) : IContentReward, ICountable
{
    public int Count { get; set; } = count;

    public IContentItem ContentItem => item;

    public string FormattedRewardString => item.GetFormattedRewardString(Count);

    public void ApplyPrize(string eventSource) => item.ApplyPrize(Count, eventSource);
}

/// <summary>Something that is given once, such as a tank.</summary>
public sealed class UncountableContentReward(IUncountableContentItem item) : IContentReward
{
    public IContentItem ContentItem => item;

    public string FormattedRewardString => item.GetFormattedRewardString();

    public void ApplyPrize(string eventSource) => item.ApplyPrize(eventSource);
}

/// <summary>A chest, whose contents are drawn when they are first shown or paid.</summary>
public sealed class ChestContentReward(IChestContentItem item) : IContentReward
{
    public IChestContentItem ChestContentItem => item;

    public Reward Reward => field ??= CachedServices.Content.GetPoolReward(item.ChestId);

    public IContentItem ContentItem => item;

    public string FormattedRewardString => item.GetFormattedRewardString();

    public void ApplyPrize(string eventSource) => item.ApplyPrize(Reward, eventSource);
}
