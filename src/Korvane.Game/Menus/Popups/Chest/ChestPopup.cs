/*
 * Shows a drawn chest reward as a staged popup. Initialize parks the buttons and currency parts in
 * the inactive HiddenContainer, creates the chest's animation and a pooled card for each entry
 * that isn't currency, then hands them to a ChestPopupFlow, which moves the parts into view stage
 * by stage. When the last stage finishes, OnCloseRequested is invoked, and closing is left to the
 * settings' owner. OnHidden stops the flow, returns the cards to the pool and releases the chest's
 * asset.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Popups.Cards;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Popups.Chest;

/// <summary>What a <see cref="ChestPopup"/> is opened with. The contents are drawn already; the owner pays them.</summary>
public interface IChestPopupSettings : IUiItemSettings
{
    Reward ChestReward { get; }
    Action? OnCloseRequested { get; }
    Action? OnShow { get; }
    Action? OnHidden { get; }
    ChestData ChestData { get; }
}

/// <inheritdoc cref="IChestPopupSettings"/>
public sealed class ChestPopupSettings : IChestPopupSettings
{
    public required Reward ChestReward { get; set; }
    public Action? OnCloseRequested { get; set; }
    public Action? OnShow { get; set; }
    public Action? OnHidden { get; set; }
    public required ChestData ChestData { get; set; }
}

/// <summary>Stages the opening of one chest: coins, gems and a card for everything else.</summary>
public sealed class ChestPopup : UiItem<IChestPopupSettings>
{
    /// <summary>
    /// The flow holds this same list, not a copy, so it is stopped before the list is cleared.
    /// </summary>
    private readonly List<IRewardCard> rewardCards = [];
    /// <summary>
    /// Set when the reward holds a TankUnlockItem; null makes the flow pass straight through its
    /// big reward stage.
    /// </summary>
    private Reward? bigReward;
    private SceneObject? chestAnimation;
    private IAssetLink? chestAnimatorAssetReference;
    private ChestPopupFlow? chestPopupFlow;

    public required SceneObject HiddenContainer { get; init; }
    public required SceneObject ContentContainer { get; init; }
    public required SceneObject RewardCardsContainer { get; init; }
    public required SceneObject CurrencyContainer { get; init; }
    public required SceneObject CoinsContainer { get; init; }
    public required SceneObject GemsContainer { get; init; }
    public required Label CoinsText { get; init; }
    public required Label GemsText { get; init; }
    public required Button OpenChestButton { get; init; }
    public required Button CollectButton { get; init; }
    public required CardTemplateHolder CardTemplateHolder { get; init; }
    public required ChestPopupSoundsPlayer ChestPopupSoundsPlayer { get; init; }

    public override void Initialize(string alias, IChestPopupSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        CardTemplateHolder.Initialize();
        ChestPopupSoundsPlayer.Initialize();

        HiddenContainer.IsActive = false;
        // Reveal only changes the parent, so here it hides the parts, by putting them under the
        // inactive holder. A later stage moves each one out again.
        foreach (
            var part in new[] { CollectButton.SceneObject, OpenChestButton.SceneObject, CoinsContainer, GemsContainer }
        )
            ChestPopupFlow.Reveal(part, HiddenContainer);

        chestAnimatorAssetReference = itemSettings.ChestData.ChestUIOpenAnimationTemplate;
        chestAnimation = ObjectCreator.CreateObject(chestAnimatorAssetReference.GetAsset<Template>(), HiddenContainer);
        // Comes before the flow is built, because the flow takes the bigReward reference once, at
        // construction.
        SetUpContents(itemSettings.ChestReward);

        chestPopupFlow = new ChestPopupFlow
        {
            ChestAnimator = chestAnimation.Get<Animator>(),
            RewardCards = rewardCards,
            BigReward = bigReward,
            CoinsContainer = CoinsContainer,
            GemsContainer = GemsContainer,
            ContentContainer = ContentContainer,
            HiddenContainer = HiddenContainer,
            CurrencyContainer = CurrencyContainer,
            RewardCardsContainer = RewardCardsContainer,
            OpenChestButton = OpenChestButton,
            CollectButton = CollectButton,
            SoundsPlayer = ChestPopupSoundsPlayer,
            OnFinishedCallback = () => ItemSettings.OnCloseRequested?.Invoke(),
        };
        // Sets the first stage, so everything the stages use must exist by now.
        chestPopupFlow.Initialize();
    }

    protected override void OnShow()
    {
        base.OnShow();
        ItemSettings.OnShow?.Invoke();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        ChestPopupSoundsPlayer.Deinitialize();
        chestPopupFlow?.Deinitialize();
        chestPopupFlow = null;
        foreach (var card in rewardCards)
        {
            // Unloading comes before the return to the pool, since the card's next Initialize
            // overwrites its links.
            card.UnloadContent();
            ObjectCreator.DestroyObject(card.SceneObject, PoolHolder.MainMenuPool);
        }
        rewardCards.Clear();
        // The instance goes before the link to the asset it was created from.
        chestAnimation?.Destroy();
        chestAnimation = null;
        chestAnimatorAssetReference?.Dispose();
        chestAnimatorAssetReference = null;
        ItemSettings.OnHidden?.Invoke();
    }

    private void SetUpContents(Reward reward)
    {
        var (hasCoins, hasGems) = (false, false);
        foreach (var entry in reward.Items)
        {
            switch (entry.ContentItem)
            {
                case SoftCurrencyItem:
                    (CoinsText.Text, hasCoins) = (entry.FormattedRewardString, true);
                    break;
                case HardCurrencyItem:
                    (GemsText.Text, hasGems) = (entry.FormattedRewardString, true);
                    break;
                case TankCardItem tankCards:
                    AddCard(CardTemplateHolder.GetTankCardTemplate(tankCards.Rarity), entry);
                    break;
                case TankUnlockItem tank:
                    bigReward = new Reward();
                    // A reward of its own, with the tank alone and a count of 1, is what the flow
                    // hands to the single reward popup.
                    bigReward.AddItem(tank, 1);
                    bigReward.SortItems();
                    AddCard(CardTemplateHolder.GetTankUnlockCardTemplate(tank.Rarity), entry);
                    break;
                case WeaponCardItem weaponCards:
                    AddCard(CardTemplateHolder.GetWeaponCardTemplate(weaponCards.CardType), entry);
                    break;
                default:
                    // An entry type with no case stops the popup instead of being silently left
                    // out, so a new type needs a case here.
                    throw new ChestPopupException($"Unknown item type {entry.ContentItem.GetType().Name}");
            }
        }
        // The flow moves both containers into view whatever the chest holds, so these flags are
        // what keeps an absent currency off the screen.
        CoinsContainer.IsActive = hasCoins;
        GemsContainer.IsActive = hasGems;
    }

    private void AddCard(Template template, IContentReward entry)
    {
        // Created in the hidden holder and loaded straight away, ahead of the stage that lays the
        // cards out. Initialize must come before LoadContent, which reads the link that Initialize
        // stores.
        var card = ObjectCreator.CreateObject<IRewardCard>(template, HiddenContainer, PoolHolder.MainMenuPool);
        card.Initialize(entry);
        card.LoadContent();
        rewardCards.Add(card);
    }
}
