/*
 * Fills a reward popup with one reward entry, using a different view for cards, currency, tanks,
 * rank tanks and other items. A view goes through Initialize, then SetRank where a rank matters,
 * then TrySetContentReward, and finally OnHidden. Filling may load assets through links or take
 * objects from the main menu pool, and the view keeps them in fields until OnHidden gives them
 * back. Call OnHidden before filling a view again, since each field holds just one link or object.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Popups.Cards;
using Korvane.Game.Menus.Popups.Views;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets.Ranks;

namespace Korvane.Game.Menus.Popups.Rewards;

/// <summary>How a reward popup shows the entry that it presents.</summary>
public abstract class RewardView : Component, IUiHiddenable
{
    public abstract void Initialize();

    /// <summary>
    /// Does nothing unless overridden. RewardTankRankUnlockView reads the rank while it is being
    /// filled, so this must come before TrySetContentReward.
    /// </summary>
    public virtual void SetRank(int rank) { }

    /// <summary>
    /// Returns no result, and views differ on an entry they cannot show: the card view leaves
    /// itself unchanged, while the others here throw RewardPopupException.
    /// </summary>
    public abstract void TrySetContentReward(IContentReward contentReward);

    public abstract void OnHidden();

    protected static string Text(string key) => CachedServices.Localization.GetTextForKey(key);
}

/// <summary>A card, with its title above and its reward text below.</summary>
public sealed class RewardCardView : RewardView
{
    /// <summary>
    /// Null while no card is shown; OnHidden relies on that to know whether there is one to return.
    /// </summary>
    private IRewardCard? rewardCard;

    public required Label TopText { get; init; }
    public required Label BottomText { get; init; }
    public required CardTemplateHolder CardTemplateHolder { get; init; }
    public required SceneObject ContentContainer { get; init; }

    public override void Initialize() => CardTemplateHolder.Initialize();

    public override void TrySetContentReward(IContentReward contentReward)
    {
        // Tank cards and tank unlocks pick their template by rarity, weapon cards by card type.
        // Another item, such as a currency, gives null and ends the method before any text or
        // field is touched.
        Template? template = contentReward.ContentItem switch
        {
            TankCardItem cards => CardTemplateHolder.GetTankCardTemplate(cards.Rarity),
            TankUnlockItem tank => CardTemplateHolder.GetTankUnlockCardTemplate(tank.Rarity),
            WeaponCardItem cards => CardTemplateHolder.GetWeaponCardTemplate(cards.CardType),
            _ => null,
        };
        if (template is null)
            return;
        rewardCard = ObjectCreator.CreateObject<IRewardCard>(template, ContentContainer, PoolHolder.MainMenuPool);
        // The reward goes in first, because the calls after it take no arguments and TitleTerm is
        // read from the card. The layout is rebuilt only after the content is loaded.
        rewardCard.Initialize(contentReward);
        rewardCard.LoadContent();
        rewardCard.RebuildLayout();
        TopText.SceneObject.IsActive = true;
        TopText.Text = Text(rewardCard.TitleTerm);
        BottomText.Text = contentReward.FormattedRewardString;
    }

    public override void OnHidden()
    {
        TopText.SceneObject.IsActive = false;
        if (rewardCard is null)
            return;
        // Content is unloaded before the card goes back to the pool it came from. Clearing the
        // field afterwards keeps a second OnHidden from returning the same card twice.
        rewardCard.UnloadContent();
        ObjectCreator.DestroyObject(rewardCard.SceneObject, PoolHolder.MainMenuPool);
        rewardCard = null;
    }
}

/// <summary>An amount of coins or gems.</summary>
public sealed class RewardCurrencyView : RewardView
{
    private IAssetLink? iconAssetLink;

    public required string CurrencyTerm { get; init; }
    public required Label TopText { get; init; }
    public required Label BottomText { get; init; }
    public required Image ContentIcon { get; init; }
    public required SceneObject CountIcon { get; init; }

    public override void Initialize() => Show(false);

    public override void TrySetContentReward(IContentReward contentReward)
    {
        iconAssetLink = contentReward.ContentItem.IconAssetLink;
        // Tests only that the reward has a count, not that its item is a currency; the icon loader
        // below expects a link to CurrencyAssets, so the caller must choose this view for coins or
        // gems.
        if (contentReward is not CountableContentReward countable)
        {
            // Hides the widgets before throwing, so that an earlier reward's texts do not stay on
            // screen.
            Show(false);
            throw new RewardPopupException($"Unknown reward type passed: {contentReward.GetType().Name}");
        }
        Show(true);
        TopText.Text = Text(CurrencyTerm);
        // The bare number, not the formatted reward string: a count of 250 shows as "250".
        BottomText.Text = $"{countable.Count}";
        ContentIcon.Sprite = new CurrencyContentItemIconLoader().LoadIcon(iconAssetLink);
    }

    public override void OnHidden() => RewardViewIcons.Release(ContentIcon, ref iconAssetLink);

    private void Show(bool isShown) =>
        TopText.SceneObject.IsActive =
            BottomText.SceneObject.IsActive =
            CountIcon.IsActive =
            ContentIcon.SceneObject.IsActive =
                isShown;
}

/// <summary>A tank that the reward gives.</summary>
public sealed class RewardTankUnlockView : RewardView
{
    private IAssetLink? iconAssetLink;

    public required string TankUnlockTerm { get; init; }
    public required Label TopText { get; init; }
    public required Label BottomText { get; init; }
    public required Image ContentIcon { get; init; }

    public override void Initialize() => Show(false);

    public override void TrySetContentReward(IContentReward contentReward)
    {
        iconAssetLink = contentReward.ContentItem.IconAssetLink;
        // The item decides here, not the kind of reward: a TankCardItem is refused although it
        // uses the same icon loader.
        if (contentReward.ContentItem is not TankUnlockItem tank)
            throw new RewardPopupException($"Unknown reward type passed: {contentReward.GetType().Name}");
        Show(true);
        TopText.Text = Text(TankUnlockTerm);
        BottomText.Text = tank.Name;
        ContentIcon.Sprite = new TankContentItemIconLoader().LoadIcon(iconAssetLink);
    }

    public override void OnHidden() => RewardViewIcons.Release(ContentIcon, ref iconAssetLink);

    private void Show(bool isShown) =>
        TopText.SceneObject.IsActive = BottomText.SceneObject.IsActive = ContentIcon.SceneObject.IsActive = isShown;
}

/// <summary>A tank that reaching a rank gave, under the rank's badge.</summary>
public sealed class RewardTankRankUnlockView : RewardView
{
    private IAssetLink? iconAssetLink;
    private IAssetLink? rankAssetLink;
    private RankView? rankView;
    /// <summary>
    /// Stays 0, the first rank, until SetRank is called, and keeps its value when the view hides.
    /// </summary>
    private int rank;

    public required SceneObject RankViewContainer { get; init; }
    public required Label TankText { get; init; }
    public required Image ContentIcon { get; init; }

    public override void Initialize() => TankText.SceneObject.IsActive = ContentIcon.SceneObject.IsActive = false;

    public override void SetRank(int rank) => this.rank = rank;

    public override void TrySetContentReward(IContentReward contentReward)
    {
        iconAssetLink = contentReward.ContentItem.IconAssetLink;
        if (contentReward.ContentItem is not TankUnlockItem)
            throw new RewardPopupException($"Unknown reward type passed: {contentReward.GetType().Name}");
        TankText.SceneObject.IsActive = ContentIcon.SceneObject.IsActive = true;
        TankText.Text = contentReward.FormattedRewardString;
        ContentIcon.Sprite = new TankContentItemIconLoader().LoadIcon(iconAssetLink);

        // Throws ProgressionException for a rank that RanksStorage does not have. The tank's text
        // and icon are already set by then, and OnHidden can still release them.
        var rankConfig = CachedServices.ProgressionService.GetRankConfig(rank);
        rankAssetLink = rankConfig.RankAssetsReference;
        // One link supplies both the badge's template and its icon, so it is kept in a field and
        // disposed once.
        var assets = rankAssetLink.GetAsset<RankAssets>();
        rankView = ObjectCreator.CreateObject<RankView>(
            assets.RankLabelTemplate,
            RankViewContainer,
            PoolHolder.MainMenuPool
        );
        rankView.UpdateIcon(assets.Icon);
        rankView.TextEnabled = true;
        rankView.UpdateText(Text(rankConfig.LocalizationNameKey));
        // Comes last so that the container is measured with the rank's name already in the badge.
        RankViewContainer.RectNode.RebuildLayout();
    }

    public override void OnHidden()
    {
        // Each step tolerates null, so this also works when no reward was set or when filling
        // stopped before the badge was created.
        rankAssetLink?.Dispose();
        rankAssetLink = null;
        if (rankView is not null)
            ObjectCreator.DestroyObject(rankView.SceneObject, PoolHolder.MainMenuPool);
        rankView = null;
        RewardViewIcons.Release(ContentIcon, ref iconAssetLink);
    }
}

/// <summary>Any other item, by its name.</summary>
public sealed class RewardItemNameView : RewardView
{
    public required Label TopText { get; init; }
    public required Label BottomText { get; init; }

    public override void Initialize() => Show(false);

    /// <summary>Fills the texts without showing them: the popup's opening does.</summary>
    public override void TrySetContentReward(IContentReward contentReward)
    {
        // The name changes place with the kind: five of an item show its name on top and "5"
        // below, while a single item shows its reward string on top and its name below. A
        // ChestContentReward matches neither case and throws.
        switch (contentReward)
        {
            case CountableContentReward countable:
                (TopText.Text, BottomText.Text) = (countable.ContentItem.Name, $"{countable.Count}");
                break;
            case UncountableContentReward single:
                (TopText.Text, BottomText.Text) = (single.FormattedRewardString, single.ContentItem.Name);
                break;
            default:
                throw new RewardPopupException($"Unknown reward passed: {contentReward.GetType().Name}");
        }
    }

    /// <summary>
    /// No icon is loaded by this view, so hiding the labels is all the cleanup it needs.
    /// </summary>
    public override void OnHidden() => Show(false);

    private void Show(bool isShown) => TopText.SceneObject.IsActive = BottomText.SceneObject.IsActive = isShown;
}

/// <summary>
/// Shared cleanup for the views that show an icon loaded through an asset link.
/// </summary>
internal static class RewardViewIcons
{
    /// <summary>
    /// Takes the link by reference so that the caller's field becomes null too. The sprite is
    /// cleared before the link is disposed, so the image does not go on using an asset that was let
    /// go.
    /// </summary>
    public static void Release(Image icon, ref IAssetLink? link)
    {
        // An empty icon counts as nothing to release, which makes a repeated call return at once.
        if (icon.Sprite is null)
            return;
        icon.Sprite = null;
        link?.Dispose();
        link = null;
    }
}
