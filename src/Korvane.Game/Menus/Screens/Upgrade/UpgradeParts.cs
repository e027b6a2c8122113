using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets.Feedback;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>What a tab is opened for: a tank or a weapon, by id.</summary>
public interface ITabSettings
{
    string TabId { get; }
}

/// <summary>One page of the upgrade screen.</summary>
public interface IUpgradeTab
{
    /// <summary>The id of what the tab shows; none while it shows nothing.</summary>
    string? Id { get; }

    bool IsActive { get; set; }

    void Initialize(ITabSettings settings);

    void Deinitialize();

    void Refresh();
}

/// <summary>What the tank and weapon tabs share: the upgrade and play buttons, and the price shown on the first.</summary>
public abstract class UpgradeTab : Component, IUpgradeTab
{
    public event Action? OnUpgradeButtonClicked;
    public event Action? OnPlayButtonClicked;

    public required AnimatableButton UpgradeButton { get; init; }
    public required Button PlayButton { get; init; }
    public required IReadOnlyList<Label> SoftCurrencyCountLabels { get; init; }

    public abstract string? Id { get; }

    public bool IsActive
    {
        get => SceneObject.IsActive;
        set => SceneObject.IsActive = value;
    }

    public bool IsUpgradeButtonActive
    {
        set => UpgradeButton.SetActive(value);
    }

    public abstract void Initialize(ITabSettings settings);

    public abstract void Deinitialize();

    public abstract void Refresh();

    protected void ListenToButtons()
    {
        UpgradeButton.Animator?.KeepsStateWhenDisabled = true;
        UpgradeButton.AddListener(RaiseUpgrade);
        PlayButton.Clicked += RaisePlay;
    }

    protected void StopListeningToButtons()
    {
        UpgradeButton.RemoveListener(RaiseUpgrade);
        PlayButton.Clicked -= RaisePlay;
    }

    /// <param name="price">None at the top level, where the button shows no price.</param>
    protected void ShowPrice(int? price)
    {
        foreach (var label in SoftCurrencyCountLabels)
        {
            label.SceneObject.IsActive = price is not null;
            label.Text = $"{price}";
        }
    }

    private void RaiseUpgrade() => OnUpgradeButtonClicked?.Invoke();

    private void RaisePlay() => OnPlayButtonClicked?.Invoke();
}

/// <summary>A button that looks active or not, through its animator's "active" flag, and still takes every press.</summary>
public sealed class AnimatableButton
{
    public const string ActiveTriggerId = "active";

    public required Button Button { get; init; }
    public Animator? Animator { get; init; }

    /// <summary>Plays the enabled or the disabled click, by what the button last looked like.</summary>
    public UIButtonStateFeedbackPlayer? ButtonStateFeedbackPlayer { get; init; }

    public void AddListener(Action action) => Button.Clicked += action;

    public void RemoveListener(Action action) => Button.Clicked -= action;

    public void SetActive(bool value)
    {
        ButtonStateFeedbackPlayer?.SetActive(value);
        Animator?.SetBool(ActiveTriggerId, value);
    }
}

/// <summary>A badge that says an upgrade can be had.</summary>
public sealed class UpgradeNotification : Component
{
    public required SceneObject Notification { get; init; }

    public bool IsActive
    {
        set => Notification.IsActive = value;
    }
}

/// <summary>The badges on the two tab buttons.</summary>
public sealed class UpgradeNotificationController : Component, IUiHiddenable
{
    public required UpgradeNotification TankUpgradeNotification { get; init; }
    public required UpgradeNotification WeaponUpgradeNotification { get; init; }

    public void Initialize(bool hasTankUpgrade, bool hasWeaponUpgrade) =>
        RefreshContent(hasTankUpgrade, hasWeaponUpgrade);

    public void RefreshContent(bool hasTankUpgrade, bool hasWeaponUpgrade)
    {
        TankUpgradeNotification.IsActive = hasTankUpgrade;
        WeaponUpgradeNotification.IsActive = hasWeaponUpgrade;
    }

    public void OnHidden() => RefreshContent(false, false);
}

/// <summary>One mark of a row, lit or not.</summary>
public sealed class IndicatorView : Component
{
    public required SceneObject ViewObject { get; init; }

    public bool IsActive
    {
        get => ViewObject.IsActive;
        set => ViewObject.IsActive = value;
    }
}

/// <summary>A row of marks of which the first few are lit: fuel, range.</summary>
public sealed class IndicatorController : Component
{
    private List<IndicatorView>? createdIndicators;

    public required Template<IndicatorView> IndicatorTemplate { get; init; }
    public required SceneObject IndicatorsRoot { get; init; }

    public IReadOnlyList<IndicatorView> CreatedIndicators => createdIndicators ?? [];

    public void Initialize(int activeIndicatorsCount, int maxIndicatorsCount)
    {
        createdIndicators = [];
        CreateIndicators(activeIndicatorsCount, maxIndicatorsCount);
    }

    public void CreateIndicators(int active, int max)
    {
        for (var i = 0; i < max; i++)
        {
            var indicator = ObjectCreator.CreateObject(IndicatorTemplate, IndicatorsRoot);
            indicator.IsActive = i < active;
            createdIndicators.Required().Add(indicator);
        }
    }

    public void DestroyIndicators()
    {
        if (createdIndicators is not { Count: > 0 })
            return;
        foreach (var indicator in createdIndicators)
        {
            indicator.IsActive = false;
            ObjectCreator.DestroyObject(indicator.SceneObject);
        }
    }

    public void Deinitialize()
    {
        DestroyIndicators();
        createdIndicators?.Clear();
        createdIndicators = null;
    }
}

/// <summary>The cards towards the next level: a bar that fills, a full one, or the one that says the top is reached.</summary>
public abstract class UpgradeProgressBar : Component
{
    private IAssetLink? cardIconLink;
    private Sprite? loadedIcon;

    public required IReadOnlyList<Label> CurrentCardCountLabels { get; init; }
    public required IReadOnlyList<Label> CardCountToUpgradeLabels { get; init; }

    /// <summary>The part that fills; its right anchor follows the share of cards collected.</summary>
    public required RectNode ProgressBar { get; init; }

    public required SceneObject FilledProgressBar { get; init; }
    public required SceneObject MaxLevelReachedBar { get; init; }
    public required Image CardIcon { get; init; }
    public IReadOnlyList<RectNode> RebuildLayouts { get; init; } = [];

    public void Initialize(int currentCardsCount, int? cardsCountToUpgrade, IAssetLink? iconLink)
    {
        cardIconLink = iconLink;
        LoadIcon();
        Refresh(currentCardsCount, cardsCountToUpgrade);
    }

    public void Refresh(int currentCardsCount, int? cardsCountToUpgrade)
    {
        if (cardsCountToUpgrade is not { } needed)
        {
            ProgressBar.SceneObject.IsActive = false;
            FilledProgressBar.IsActive = false;
            MaxLevelReachedBar.IsActive = true;
            return;
        }
        ProgressBar.SceneObject.IsActive = currentCardsCount < needed;
        FilledProgressBar.IsActive = currentCardsCount >= needed;
        MaxLevelReachedBar.IsActive = false;
        foreach (var label in CurrentCardCountLabels)
            label.Text = $"{currentCardsCount}";
        foreach (var label in CardCountToUpgradeLabels)
            label.Text = $"{needed}";
        var share = needed > 0 ? Math.Clamp((float)currentCardsCount / needed, 0, 1) : 1;
        ProgressBar.AnchorMax = new Vector2(share, ProgressBar.AnchorMax.Y);
        RebuildAllLayouts();
    }

    public void LoadIcon()
    {
        if (cardIconLink is null)
            throw new UpgradeScreenException("Link is null");
        if (loadedIcon is not null)
            throw new UpgradeScreenException("Icon is already loaded");
        loadedIcon = GetSpriteAsset(cardIconLink);
        CardIcon.Sprite = loadedIcon;
    }

    public void UnloadIcon()
    {
        cardIconLink?.Dispose();
        (cardIconLink, loadedIcon) = (null, null);
    }

    public void Deinitialize() => UnloadIcon();

    public void RebuildAllLayouts()
    {
        foreach (var layout in RebuildLayouts)
            layout.RebuildLayout();
    }

    protected abstract Sprite GetSpriteAsset(IAssetLink link);
}

/// <summary>The bar of a tank's own cards, with the tank's card picture.</summary>
public sealed class TankUpgradeProgressBar : UpgradeProgressBar
{
    protected override Sprite GetSpriteAsset(IAssetLink link) => link.GetAsset<TankUpgradeAssets>().TankCardIcon;
}

/// <summary>The bar of the weapon cards of the tank's type.</summary>
public sealed class WeaponUpgradeProgressBar : UpgradeProgressBar
{
    protected override Sprite GetSpriteAsset(IAssetLink link) =>
        link.GetAsset<Weapons.Catalogue.WeaponCardAssets>().FullCardIconSmall;
}

/// <summary>A tank type's emblem.</summary>
public sealed record TypedIcon(TankType TankType, IAssetLink IconAssetLink);

/// <summary>An area effect's emblem.</summary>
public sealed record AffectTypedIcon(AffectType AffectType, IAssetLink IconLink);

/// <summary>The emblems of the tank types and of the area effects, for the tabs and the info panel.</summary>
public sealed class UpgradeTypedIconContainer : Component
{
    private Dictionary<TankType, IAssetLink> iconLinksByType = [];
    private Dictionary<AffectType, IAssetLink> affectIconLinksByType = [];

    public required IReadOnlyList<TypedIcon> IconLinks { get; init; }
    public required IReadOnlyList<AffectTypedIcon> AffectIconLinks { get; init; }

    /// <summary>Fails on a type listed twice.</summary>
    public void Initialize()
    {
        iconLinksByType = IconLinks.ToDictionary(icon => icon.TankType, icon => icon.IconAssetLink);
        affectIconLinksByType = AffectIconLinks.ToDictionary(icon => icon.AffectType, icon => icon.IconLink);
    }

    public IAssetLink GetIconLinkByType(TankType type) => Lookup(iconLinksByType, type);

    public IAssetLink GetAffectIconLinkByType(AffectType type) => Lookup(affectIconLinksByType, type);

    private static IAssetLink Lookup<TKey>(Dictionary<TKey, IAssetLink> links, TKey key)
        where TKey : struct, Enum =>
        links.TryGetValue(key, out var link)
            ? link
            : throw new UpgradeScreenException($"Current dictionary does not contain key {key}");
}
