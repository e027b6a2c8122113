using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Power;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Ui.Items;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>What the upgrade screen is opened with: one tank, its weapons, and what upgrading them takes.</summary>
public sealed class UpgradeScreenSettings(
    Action? onShow,
    Action? onHidden,
    Action? onCloseRequested,
    Action? onSelected,
    Action? onSettingsRequested,
    string? notValidatedTankId,
    ICurrencyPrefs softCurrency,
    ICurrencyPrefs hardCurrency,
    ILocalizationService localizationService,
    ITanksService tanksService,
    ITanksUpgradeService tanksUpgradeService,
    IWeaponsService weaponsService,
    IWeaponsUpgradeService weaponsUpgradeService,
    IPowerService powerService,
    ITutorialSettings? tutorialSettings
) : IUiItemSettings
{
    public Action? OnShow => onShow;
    public Action? OnHidden => onHidden;
    public Action? OnCloseRequested => onCloseRequested;
    public Action? OnSelected => onSelected;
    public Action? OnSettingsRequested => onSettingsRequested;
    public ICurrencyPrefs SoftCurrency => softCurrency;
    public ICurrencyPrefs HardCurrency => hardCurrency;
    public ILocalizationService LocalizationService => localizationService;
    public ITutorialSettings? TutorialSettings => tutorialSettings;

    public string TankId =>
        string.IsNullOrEmpty(notValidatedTankId)
            ? throw new UpgradeScreenException("Tank id not set")
            : notValidatedTankId;

    public TankConfig GetTankConfig() => tanksService.GetConfig(TankId);

    public IAssetLink GetTankUiSkinLink() =>
        tanksService.GetUiSkinTemplateLink(tanksService.GetTankCurrentSkinId(TankId));

    public int GetTankLevel() => tanksService.GetTankLevel(TankId);

    public bool IsTankMaxLevelReached() => tanksService.IsMaxLevelReached(TankId);

    public bool HasAvailableTankUpgrade() => tanksUpgradeService.IsUpgradeAvailable(TankId);

    public int GetTankCardsCount() => tanksUpgradeService.GetTankCardsCount(TankId);

    public int GetTankCardsCountToUpgrade() => tanksUpgradeService.GetCardsCountToLevelUp(TankId);

    public int GetCoinsCountToTankUpgrade() => tanksUpgradeService.GetCoinsCountToLevelUp(TankId);

    public int GetTankHealth() => (int)GetTankConfig().GetHealthPoints(GetTankLevel());

    public int GetTankNextUpgradeHealth() => (int)GetTankConfig().GetHealthPoints(GetTankLevel() + 1);

    public int GetFuelIndicatorCount() => GetTankConfig().FuelIndicatorCount;

    public bool TryUpgradeTank() => tanksUpgradeService.TryUpgradeTank(TankId);

    /// <summary>The owned weapons of the tank, in its order, numbered from 1.</summary>
    public IReadOnlyList<(string Id, int Index)> GetAllUnlockedWeaponsInfo() =>
        [.. weaponsService.GetUnlockedWeapons(GetTankConfig().Weapons).Select((weapon, i) => (weapon.Id, i + 1))];

    public WeaponConfig GetWeaponConfig(string weaponId) => weaponsService.GetConfig(weaponId);

    public int GetWeaponLevel(string weaponId) => weaponsService.GetWeaponLevel(weaponId);

    public bool IsWeaponMaxLevelReached(string weaponId) => weaponsService.IsMaxLevelReached(weaponId);

    public bool IsWeaponFirstUpgradeAvailable(string weaponId) =>
        tanksUpgradeService.IsWeaponFirstUpgradeAvailable(TankId, weaponId);

    public bool IsWeaponNewUpgradeAvailable(string weaponId) =>
        tanksUpgradeService.IsWeaponNewUpgradeAvailable(TankId, weaponId);

    public bool HasAvailableWeaponUpgrade(string weaponId, int index) =>
        weaponsUpgradeService.IsAvailableToUpgrade(TankId, weaponId, index, GetWeaponLevel(weaponId));

    public bool HasAnyAvailableWeaponUpgrade() =>
        GetTankConfig()
            .Weapons.Select((weapon, i) => (weapon.Id, i + 1))
            .Any(w => HasAvailableWeaponUpgrade(w.Id, w.Item2));

    public int GetWeaponCardsCount() =>
        weaponsUpgradeService.GetCardsCount(weaponsUpgradeService.GetWeaponCardType(TankId));

    public int GetWeaponCardsCountToUpgrade(int index, int level) =>
        weaponsUpgradeService.GetCardsCountToLevelUp(TankId, index, level);

    public int GetCoinsCountToWeaponUpgrade(int index, int level) =>
        weaponsUpgradeService.GetCoinsCountToLevelUp(TankId, index, level);

    public IAssetLink GetWeaponCardAssets() =>
        weaponsUpgradeService.GetCardAssets(weaponsUpgradeService.GetWeaponCardType(TankId));

    public bool TryUpgradeWeapon(string weaponId, int index) =>
        weaponsUpgradeService.TryUpgradeWeapon(weaponId, TankId, index);

    public int GetTotalPower() =>
        powerService.CalculateTotalPower(
            GetTankConfig().Rarity,
            GetTankLevel(),
            GetTankConfig().TankType,
            WeaponLevels()
        );

    /// <summary>What the tank's own share of the power gains by one more level.</summary>
    public int GetTankNextUpgradePower()
    {
        var (config, level) = (GetTankConfig(), GetTankLevel());
        return powerService.GetTankPower(config.Rarity, level + 1, config.TankType)
            - powerService.GetTankPower(config.Rarity, level, config.TankType);
    }

    /// <summary>What the weapon in that place, counted from 1, adds to the power by one more level.</summary>
    public int GetWeaponNextUpgradePower(string weaponId, int weaponIndex)
    {
        var (config, level) = (GetTankConfig(), GetWeaponLevel(weaponId));
        return powerService.GetWeaponPower(config.Rarity, level + 1, config.TankType, weaponIndex)
            - powerService.GetWeaponPower(config.Rarity, level, config.TankType, weaponIndex);
    }

    private List<int> WeaponLevels() => [.. GetAllUnlockedWeaponsInfo().Select(weapon => GetWeaponLevel(weapon.Id))];
}

/// <summary>The upgrade screen cannot show what it was asked to.</summary>
public sealed class UpgradeScreenException(string message) : Exception(message);
