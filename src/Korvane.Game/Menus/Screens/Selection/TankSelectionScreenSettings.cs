using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Loading;
using Korvane.Game.Data.Power;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Selection;

/// <summary>What the tank-selection screen is opened with: the callbacks, and the services its cells read.</summary>
public interface ITankSelectionScreenSettings : IUiItemSettings
{
    Action? OnSettingsClicked { get; }
    Action? OnExitClicked { get; }
    Action<string>? OnSelected { get; }
    Action? OnShow { get; }
    Action? OnHidden { get; }
    ITutorialSettings? TutorialSettings { get; }
    Func<int> GetUnlockedTanksCount { get; }
    Func<int> GetTotalTanksCount { get; }
    TankSelectionPanelSettings TankSelectionPanelSettings { get; }
}

/// <summary>What the panel of cells reads: the lists of tanks, the type emblems, the power, and the cells' services.</summary>
public sealed class TankSelectionPanelSettings
{
    public required Func<IReadOnlyList<TankConfig>> GetAllUnlockedTankConfigs { get; set; }
    public required Func<IReadOnlyList<TankConfig>> GetAllLockedTankConfigs { get; set; }
    public required Func<IReadOnlyList<TankConfig>> GetAllTankConfigs { get; set; }
    public required Func<TankTypeIconStorage> GetTankTypeIconsStorage { get; set; }
    public required Func<TankConfig, int> CalculateTankTotalPower { get; set; }

    /// <summary>Shared by every cell.</summary>
    public required TankSelectionScreenSettings CellSettings { get; set; }

    /// <summary>Left unset: the panel is handed the controller.</summary>
    public IUiTutorialController? TutorialController { get; set; }
}

/// <inheritdoc cref="ITankSelectionScreenSettings"/>
public sealed class TankSelectionScreenSettings(
    Action? onSettingsClicked,
    Action? onExitClicked,
    Action<string>? onSelected,
    Action? onShow,
    Action? onHidden,
    bool shouldExceptDebugTank,
    ITanksService tanksService,
    ITanksUpgradeService tanksUpgradeService,
    IWeaponsService weaponsService,
    IWeaponsUpgradeService weaponsUpgradeService,
    IPowerService powerService,
    ILocalizationService localizationService,
    IAssetsLoader assetsLoader,
    IPlayerPrefsService saveData,
    ITutorialSettings? tutorialSettings
) : ITankSelectionScreenSettings
{
    public Action? OnSettingsClicked => onSettingsClicked;
    public Action? OnExitClicked => onExitClicked;
    public Action<string>? OnSelected => onSelected;
    public Action? OnShow => onShow;
    public Action? OnHidden => onHidden;
    public ITutorialSettings? TutorialSettings => tutorialSettings;
    public bool ShouldExceptDebugTank => shouldExceptDebugTank;
    public ITanksService Tanks => tanksService;
    public ILocalizationService Localization => localizationService;
    public IAssetsLoader AssetsLoader => assetsLoader;
    public ITankSelectionScreenPrefs Marks => saveData.TankSelectionScreen;

    /// <summary>Made on the first read, the same object afterwards.</summary>
    public TankSelectionPanelSettings TankSelectionPanelSettings =>
        field ??= new TankSelectionPanelSettings
        {
            GetAllUnlockedTankConfigs = GetAllUnlockedTankConfigs,
            GetAllLockedTankConfigs = GetAllLockedTankConfigs,
            GetAllTankConfigs = () => tanksService.GetAllTankConfigs(shouldExceptDebugTank),
            GetTankTypeIconsStorage = () => assetsLoader.Storage.TankTypeIconStorage,
            CalculateTankTotalPower = CalculateTankTotalPower,
            CellSettings = this,
        };

    public Func<int> GetUnlockedTanksCount => () => tanksService.GetAllUnlockedTankIds(shouldExceptDebugTank).Count;
    public Func<int> GetTotalTanksCount => () => tanksService.GetAllTankIds(shouldExceptDebugTank).Count;

    public IReadOnlyList<TankConfig> GetAllUnlockedTankConfigs() =>
        tanksService.GetAllUnlockedTankConfigs(shouldExceptDebugTank);

    public IReadOnlyList<TankConfig> GetAllLockedTankConfigs() =>
        tanksService.GetAllLockedTankConfigs(shouldExceptDebugTank);

    public bool IsCurrentTank(string tankId) => tanksService.CurrentPlayerTankId == tankId;

    public int GetCurrentCardsCount(string tankId) => tanksUpgradeService.GetTankCardsCount(tankId);

    public int? GetCardsCountToUpgrade(string tankId) =>
        tanksService.IsMaxLevelReached(tankId) ? null : tanksUpgradeService.GetCardsCountToLevelUp(tankId);

    /// <summary>
    /// A tank that is not owned counts at level 1 with every weapon at level 1. An owned one counts every weapon slot,
    /// a locked one at its level 0, as the matchmaking does, so that no upgrade lowers the figure.
    /// </summary>
    public int CalculateTankTotalPower(TankConfig config)
    {
        var owned = tanksService.IsTankUnlocked(config.Id);
        var level = owned ? tanksService.GetTankLevel(config.Id) : 1;
        IReadOnlyList<int> weaponLevels = owned
            ? [.. config.Weapons.Select(w => weaponsService.GetWeaponLevel(w.Id))]
            : [.. config.Weapons.Select(_ => 1)];
        return powerService.CalculateTotalPower(config.Rarity, level, config.TankType, weaponLevels);
    }

    public int GetTankTotalPower(TankConfig config) => CalculateTankTotalPower(config);

    /// <summary>
    /// An owned tank with a weapon whose cards are there. The tank's own level-up does not count, nor do coins: the
    /// mark points the player to the weapons.
    /// </summary>
    public bool HasAnyAvailableUpgrade(string tankId) =>
        tanksService.IsTankUnlocked(tankId) && HasAnyAvailableWeaponUpgrade(tankId);

    public bool HasAnyAvailableWeaponUpgrade(string tankId)
    {
        var weapons = weaponsService.GetUnlockedWeapons(tanksService.GetConfig(tankId).Weapons);
        var cards = weaponsUpgradeService.GetCardsCount(weaponsUpgradeService.GetWeaponCardType(tankId));
        for (var i = 1; i <= weapons.Count; i++)
        {
            var id = weapons[i - 1].Id;
            if (weaponsService.IsMaxLevelReached(id))
                continue;
            if (
                !tanksUpgradeService.IsWeaponFirstUpgradeAvailable(tankId, id)
                || !tanksUpgradeService.IsWeaponNewUpgradeAvailable(tankId, id)
            )
                continue;
            if (cards >= weaponsUpgradeService.GetCardsCountToLevelUp(tankId, i, weaponsService.GetWeaponLevel(id)))
                return true;
        }
        return false;
    }
}
