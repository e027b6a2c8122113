using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Menus.Rewards;

namespace Korvane.Game.Menus.Items;

/// <summary>A chest as a prize: it costs no medals, and is filled from the pool that has its id.</summary>
public sealed class ChestItem : ContentItem, IChestContentItem
{
    public required string ChestId { get; init; }
    public required string NameLocalizationKey { get; init; }

    public override int SortPriority => 2000;

    public override string Name => Texts.GetTextForKey(NameLocalizationKey);

    public override IAssetLink IconAssetLink => CachedServices.ChestService.GetData(ChestId).ChestUiIconTemplate;

    public void ApplyPrize(Reward reward, string eventSource) => reward.ApplyPrizes(eventSource);

    public string GetFormattedRewardString() => Name;
}
