using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Menus.Items;

/// <summary>A game mode as a prize. The game has only one mode, so such an item can be named but not shown or paid.</summary>
public sealed class GameModeItem : ContentItem, IUncountableContentItem
{
    public required string NameLocalizationKey { get; init; }

    public override int SortPriority => 5000;

    public override string Name => Texts.GetTextForKey(NameLocalizationKey);

    public override IAssetLink IconAssetLink => throw new NotImplementedException();

    public void ApplyPrize(string eventSource) => throw new NotImplementedException();

    public string GetFormattedRewardString() => Name;
}
