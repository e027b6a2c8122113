using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Items;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Menus.Popups.Views;

/// <summary>The icon of a content item given by its id. It forgets the item when its screen hides.</summary>
public sealed class ContentItemView : Component, IUiHiddenable
{
    private IContentService? contentService;
    private string? cachedId;
    private IAssetLink? iconLink;

    public required Image ContentIcon { get; init; }

    public void Initialize(IContentService service) => contentService = service;

    public void TrySetContentItemId(string? id)
    {
        if (id == cachedId)
            return;
        cachedId = id;
        if (id is null)
            return;
        var item = contentService.Required().GetContentItem(id);
        iconLink = item.IconAssetLink;
        ContentIcon.Sprite = ContentItemIcons.LoaderFor(item).LoadIcon(iconLink);
    }

    public void OnHidden()
    {
        ContentIcon.Sprite = null;
        iconLink?.Dispose();
        (iconLink, cachedId) = (null, null);
    }
}

/// <summary>The reward text of a content item given by its id. It forgets the item when its screen hides.</summary>
public sealed class ContentItemNameView : Component, IUiHiddenable
{
    private IContentService? contentService;
    private string? cachedId;

    public required Label ContentText { get; init; }

    public void Initialize(IContentService service) => contentService = service;

    /// <summary>Another count for the same id leaves the text as it is until the screen hides.</summary>
    public void TrySetContentItemId(string? id, int count)
    {
        if (id == cachedId)
            return;
        cachedId = id;
        if (id is null)
            return;
        ContentText.Text = contentService.Required().GetContentItem(id) switch
        {
            ICountableContentItem countable => countable.GetFormattedRewardString(count),
            IUncountableContentItem single => single.GetFormattedRewardString(),
            IChestContentItem chest => chest.GetFormattedRewardString(),
            var other => other.Name,
        };
    }

    public void OnHidden() => cachedId = null;
}

/// <summary>Loads the sprite behind a content item's icon link.</summary>
public interface IContentItemIconLoader
{
    Sprite LoadIcon(IAssetLink assetLink);
}

/// <inheritdoc cref="IContentItemIconLoader"/>
public sealed class ChestContentIconLoader : IContentItemIconLoader
{
    public Sprite LoadIcon(IAssetLink assetLink) => assetLink.GetAsset<ChestAssets>().UiIcon;
}

/// <inheritdoc cref="IContentItemIconLoader"/>
public sealed class CurrencyContentItemIconLoader : IContentItemIconLoader
{
    public Sprite LoadIcon(IAssetLink assetLink) => assetLink.GetAsset<CurrencyAssets>().Icon;
}

/// <inheritdoc cref="IContentItemIconLoader"/>
public sealed class TankContentItemIconLoader : IContentItemIconLoader
{
    public Sprite LoadIcon(IAssetLink assetLink) => assetLink.GetAsset<TankCardAssets>().SmallIcon;
}

/// <inheritdoc cref="IContentItemIconLoader"/>
public sealed class WeaponContentItemIconLoader : IContentItemIconLoader
{
    public Sprite LoadIcon(IAssetLink assetLink) => assetLink.GetAsset<WeaponCardAssets>().WeaponIconBig;
}

/// <summary>Which loader fits which kind of item.</summary>
public static class ContentItemIcons
{
    public static IContentItemIconLoader LoaderFor(IContentItem item) =>
        item switch
        {
            ChestItem => new ChestContentIconLoader(),
            SoftCurrencyItem or HardCurrencyItem => new CurrencyContentItemIconLoader(),
            TankCardItem or TankUnlockItem => new TankContentItemIconLoader(),
            WeaponCardItem => new WeaponContentItemIconLoader(),
            _ => throw new ArgumentOutOfRangeException(
                nameof(item),
                $"Unknown content item type passed: {item.GetType().Name}"
            ),
        };
}
