/*
 * Runs the upgrade screen of one tank: it builds the settings of two tabs and several panels out
 * of its own settings, then turns presses into upgrades, refusals with a message, and refreshes.
 * Initialize sets up the parts in order of need, OnShow attaches the handlers and OnHidden removes
 * them. An upgrade press checks availability again, then either asks the settings for the upgrade
 * and calls RefreshContent, or shows what stands in the way. The current weapon is not stored here
 * but read from WeaponsPanelController, as id and index, at each use.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Screens.Main;
using Korvane.Game.Ui.Hangar;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>One tank's upgrades: the tank itself on one tab, a chosen weapon on the other.</summary>
public sealed class UpgradeScreen : UiItem<IUpgradeScreenSettings>
{
    /// <summary>
    /// Starts as an empty controller, so calls to it need no null check before Initialize puts the
    /// real one in place.
    /// </summary>
    private IUiTutorialController tutorialController = new EmptyUiController();

    public required Button CloseButton { get; init; }
    public required Button SettingsButton { get; init; }
    public required CurrencyPresenter CurrencyPresenter { get; init; }
    public required HangarTankLoader HangarTankLoader { get; init; }
    public required TankInfoPanel TankInfoPanel { get; init; }
    public required WeaponsPanelController WeaponsPanelController { get; init; }
    public required UpgradeTabsController UpgradeTabsController { get; init; }
    public required UpgradeNotificationController UpgradeNotificationController { get; init; }
    public required UpgradeStatusController UpgradeStatusController { get; init; }
    public required UpgradeTypedIconContainer UpgradeTypedIconContainer { get; init; }

    /// <summary>
    /// Asked anew at each read, so badges, power gain and press checks follow the current state.
    /// </summary>
    public bool HasAvailableTankUpgrade => ItemSettings.HasAvailableTankUpgrade();

    /// <summary>
    /// Concerns only the weapon now chosen in the panel, and decides whether a press on the upgrade
    /// button goes through.
    /// </summary>
    public bool HasAvailableWeaponUpgrade =>
        ItemSettings.HasAvailableWeaponUpgrade(
            WeaponsPanelController.CurrentWeaponCellId,
            WeaponsPanelController.CurrentWeaponIndex
        );

    /// <summary>
    /// Concerns the weapons as a group and feeds the badge on the weapon tab's button, which can
    /// therefore be lit while the chosen weapon has no upgrade.
    /// </summary>
    public bool HasAnyAvailableWeaponUpgrade => ItemSettings.HasAnyAvailableWeaponUpgrade();

    public override void Initialize(string alias, IUpgradeScreenSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        var settings = itemSettings;
        CurrencyPresenter.Initialize(settings.SoftCurrency, settings.HardCurrency);
        // Builds the emblem tables that both tabs and the info panel look up. Before this call
        // they are empty and a lookup throws.
        UpgradeTypedIconContainer.Initialize();
        // The skin link is taken once, here; RefreshContent does not ask for it again.
        HangarTankLoader.Initialize(settings.GetTankUiSkinLink());
        // Comes before the tabs, because the weapon tab's settings below take their id and index
        // from this panel.
        WeaponsPanelController.Initialize(
            new WeaponsPanelSettings
            {
                GetWeaponLevel = settings.GetWeaponLevel,
                GetWeaponConfig = settings.GetWeaponConfig,
                GetAllUnlockedWeaponsInfo = settings.GetAllUnlockedWeaponsInfo,
            }
        );
        // The figures are handed on as delegates, so the tab reads them live; only TankId is a
        // value fixed at this point.
        var tankTab = new TankUpgradeTabSettings
        {
            TankId = settings.NotValidatedTankId ?? "",
            HasAvailableTankUpgrade = settings.HasAvailableTankUpgrade,
            GetTankLevel = settings.GetTankLevel,
            IsTankMaxLevelReached = settings.IsTankMaxLevelReached,
            GetTankConfig = settings.GetTankConfig,
            GetTankHealth = settings.GetTankHealth,
            GetTankNextUpgradeHealth = settings.GetTankNextUpgradeHealth,
            GetFuelIndicatorCount = settings.GetFuelIndicatorCount,
            GetTankCardsCount = settings.GetTankCardsCount,
            GetTankCardsCountToUpgrade = settings.GetTankCardsCountToUpgrade,
            GetUpgradeAssetsLink = settings.GetUpgradeAssetsLink,
            GetTankCoinsCountToUpgrade = settings.GetCoinsCountToTankUpgrade,
            GetTankTypedIconLink = UpgradeTypedIconContainer.GetIconLinkByType,
        };
        // WeaponId and WeaponIndex are the choice at this moment and do not follow the panel. A
        // later choice reaches the tab through OpenWeaponTab.
        var weaponTab = new WeaponUpgradeTabSettings
        {
            WeaponId = WeaponsPanelController.CurrentWeaponCellId,
            WeaponIndex = WeaponsPanelController.CurrentWeaponIndex,
            HasAvailableWeaponUpgrade = settings.HasAvailableWeaponUpgrade,
            LocalizationService = settings.LocalizationService,
            GetWeaponConfig = settings.GetWeaponConfig,
            GetWeaponLevel = settings.GetWeaponLevel,
            IsWeaponMaxLevelReached = settings.IsWeaponMaxLevelReached,
            GetWeaponCardsCount = settings.GetWeaponCardsCount,
            GetWeaponCardsCountToUpgrade = settings.GetWeaponCardsCountToUpgrade,
            GetWeaponCardAssets = settings.GetWeaponCardAssets,
            GetWeaponDamageType = settings.GetWeaponDamageType,
            GetWeaponDamage = settings.GetWeaponDamage,
            GetWeaponNextUpgradeDamage = settings.GetWeaponNextUpgradeDamage,
            GetWeaponDamageCount = settings.GetWeaponDamageCount,
            GetWeaponCooldown = settings.GetWeaponCooldown,
            GetWeaponDistance = settings.GetWeaponDistance,
            GetWeaponAffectType = settings.GetWeaponAffectType,
            GetWeaponAffectTime = settings.GetWeaponAffectTime,
            GetWeaponAffectDamage = settings.GetWeaponAffectDamage,
            GetWeaponNextUpgradeAffectDamage = settings.GetWeaponNextUpgradeAffectDamage,
            GetWeaponCoinsCountToUpgrade = settings.GetCoinsCountToWeaponUpgrade,
            GetAffectIconLink = UpgradeTypedIconContainer.GetAffectIconLinkByType,
        };
        UpgradeTabsController.Initialize(tankTab, weaponTab);
        UpgradeNotificationController.RefreshContent(HasAvailableTankUpgrade, HasAnyAvailableWeaponUpgrade);
        UpgradeStatusController.Initialize(settings.LocalizationService);
        // Set up after the tabs, because its gain comes from AvailableUpgradeValue, which asks
        // UpgradeTabsController which tab is open.
        TankInfoPanel.Initialize(
            new TankInfoPanelSettings
            {
                LocalizationService = settings.LocalizationService,
                GetTankConfig = settings.GetTankConfig,
                GetTotalPower = settings.GetTotalPower,
                GetAvailableUpgradeValue = AvailableUpgradeValue,
                GetTankTypedIconLink = UpgradeTypedIconContainer.GetIconLinkByType,
            }
        );
        tutorialController = UiTutorialControllerInitializer.Initialize(settings.TutorialSettings);
    }

    public override void Deinitialize()
    {
        HangarTankLoader.Deinitialize();
        base.Deinitialize();
    }

    /// <summary>After an upgrade: the power, the cells' levels, the open tab and the badges.</summary>
    public void RefreshContent()
    {
        TankInfoPanel.RefreshContent();
        WeaponsPanelController.RefreshContent();
        UpgradeTabsController.RefreshContent();
        // Both badges are asked again after either kind of upgrade, since tank and weapon prices
        // are measured against the same SoftCurrency.
        UpgradeNotificationController.RefreshContent(HasAvailableTankUpgrade, HasAnyAvailableWeaponUpgrade);
    }

    protected override void OnShow()
    {
        base.OnShow();
        tutorialController.OnShow();
        ItemSettings.OnShow?.Invoke();
        IsInteractable = false;
        // Each handler attached from here on needs its match in OnHidden. One left behind would be
        // attached twice at the next show, and a single press would then ask for two upgrades.
        CloseButton.Clicked += Close;
        SettingsButton.Clicked += OpenSettings;
        CurrencyPresenter.OnShopRequested += RequestShop;
        WeaponsPanelController.OnWeaponCellClicked += OpenWeapon;
        UpgradeTabsController.OnTankTabButtonClicked += ShowTankTab;
        UpgradeTabsController.OnWeaponTabButtonClicked += ShowWeaponTab;
        UpgradeTabsController.OnTankUpgradeRequested += UpgradeTank;
        UpgradeTabsController.OnWeaponUpgradeRequested += UpgradeWeapon;
        UpgradeTabsController.OnPlayRequested += Pick;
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

    /// <summary>
    /// Removes the same handlers that OnShow attached; a change to one list has to be made in the
    /// other.
    /// </summary>
    protected override void OnHidden()
    {
        ItemSettings.OnHidden?.Invoke();
        CloseButton.Clicked -= Close;
        SettingsButton.Clicked -= OpenSettings;
        CurrencyPresenter.OnShopRequested -= RequestShop;
        WeaponsPanelController.OnWeaponCellClicked -= OpenWeapon;
        UpgradeTabsController.OnTankTabButtonClicked -= ShowTankTab;
        UpgradeTabsController.OnWeaponTabButtonClicked -= ShowWeaponTab;
        UpgradeTabsController.OnTankUpgradeRequested -= UpgradeTank;
        UpgradeTabsController.OnWeaponUpgradeRequested -= UpgradeWeapon;
        UpgradeTabsController.OnPlayRequested -= Pick;
        base.OnHidden();
    }

    /// <summary>
    /// The panel's power gain depends on the open tab, so it is refreshed on a switch. That gives
    /// the right figure only if the controller has already made the tab active when it raises the
    /// event.
    /// </summary>
    private void ShowTankTab()
    {
        WeaponsPanelController.IsCurrentCellSelected = false;
        TankInfoPanel.RefreshContent();
    }

    private void ShowWeaponTab()
    {
        tutorialController.ReportTrigger("upgrade_screen_select_weapon_button");
        WeaponsPanelController.IsCurrentCellSelected = true;
        TankInfoPanel.RefreshContent();
    }

    /// <summary>
    /// The tab is opened first, so that the info panel then finds the weapon tab active. The gain
    /// is worked out from the panel's current cell and not from these arguments, so the panel must
    /// have moved to the new cell before it raises the click.
    /// </summary>
    private void OpenWeapon(string weaponId, int weaponIndex)
    {
        UpgradeTabsController.OpenWeaponTab(weaponId, weaponIndex);
        TankInfoPanel.RefreshContent();
    }

    /// <summary>The power gain of the upgrade that the open tab offers, when it can be had now.</summary>
    private int? AvailableUpgradeValue()
    {
        var settings = ItemSettings;
        // Availability alone is not enough, the tab must match too. With the weapon tab open, a
        // tank upgrade to be had and none for the chosen weapon, this test fails on the tab and
        // the next on availability, so the result is null.
        if (HasAvailableTankUpgrade && UpgradeTabsController.IsTankTabActive)
            return settings.GetTankNextUpgradePower();
        if (HasAvailableWeaponUpgrade && UpgradeTabsController.IsWeaponTabActive)
            return settings.GetWeaponNextUpgradePower(
                WeaponsPanelController.CurrentWeaponCellId,
                WeaponsPanelController.CurrentWeaponIndex
            );
        return null;
    }

    /// <summary>
    /// The trigger is reported before the check, so the tutorial hears of the press even when the
    /// upgrade is refused.
    /// </summary>
    private void UpgradeTank()
    {
        tutorialController.ReportTrigger("upgrade_screen_upgrade_tank_button");
        // The button takes presses while it looks inactive, so this check is what turns a refused
        // press into a message.
        if (!HasAvailableTankUpgrade)
        {
            ShowTankStatus();
            return;
        }
        ItemSettings.TryUpgradeTank();
        // Rereads the figures from the settings, so the screen shows what they report now, whether
        // or not the upgrade went through.
        RefreshContent();
    }

    private void UpgradeWeapon()
    {
        tutorialController.ReportTrigger("upgrade_screen_upgrade_weapon_button");
        if (!HasAvailableWeaponUpgrade)
        {
            ShowWeaponStatus();
            return;
        }
        // Mind the order of the arguments: the weapon's id, then the tank's, then the weapon's
        // index.
        ItemSettings.TryUpgradeWeapon(
            WeaponsPanelController.CurrentWeaponCellId,
            ItemSettings.NotValidatedTankId ?? "",
            WeaponsPanelController.CurrentWeaponIndex
        );
        RefreshContent();
    }

    private void ShowTankStatus()
    {
        var settings = ItemSettings;
        // The top level is tested first, so that card and price targets are compared only while
        // there is a next level. The comparisons are strict: 10 cards of 10 are enough, 9 of 10
        // are a shortage.
        if (settings.IsTankMaxLevelReached())
            UpgradeStatusController.ShowTankReachedMaxLevelLabel();
        else
            ShowShortage(
                settings.GetTankCardsCount() < settings.GetTankCardsCountToUpgrade(),
                settings.SoftCurrency.CurrencyCount < settings.GetCoinsCountToTankUpgrade(),
                UpgradeStatusController.ShowTankCardNotEnoughLabel
            );
    }

    private void ShowWeaponStatus()
    {
        var settings = ItemSettings;
        var (id, index) = (WeaponsPanelController.CurrentWeaponCellId, WeaponsPanelController.CurrentWeaponIndex);
        // The first test that applies picks the message, so the order matters: top level, then the
        // first upgrade, then the tank's limit. A weapon that fails both availability tests gets
        // the message about the tank's level, and cards and coins are compared only when nothing
        // else blocks the upgrade.
        if (settings.IsWeaponMaxLevelReached(id))
            UpgradeStatusController.ShowWeaponReachedMaxLevelLabel();
        else if (!settings.IsWeaponFirstUpgradeAvailable(id))
            UpgradeStatusController.ShowNeedUpgradeTankLevelLabel();
        else if (!settings.IsWeaponNewUpgradeAvailable(id))
            UpgradeStatusController.ShowWeaponReachedTankLimitLabel();
        else
        {
            // Card target and price are looked up by index and current level, while the tests
            // above go by id. The number of cards held is asked for without naming a weapon.
            var level = settings.GetWeaponLevel(id);
            ShowShortage(
                settings.GetWeaponCardsCount() < settings.GetWeaponCardsCountToUpgrade(index, level),
                settings.SoftCurrency.CurrencyCount < settings.GetCoinsCountToWeaponUpgrade(index, level),
                UpgradeStatusController.ShowWeaponCardNotEnoughLabel
            );
        }
    }

    /// <summary>A shortage of cards is named before one of coins; with neither, the refusal is not the screen's to explain.</summary>
    private void ShowShortage(bool fewCards, bool fewCoins, Action showCards)
    {
        // The card message comes in as a delegate because tank and weapon have their own; the coin
        // message is the same for both.
        if (fewCards)
            showCards();
        else if (fewCoins)
            UpgradeStatusController.ShowCoinsNotEnoughLabel();
    }

    /// <summary>
    /// Runs on the play button of the tabs. It only reports the choice; what follows is up to the
    /// OnSelected handler, and without one nothing more happens.
    /// </summary>
    private void Pick()
    {
        tutorialController.ReportTrigger("upgrade_screen_pick_tank_button");
        ItemSettings.OnSelected?.Invoke();
    }

    /// <summary>
    /// Asks to be closed instead of hiding itself, so the screen stays open if no handler is set.
    /// </summary>
    private void Close() => ItemSettings.OnCloseRequested?.Invoke();

    private void OpenSettings() => ItemSettings.OnSettingsRequested?.Invoke();

    private void RequestShop() => CustomDebug.Log("Shop opening requested");
}
