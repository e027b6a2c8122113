/*
 * Fills pooled reward cards with a reward entry's icon, name and amounts. A card is used in a
 * fixed order: Initialize takes the entry's texts and asset links, LoadContent turns the links
 * into sprites, RebuildLayout runs after the card is moved to its final parent, and UnloadContent
 * gives the links up. BaseRewardCard holds the shared part and calls its subclasses' Load and
 * Unload, while TankUnlockRewardCard follows the same order by itself. Until an icon is loaded,
 * the loading indicator is shown in its place.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Widgets;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Menus.Popups.Cards;

/// <summary>The small card of one card-like entry of a reward. It only shows, and is pooled: each use sets it up afresh.</summary>
public interface IRewardCard
{
    SceneObject SceneObject { get; }

    /// <summary>The key of the card's title.</summary>
    string TitleTerm { get; }

    void Initialize(IContentReward contentReward);
    void LoadContent();
    void UnloadContent();

    /// <summary>Once the card is in its final place.</summary>
    void RebuildLayout();
}

/// <summary>A card with an icon and, for an entry that comes in a count, the amount.</summary>
public abstract class BaseRewardCard : Component, IRewardCard
{
    public required string TitleTerm { get; init; }
    public required Image Icon { get; init; }
    public required SceneObject IconLoadingIndicator { get; init; }
    public required Label AmountText { get; init; }
    public required SceneObject CountContainer { get; init; }
    public required RectNode CardsTextContainer { get; init; }

    /// <summary>
    /// Stays 1 for an entry that isn't ICountable, so subclasses can add it to the cards owned in
    /// either case.
    /// </summary>
    protected int CardCount { get; private set; } = 1;

    /// <summary>
    /// Held from Initialize to UnloadContent, which disposes it. Unload a card before setting it up
    /// again, or the earlier link is overwritten without being disposed.
    /// </summary>
    protected IAssetLink? AssetLink { get; private set; }

    protected abstract Sprite? IconSprite { get; }

    public virtual void Initialize(IContentReward contentReward)
    {
        AssetLink = contentReward.ContentItem.IconAssetLink;
        // Reset because a pooled card still carries the count of its last use.
        CardCount = 1;
        CountContainer.IsActive = contentReward is ICountable;
        if (contentReward is ICountable countable)
        {
            CardCount = countable.Count;
            AmountText.Text = $"{countable.Count}";
        }
    }

    public void LoadContent()
    {
        // Load comes first, since IconSprite reads what it stores.
        Load();
        RefreshIcon();
    }

    public void UnloadContent()
    {
        AssetLink?.Dispose();
        // Cleared so that a second UnloadContent doesn't dispose the link twice.
        AssetLink = null;
        Unload();
    }

    public virtual void RebuildLayout() => CardsTextContainer.RebuildLayout();

    protected abstract void Load();

    protected abstract void Unload();

    protected void RefreshIcon()
    {
        Icon.Sprite = IconSprite;
        Icon.SceneObject.IsActive = IconSprite is not null;
        IconLoadingIndicator.IsActive = IconSprite is null;
    }
}

/// <summary>A bar with the cards owned over the cards needed.</summary>
public sealed record ProgressBarWithTexts(
    ImageFillProgressBar ProgressBar,
    RectNode TextsContainer,
    Label CurrentCardsText,
    Label CardsToUpgradeText
);

/// <summary>A tank's cards, with how far they bring it towards its next level.</summary>
public sealed class TankRewardCard : BaseRewardCard
{
    private TankCardAssets? loadedGuiCardAssets;
    private IAssetLink? tankTypeIconLink;

    public required ProgressBarWithTexts NormalProgressBar { get; init; }
    public required ProgressBarWithTexts FullProgressBar { get; init; }
    public required Label NameText { get; init; }
    public required Image TankTypeIcon { get; init; }

    protected override Sprite? IconSprite => loadedGuiCardAssets?.SmallIcon;

    public override void Initialize(IContentReward contentReward)
    {
        base.Initialize(contentReward);
        // Both bars go off first, as the last use may have left either on; content that isn't
        // ICardsUpgradable then shows none.
        NormalProgressBar.ProgressBar.SceneObject.IsActive = false;
        FullProgressBar.ProgressBar.SceneObject.IsActive = false;

        if (contentReward.ContentItem is ICardsUpgradable upgradable)
        {
            // A tank with no level left has no price: its bar stands full at the cards it holds, and names none.
            var total = upgradable.CurrentCards + CardCount;
            int? need = contentReward.ContentItem is TankCardItem { IsFullyUpgraded: true }
                ? null
                : upgradable.CardsToUpgrade;
            // A null need makes the comparison false, so a fully upgraded tank gets the full bar,
            // as does a total that reaches the need exactly.
            var bar = total < need ? NormalProgressBar : FullProgressBar;
            bar.ProgressBar.SceneObject.IsActive = true;
            // With 4 cards owned, 3 in the reward and 10 needed, the total is 7 and the normal bar
            // stands at 0.7. With 12 against 10 the full bar is clamped to 1, though the text
            // still reads 12. A need of null or zero skips the division and gives 1.
            bar.ProgressBar.CurrentValue = need > 0 ? Math.Clamp((float)total / need.Value, 0, 1) : 1;
            bar.CurrentCardsText.Text = $"{total}";
            bar.CardsToUpgradeText.Text = need is { } price ? $"/{price}" : "";
        }
        if (contentReward.ContentItem is ITankTypeIconLoadable typed)
            tankTypeIconLink = typed.TankTypeIconLink;
        NameText.Text = contentReward.FormattedRewardString;
        // Unload cleared the assets of the last use, so this shows the indicator until LoadContent
        // runs.
        RefreshIcon();
    }

    public override void RebuildLayout()
    {
        base.RebuildLayout();
        foreach (var bar in new[] { NormalProgressBar, FullProgressBar })
        {
            // Initialize leaves at most one bar active, and only that one has texts worth laying
            // out.
            if (bar.ProgressBar.SceneObject.IsActive)
                bar.TextsContainer.RebuildLayout();
        }
    }

    protected override void Load()
    {
        // Without a link the assets are null, and the RefreshIcon that follows keeps the indicator
        // on.
        loadedGuiCardAssets = AssetLink?.GetAsset<TankCardAssets>();
        if (tankTypeIconLink is not null)
            TankTypeIcon.Sprite = tankTypeIconLink.GetAsset<Sprite>();
    }

    protected override void Unload()
    {
        loadedGuiCardAssets = null;
        tankTypeIconLink?.Dispose();
        tankTypeIconLink = null;
    }
}

/// <summary>Weapon cards, with the stock that they make.</summary>
public sealed class WeaponRewardCard : BaseRewardCard
{
    private WeaponCardAssets? loadedCardAssets;

    public required Label CurrentCardsText { get; init; }

    protected override Sprite? IconSprite => loadedCardAssets?.WeaponIconBig;

    public override void Initialize(IContentReward contentReward)
    {
        base.Initialize(contentReward);
        // The base call has set CardCount by now: 5 cards in stock and 3 in the reward read 8.
        if (contentReward.ContentItem is IWeaponCardItem weaponCards)
            CurrentCardsText.Text = $"{weaponCards.CurrentCardsCount + CardCount}";
    }

    protected override void Load() => loadedCardAssets = AssetLink?.GetAsset<WeaponCardAssets>();

    protected override void Unload() => loadedCardAssets = null;
}

/// <summary>A tank that the reward gives.</summary>
public sealed class TankUnlockRewardCard : Component, IRewardCard
{
    private IAssetLink? assetLink;
    private IAssetLink? tankTypeIconLink;
    private TankCardAssets? loadedGuiCardAssets;

    public required string TankUnlockTerm { get; init; }
    public required Image Icon { get; init; }
    public required SceneObject IconLoadingIndicator { get; init; }
    public required Label NameText { get; init; }
    public required RectNode NameTextContainer { get; init; }
    public required Image TankTypeIcon { get; init; }

    public string TitleTerm => TankUnlockTerm;

    public void Initialize(IContentReward contentReward)
    {
        assetLink = contentReward.ContentItem.IconAssetLink;
        NameText.Text = contentReward.ContentItem.Name;
        if (contentReward.ContentItem is ITankTypeIconLoadable typed)
            tankTypeIconLink = typed.TankTypeIconLink;
        RefreshIcon();
    }

    public void LoadContent()
    {
        loadedGuiCardAssets = assetLink?.GetAsset<TankCardAssets>();
        if (tankTypeIconLink is not null)
            TankTypeIcon.Sprite = tankTypeIconLink.GetAsset<Sprite>();
        RefreshIcon();
    }

    public void UnloadContent()
    {
        // Both links are the card's to dispose from Initialize on, and clearing them afterwards
        // makes a second call do nothing.
        assetLink?.Dispose();
        tankTypeIconLink?.Dispose();
        (assetLink, tankTypeIconLink, loadedGuiCardAssets) = (null, null, null);
    }

    public void RebuildLayout() => NameTextContainer.RebuildLayout();

    /// <summary>
    /// The sprite just assigned decides both flags, so exactly one of icon and indicator is
    /// switched on.
    /// </summary>
    private void RefreshIcon()
    {
        Icon.Sprite = loadedGuiCardAssets?.SmallIcon;
        Icon.SceneObject.IsActive = Icon.Sprite is not null;
        IconLoadingIndicator.IsActive = Icon.Sprite is null;
    }
}
