using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Menus.Screens.Main;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui.Hangar;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>A tab's figures: a level, the cards towards the next, and the coins that it costs.</summary>
public sealed record UpgradeTab(
    SceneObject Root,
    Label Title,
    Label LevelLabel,
    ImageFillProgressBar CardsBar,
    Label CardsText,
    SceneObject CoinIcon,
    Label CoinsLabel,
    Label StatLabel,
    Button UpgradeButton,
    Button PlayButton
);

/// <summary>One tank's upgrades: the tank itself on one tab, a chosen weapon on the other.</summary>
public sealed class UpgradeScreen : UiItem<UpgradeScreenSettings>
{
    private readonly List<WeaponUpgradeCell> cells = [];
    private readonly Dictionary<WeaponUpgradeCell, Action> cellClicks = [];
    private IUiTutorialController tutorialController = new EmptyUiController();
    private WeaponUpgradeCell? currentCell;
    private bool isTankTabActive;

    public required CurrencyPresenter CurrencyPresenter { get; init; }
    public required HangarTankLoader HangarTankLoader { get; init; }
    public required Label TankNameLabel { get; init; }
    public required Label PowerLabel { get; init; }
    public required Label PowerGainLabel { get; init; }
    public required Button TankTabButton { get; init; }
    public required Button WeaponTabButton { get; init; }

    /// <summary>Light up under the tab button of the page on show.</summary>
    public required SceneObject TankTabMark { get; init; }

    public required SceneObject WeaponTabMark { get; init; }
    public required SceneObject TankNotification { get; init; }
    public required SceneObject WeaponNotification { get; init; }
    public required UpgradeTab TankTab { get; init; }
    public required UpgradeTab WeaponTab { get; init; }
    public required SceneObject WeaponCellsRoot { get; init; }
    public required Template<WeaponUpgradeCell> WeaponCellTemplate { get; init; }
    public required UpgradeStatusController StatusController { get; init; }
    public required Button CloseButton { get; init; }
    public required Button SettingsButton { get; init; }

    public bool IsTankTabActive => isTankTabActive;

    public bool IsWeaponTabActive => !isTankTabActive;

    public WeaponUpgradeCell? CurrentWeaponCell => currentCell;

    public override void Initialize(string alias, UpgradeScreenSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        CurrencyPresenter.Initialize(itemSettings.SoftCurrency, itemSettings.HardCurrency);
        HangarTankLoader.Initialize(itemSettings.GetTankUiSkinLink());
        foreach (var (id, index) in itemSettings.GetAllUnlockedWeaponsInfo())
        {
            var cell = ObjectCreator.CreateObject(WeaponCellTemplate, WeaponCellsRoot, PoolHolder.MainMenuPool);
            var icon = itemSettings.GetWeaponConfig(id).GuiAssetsLink.GetAsset<WeaponGuiAssets>().Icon;
            cell.Initialize(id, index, icon);
            cell.Name = $"Weapon{index}";
            cells.Add(cell);
        }
        currentCell = cells.FirstOrDefault() ?? throw new UpgradeScreenException("Weapon was not set");
        StatusController.Initialize(itemSettings.LocalizationService);
        tutorialController = UiTutorialControllerInitializer.Initialize(itemSettings.TutorialSettings);
        TankNameLabel.Text = itemSettings.LocalizationService.GetTextForKey(
            itemSettings.GetTankConfig().NameLocalizationKey
        );
        SwitchTab(toTank: true);
    }

    public override void Deinitialize()
    {
        HangarTankLoader.Deinitialize();
        base.Deinitialize();
    }

    public void RefreshContent()
    {
        var settings = ItemSettings;
        PowerLabel.Text = $"{settings.GetTotalPower()}";
        var gain = AvailableUpgradeValue();
        PowerGainLabel.SceneObject.IsActive = gain is not null;
        PowerGainLabel.Text = $"+{gain}";
        foreach (var cell in cells)
        {
            cell.LevelLabel.Text = $"{settings.GetWeaponLevel(cell.WeaponId)}";
            cell.UpgradeNotification.IsActive = settings.HasAvailableWeaponUpgrade(cell.WeaponId, cell.WeaponIndex);
            cell.IsSelected = !isTankTabActive && cell == currentCell;
        }
        TankNotification.IsActive = settings.HasAvailableTankUpgrade();
        WeaponNotification.IsActive = settings.HasAnyAvailableWeaponUpgrade();
        if (isTankTabActive)
            ShowTank();
        else
            ShowWeapon();
    }

    protected override void OnShow()
    {
        base.OnShow();
        tutorialController.OnShow();
        ItemSettings.OnShow?.Invoke();
        IsInteractable = false;
        CloseButton.Clicked += Close;
        SettingsButton.Clicked += OpenSettings;
        CurrencyPresenter.OnShopRequested += RequestShop;
        TankTabButton.Clicked += OpenTankTab;
        WeaponTabButton.Clicked += OpenWeaponTab;
        TankTab.UpgradeButton.Clicked += UpgradeTank;
        WeaponTab.UpgradeButton.Clicked += UpgradeWeapon;
        TankTab.PlayButton.Clicked += PickFromTankTab;
        WeaponTab.PlayButton.Clicked += Pick;
        foreach (var cell in cells)
        {
            cellClicks[cell] = () => OpenWeapon(cell);
            cell.Button.Clicked += cellClicks[cell];
        }
    }

    /// <summary>
    /// Takes presses only from now: closing leads back to the tank selection, which cannot open again before it has
    /// finished hiding, and that takes as long as this screen's show.
    /// </summary>
    protected override void OnShown()
    {
        base.OnShown();
        IsInteractable = true;
    }

    protected override void OnHidden()
    {
        ItemSettings.OnHidden?.Invoke();
        CloseButton.Clicked -= Close;
        SettingsButton.Clicked -= OpenSettings;
        CurrencyPresenter.OnShopRequested -= RequestShop;
        TankTabButton.Clicked -= OpenTankTab;
        WeaponTabButton.Clicked -= OpenWeaponTab;
        TankTab.UpgradeButton.Clicked -= UpgradeTank;
        WeaponTab.UpgradeButton.Clicked -= UpgradeWeapon;
        TankTab.PlayButton.Clicked -= PickFromTankTab;
        WeaponTab.PlayButton.Clicked -= Pick;
        foreach (var cell in cells)
        {
            cell.Button.Clicked -= cellClicks.GetValueOrDefault(cell);
            ObjectCreator.DestroyObject(cell.SceneObject, PoolHolder.MainMenuPool);
        }
        cells.Clear();
        cellClicks.Clear();
        currentCell = null;
        base.OnHidden();
    }

    public void OpenWeapon(WeaponUpgradeCell cell)
    {
        currentCell = cell;
        SwitchTab(toTank: false);
    }

    private void OpenTankTab() => SwitchTab(toTank: true);

    private void OpenWeaponTab()
    {
        tutorialController.ReportTrigger("upgrade_screen_select_weapon_button");
        SwitchTab(toTank: false);
    }

    private void SwitchTab(bool toTank)
    {
        isTankTabActive = toTank;
        TankTab.Root.IsActive = toTank;
        WeaponTab.Root.IsActive = !toTank;
        TankTabMark.IsActive = toTank;
        WeaponTabMark.IsActive = !toTank;
        RefreshContent();
    }

    private void ShowTank()
    {
        var settings = ItemSettings;
        var isMax = settings.IsTankMaxLevelReached();
        TankTab.Title.Text = TankNameLabel.Text;
        TankTab.LevelLabel.Text = $"{settings.GetTankLevel()}";
        var health = settings.GetTankHealth();
        TankTab.StatLabel.Text = isMax ? $"{health}" : $"{health}  +{settings.GetTankNextUpgradeHealth() - health}";
        ShowPrice(
            TankTab,
            isMax,
            () =>
                (
                    settings.GetTankCardsCount(),
                    settings.GetTankCardsCountToUpgrade(),
                    settings.GetCoinsCountToTankUpgrade()
                )
        );
        TankTab.UpgradeButton.SceneObject.Find<ButtonHint>()?.Show(settings.HasAvailableTankUpgrade());
    }

    private void ShowWeapon()
    {
        var (settings, cell) = (ItemSettings, currentCell.Required());
        var level = settings.GetWeaponLevel(cell.WeaponId);
        var isMax = settings.IsWeaponMaxLevelReached(cell.WeaponId);
        WeaponTab.Title.Text = settings.LocalizationService.GetTextForKey(
            settings.GetWeaponConfig(cell.WeaponId).NameLocalizationKey
        );
        WeaponTab.LevelLabel.Text = $"{level}";
        WeaponTab.StatLabel.Text = $"{settings.GetWeaponConfig(cell.WeaponId).ShotCooldown}";
        ShowPrice(
            WeaponTab,
            isMax,
            () =>
                (
                    settings.GetWeaponCardsCount(),
                    settings.GetWeaponCardsCountToUpgrade(cell.WeaponIndex, level),
                    settings.GetCoinsCountToWeaponUpgrade(cell.WeaponIndex, level)
                )
        );
        WeaponTab
            .UpgradeButton.SceneObject.Find<ButtonHint>()
            ?.Show(settings.HasAvailableWeaponUpgrade(cell.WeaponId, cell.WeaponIndex));
    }

    /// <summary>At the last level there is no price to ask.</summary>
    private static void ShowPrice(UpgradeTab tab, bool isMax, Func<(int Cards, int Needed, int Coins)> price)
    {
        tab.CoinIcon.IsActive = !isMax;
        if (isMax)
        {
            tab.CardsBar.CurrentValue = 1;
            (tab.CardsText.Text, tab.CoinsLabel.Text) = ("MAX", "MAX");
            return;
        }
        var (cards, needed, coins) = price();
        tab.CardsBar.CurrentValue = needed > 0 ? (float)cards / needed : 1;
        tab.CardsText.Text = $"{cards} / {needed}";
        tab.CoinsLabel.Text = $"{coins}";
    }

    private int? AvailableUpgradeValue()
    {
        var settings = ItemSettings;
        if (isTankTabActive && settings.HasAvailableTankUpgrade())
            return settings.GetTankNextUpgradePower();
        if (
            !isTankTabActive
            && currentCell is { } cell
            && settings.HasAvailableWeaponUpgrade(cell.WeaponId, cell.WeaponIndex)
        )
            return settings.GetWeaponNextUpgradePower(cell.WeaponId, cell.WeaponIndex);
        return null;
    }

    private void UpgradeTank()
    {
        tutorialController.ReportTrigger("upgrade_screen_upgrade_tank_button");
        var settings = ItemSettings;
        if (!settings.HasAvailableTankUpgrade())
        {
            if (TankRefusal(settings) is { } key)
                StatusController.ShowStatus(key);
            return;
        }
        settings.TryUpgradeTank();
        RefreshContent();
    }

    private void UpgradeWeapon()
    {
        tutorialController.ReportTrigger("upgrade_screen_upgrade_weapon_button");
        var (settings, cell) = (ItemSettings, currentCell.Required());
        if (!settings.HasAvailableWeaponUpgrade(cell.WeaponId, cell.WeaponIndex))
        {
            if (WeaponRefusal(settings, cell) is { } key)
                StatusController.ShowStatus(key);
            return;
        }
        settings.TryUpgradeWeapon(cell.WeaponId, cell.WeaponIndex);
        RefreshContent();
    }

    private string? TankRefusal(UpgradeScreenSettings settings)
    {
        if (settings.IsTankMaxLevelReached())
            return StatusController.TankReachedMaxLevel;
        return Shortage(
            settings.GetTankCardsCount() < settings.GetTankCardsCountToUpgrade(),
            settings.SoftCurrency.CurrencyCount < settings.GetCoinsCountToTankUpgrade(),
            StatusController.NotEnoughTankCardsKey
        );
    }

    private string? WeaponRefusal(UpgradeScreenSettings settings, WeaponUpgradeCell cell)
    {
        var id = cell.WeaponId;
        if (settings.IsWeaponMaxLevelReached(id))
            return StatusController.WeaponReachedMaxLevel;
        if (!settings.IsWeaponFirstUpgradeAvailable(id))
            return StatusController.NeedUpgradeTankLevel;
        if (!settings.IsWeaponNewUpgradeAvailable(id))
            return StatusController.WeaponReachedTankLimit;
        var level = settings.GetWeaponLevel(id);
        return Shortage(
            settings.GetWeaponCardsCount() < settings.GetWeaponCardsCountToUpgrade(cell.WeaponIndex, level),
            settings.SoftCurrency.CurrencyCount < settings.GetCoinsCountToWeaponUpgrade(cell.WeaponIndex, level),
            StatusController.NotEnoughWeaponCardsKey
        );
    }

    /// <summary>A shortage of cards is named before one of coins.</summary>
    private string? Shortage(bool fewCards, bool fewCoins, string cardsKey) =>
        fewCards ? cardsKey
        : fewCoins ? StatusController.NotEnoughCoinsKey
        : null;

    private void PickFromTankTab()
    {
        Pick();
        CachedServices.CustomAnalyticsService?.SendEvent(AnalyticsEvents.TankPick);
    }

    private void Pick()
    {
        tutorialController.ReportTrigger("upgrade_screen_pick_tank_button");
        ItemSettings.OnSelected?.Invoke();
    }

    private void Close() => ItemSettings.OnCloseRequested?.Invoke();

    private void OpenSettings() => ItemSettings.OnSettingsRequested?.Invoke();

    private void RequestShop() => CustomDebug.Log("Shop opening requested");
}

/// <summary>Greys an upgrade button whose upgrade cannot be had now, though it still takes the press that says why.</summary>
public sealed class ButtonHint : Component
{
    public required Action<bool> Apply { get; init; }

    public void Show(bool isAvailable) => Apply(isAvailable);
}
