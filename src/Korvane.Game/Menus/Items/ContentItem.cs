using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Menus.Rewards;

namespace Korvane.Game.Menus.Items;

/// <summary>Anything that the player can receive.</summary>
public interface IContentItem
{
    /// <summary>Higher comes first in a reward.</summary>
    int SortPriority { get; }

    /// <summary>In the player's language.</summary>
    string Name { get; }

    IAssetLink IconAssetLink { get; }
}

/// <summary>The base of the kinds of item. Each also implements one of the three prize interfaces, and holds no state.</summary>
public abstract class ContentItem : IContentItem
{
    public abstract int SortPriority { get; }

    public abstract string Name { get; }

    public abstract IAssetLink IconAssetLink { get; }

    protected static ILocalizationService Texts => CachedServices.Localization;
}

/// <summary>A prize that is given in a count.</summary>
public interface ICountableContentItem : IContentItem
{
    void ApplyPrize(int count, string eventSource);
    string GetFormattedRewardString(int count);
}

/// <summary>A prize that is given once.</summary>
public interface IUncountableContentItem : IContentItem
{
    void ApplyPrize(string eventSource);
    string GetFormattedRewardString();
}

/// <summary>A prize that holds a reward of its own.</summary>
public interface IChestContentItem : IContentItem
{
    /// <summary>Also the id of the pool that fills the chest.</summary>
    string ChestId { get; }

    void ApplyPrize(Reward reward, string eventSource);
    string GetFormattedRewardString();
}

/// <summary>An item that pools offer only while it is of use.</summary>
public interface IConditional
{
    bool IsAvailable { get; }
}

/// <summary>An item, a pool or a reward is misconfigured or misused.</summary>
public sealed class ContentException(string message) : Exception(message);
