/*
 * Pays and describes coins and gems as prizes. The base class does the work and asks the
 * subclasses only for what differs: the purse to pay into, the inline picture and the place in the
 * sort order. The amount comes in with each call, so one item serves for any count.
 */
using Korvane.Engine.Assets;
using Korvane.Engine.Rendering;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Localization;

namespace Korvane.Game.Menus.Items;

/// <summary>An amount of one of the two currencies.</summary>
public abstract class CurrencyItem : ContentItem, ICountableContentItem
{
    public required string NameLocalizationKey { get; init; }

    /// <summary>Its text takes the id of the currency's inline picture as {0} and the count as {1}.</summary>
    public required string RewardFormatLocalizationKey { get; init; }

    /// <summary>Links a <see cref="CurrencyAssets"/>.</summary>
    public required IAssetLink Icon { private get; init; }

    public override string Name => Texts.GetTextForKey(NameLocalizationKey);

    public override IAssetLink IconAssetLink => Icon;

    protected abstract string TextSpriteId { get; }

    /// <summary>
    /// Looked up at each use rather than kept, so the item pays into the purse that the services
    /// give at that moment.
    /// </summary>
    protected abstract ICurrencyPrefs Purse { get; }

    public void ApplyPrize(int count, string eventSource) => Purse.AddCurrency(count, eventSource);

    public string GetFormattedRewardString(int count) =>
        Texts.GetTextForKey(RewardFormatLocalizationKey, TextSpriteId, count);
}

/// <summary>Coins.</summary>
public sealed class SoftCurrencyItem : CurrencyItem
{
    public override int SortPriority => 0;

    protected override string TextSpriteId => TextSpriteIds.SoftCurrency;

    protected override ICurrencyPrefs Purse => CachedServices.PlayerPrefs.SoftCurrency;
}

/// <summary>Gems.</summary>
public sealed class HardCurrencyItem : CurrencyItem
{
    /// <summary>
    /// Above the 0 of coins, so gems come first when a reward has both.
    /// </summary>
    public override int SortPriority => 50;

    protected override string TextSpriteId => TextSpriteIds.HardCurrency;

    protected override ICurrencyPrefs Purse => CachedServices.PlayerPrefs.HardCurrency;
}

/// <summary>A currency's picture.</summary>
public sealed class CurrencyAssets : DataAsset
{
    public required Sprite Icon { get; init; }
}
