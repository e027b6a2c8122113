/*
 * Answers the upgrade screen's questions about one tank and its weapons by forwarding them to the
 * tank, weapon, upgrade, power and balance services. The class holds nothing but its constructor
 * arguments, so a value asked for after an upgrade is fetched again. Questions about the tank go
 * through TankId, which throws when no id was given. Weapon figures come from Stats, one config
 * for a weapon at a level, and the weapon gains are the difference of two such lookups. Power
 * gains rate a changed set of levels through TotalPower and subtract the present rating.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data;
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Data.Power;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Ui.Items;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>
/// What the upgrade screen is opened with: one tank, its weapons, and what upgrading them takes. Every value is read
/// live through the services, so that after an upgrade each shows the new figure.
/// </summary>
public interface IUpgradeScreenSettings : IUiItemSettings
{
    Action? OnShow { get; }
    Action? OnHidden { get; }
    Action? OnCloseRequested { get; }
    Action? OnSelected { get; }
    Action? OnSettingsRequested { get; }
    /// <summary>
    /// The id as it was handed in, possibly null or empty. The members that need a tank read the
    /// checked TankId of the class instead and throw when it is missing.
    /// </summary>
    string? NotValidatedTankId { get; }
    ICurrencyPrefs SoftCurrency { get; }
    ICurrencyPrefs HardCurrency { get; }
    ILocalizationService LocalizationService { get; }
    ITutorialSettings? TutorialSettings { get; }
    TankConfig GetTankConfig();
    int GetTankLevel();
    bool IsTankMaxLevelReached();
    bool HasAvailableTankUpgrade();
    bool TryUpgradeTank();
    IAssetLink GetTankUiSkinLink();
    IAssetLink GetUpgradeAssetsLink();
    int GetTotalPower();
    /// <summary>
    /// A gain over the present total, not the total after the upgrade; the health, damage and
    /// effect damage counterparts below are gains too.
    /// </summary>
    int GetTankNextUpgradePower();
    float GetTankHealth();
    float GetTankNextUpgradeHealth();
    int GetTankCardsCount();
    int GetTankCardsCountToUpgrade();
    int GetCoinsCountToTankUpgrade();
    int GetFuelIndicatorCount();
    int GetWeaponLevel(string weaponId);
    bool IsWeaponMaxLevelReached(string weaponId);
    bool IsWeaponFirstUpgradeAvailable(string weaponId);
    bool IsWeaponNewUpgradeAvailable(string weaponId);
    WeaponConfig GetWeaponConfig(string weaponId);
    IReadOnlyList<TankWeaponInfo> GetAllUnlockedWeaponsInfo();
    /// <summary>
    /// The place counts from 1, while the level is not asked for: the implementation looks it up by
    /// the weapon's id.
    /// </summary>
    bool HasAvailableWeaponUpgrade(string weaponId, int weaponIndex);
    bool HasAnyAvailableWeaponUpgrade();
    /// <summary>
    /// Takes no weapon id because the card type is found from the tank, so the count is the same
    /// whichever of its weapons is shown.
    /// </summary>
    int GetWeaponCardsCount();
    /// <summary>
    /// Place first, level second. Both are plain integers, so swapped arguments compile and quietly
    /// ask for another price.
    /// </summary>
    int GetWeaponCardsCountToUpgrade(int weaponIndex, int weaponLevel);
    int GetCoinsCountToWeaponUpgrade(int weaponIndex, int weaponLevel);
    /// <summary>
    /// Weapon id first, tank id second; both are strings, so the compiler does not catch a swap.
    /// </summary>
    bool TryUpgradeWeapon(string weaponId, string tankId, int weaponIndex);
    int GetWeaponNextUpgradePower(string weaponId, int weaponIndex);
    IAssetLink GetWeaponCardAssets();
    DamageType GetWeaponDamageType(string weaponId, int weaponLevel);
    int GetWeaponDamage(string weaponId, int weaponLevel);
    int GetWeaponNextUpgradeDamage(string weaponId, int weaponLevel);
    int GetWeaponDamageCount(string weaponId, int weaponLevel);
    int GetWeaponCooldown(string weaponId, int weaponLevel);
    int GetWeaponDistance(string weaponId, int weaponLevel);
    AffectType GetWeaponAffectType(string weaponId, int weaponLevel);
    int GetWeaponAffectTime(string weaponId, int weaponLevel);
    int GetWeaponAffectDamage(string weaponId, int weaponLevel);
    int GetWeaponNextUpgradeAffectDamage(string weaponId, int weaponLevel);
}

/// <inheritdoc cref="IUpgradeScreenSettings"/>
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
    IExternalGameSettingsService externalGameSettingsService,
    ITutorialSettings? tutorialSettings
) : IUpgradeScreenSettings
{
    public ITanksService TanksService => tanksService;
    public ITanksUpgradeService TanksUpgradeService => tanksUpgradeService;
    public IWeaponsService WeaponsService => weaponsService;
    public IWeaponsUpgradeService WeaponsUpgradeService => weaponsUpgradeService;
    public IPowerService PowerService => powerService;
    public IExternalGameSettingsService ExternalGameSettingsService => externalGameSettingsService;
    public string? NotValidatedTankId => notValidatedTankId;
    public Action? OnShow => onShow;
    public Action? OnHidden => onHidden;
    public Action? OnCloseRequested => onCloseRequested;
    public Action? OnSelected => onSelected;
    public Action? OnSettingsRequested => onSettingsRequested;
    public ICurrencyPrefs SoftCurrency => softCurrency;
    public ICurrencyPrefs HardCurrency => hardCurrency;
    public ILocalizationService LocalizationService => localizationService;
    public ITutorialSettings? TutorialSettings => tutorialSettings;

    /// <summary>
    /// The checked form of the id. It is tested on each read and not in the constructor, so the
    /// settings can be built without a tank and fail at the first question about one.
    /// </summary>
    public string TankId =>
        string.IsNullOrEmpty(notValidatedTankId)
            ? throw new UpgradeScreenException("Tank id not set")
            : notValidatedTankId;

    public TankConfig GetTankConfig() => tanksService.GetConfig(TankId);

    /// <summary>
    /// Two steps: the skin that the tank wears now, then the link to that skin's UI template.
    /// Asking again after a change of skin follows the new one.
    /// </summary>
    public IAssetLink GetTankUiSkinLink() =>
        tanksService.GetUiSkinTemplateLink(tanksService.GetTankCurrentSkinId(TankId));

    public int GetTankLevel() => tanksService.GetTankLevel(TankId);

    public bool IsTankMaxLevelReached() => tanksService.IsMaxLevelReached(TankId);

    public bool HasAvailableTankUpgrade() => tanksUpgradeService.IsUpgradeAvailable(TankId);

    public int GetTankCardsCount() => tanksUpgradeService.GetTankCardsCount(TankId);

    public int GetTankCardsCountToUpgrade() => tanksUpgradeService.GetCardsCountToLevelUp(TankId);

    public int GetCoinsCountToTankUpgrade() => tanksUpgradeService.GetCoinsCountToLevelUp(TankId);

    public IAssetLink GetUpgradeAssetsLink() => GetTankConfig().TankUpgradeAssetLink;

    public float GetTankHealth() => GetTankConfig().GetHealthPoints(GetTankLevel());

    /// <summary>What the next level adds to the health.</summary>
    public float GetTankNextUpgradeHealth() => GetTankConfig().GetHealthPoints(GetTankLevel() + 1) - GetTankHealth();

    public int GetFuelIndicatorCount() => GetTankConfig().FuelIndicatorCount;

    public bool TryUpgradeTank() => tanksUpgradeService.TryUpgradeTank(TankId);

    /// <summary>The owned weapons of the tank, in its order.</summary>
    public IReadOnlyList<TankWeaponInfo> GetAllUnlockedWeaponsInfo() =>
        weaponsService.GetUnlockedWeapons(GetTankConfig().Weapons);

    public WeaponConfig GetWeaponConfig(string weaponId) => weaponsService.GetConfig(weaponId);

    public int GetWeaponLevel(string weaponId) => weaponsService.GetWeaponLevel(weaponId);

    public bool IsWeaponMaxLevelReached(string weaponId) => weaponsService.IsMaxLevelReached(weaponId);

    public bool IsWeaponFirstUpgradeAvailable(string weaponId) =>
        tanksUpgradeService.IsWeaponFirstUpgradeAvailable(TankId, weaponId);

    public bool IsWeaponNewUpgradeAvailable(string weaponId) =>
        tanksUpgradeService.IsWeaponNewUpgradeAvailable(TankId, weaponId);

    /// <summary>
    /// The level is read here and not taken from the caller, so the answer fits the weapon's level
    /// at the moment of the call.
    /// </summary>
    public bool HasAvailableWeaponUpgrade(string weaponId, int index) =>
        weaponsUpgradeService.IsAvailableToUpgrade(TankId, weaponId, index, GetWeaponLevel(weaponId));

    /// <summary>
    /// Walks the weapons of the tank's config, locked ones included, and stops at the first that
    /// can be upgraded. Item2 is the place from 1, so the first weapon is asked about as 1 and not
    /// 0.
    /// </summary>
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

    /// <summary>
    /// The tank is the caller's argument here and not TankId, so the check for a missing id is not
    /// made on this path.
    /// </summary>
    public bool TryUpgradeWeapon(string weaponId, string tankId, int weaponIndex) =>
        weaponsUpgradeService.TryUpgradeWeapon(weaponId, tankId, weaponIndex);

    public DamageType GetWeaponDamageType(string weaponId, int weaponLevel) => Stats(weaponId, weaponLevel).DamageType;

    public int GetWeaponDamage(string weaponId, int weaponLevel) => Stats(weaponId, weaponLevel).Damage;

    /// <summary>
    /// The level passed in is the base of the comparison, and the one above it must have a config
    /// or Stats throws. With 40 damage at level 3 and 46 at level 4, asking for level 3 gives 6.
    /// </summary>
    public int GetWeaponNextUpgradeDamage(string weaponId, int weaponLevel)
    {
        var current = Stats(weaponId, weaponLevel).Damage;
        return Stats(weaponId, weaponLevel + 1).Damage - current;
    }

    public int GetWeaponDamageCount(string weaponId, int weaponLevel) => Stats(weaponId, weaponLevel).Count;

    public int GetWeaponCooldown(string weaponId, int weaponLevel) => Stats(weaponId, weaponLevel).Cooldown;

    public int GetWeaponDistance(string weaponId, int weaponLevel) => Stats(weaponId, weaponLevel).Distance;

    public AffectType GetWeaponAffectType(string weaponId, int weaponLevel) => Stats(weaponId, weaponLevel).AffectType;

    public int GetWeaponAffectTime(string weaponId, int weaponLevel) => Stats(weaponId, weaponLevel).AffectTime;

    public int GetWeaponAffectDamage(string weaponId, int weaponLevel) => Stats(weaponId, weaponLevel).AffectDamage;

    /// <summary>
    /// Worked out as the damage gain is, from the effect's damage: 10 at level 2 and 13 at level 3
    /// give 3 when asked for level 2.
    /// </summary>
    public int GetWeaponNextUpgradeAffectDamage(string weaponId, int weaponLevel)
    {
        var current = Stats(weaponId, weaponLevel).AffectDamage;
        return Stats(weaponId, weaponLevel + 1).AffectDamage - current;
    }

    /// <summary>The figures that the screen shows of a weapon at a level.</summary>
    private WeaponUpgradeSettingsConfig Stats(string weaponId, int weaponLevel) =>
        externalGameSettingsService
            .WeaponsUpgradeSettingsContainer.GetConfigsByWeaponId(weaponId)
            .GetConfigByWeaponLevel(weaponLevel)
        ?? throw new UpgradeScreenException("Weapon upgrade settings config is null");

    /// <summary>
    /// The base that both power gains subtract, so it has to rate the same slots in the same order
    /// as they do.
    /// </summary>
    public int GetTotalPower() => TotalPower(GetTankLevel(), WeaponLevels());

    /// <summary>
    /// What the tank's next level adds to the total shown: its own share, and the share of each locked weapon that the
    /// level brings in at the level it starts at.
    /// </summary>
    public int GetTankNextUpgradePower()
    {
        // The rating below uses this level both for the tank itself and for deciding which locked
        // weapons it brings in.
        var next = GetTankLevel() + 1;
        var levels = GetTankConfig()
            .Weapons.Select(weapon =>
            {
                // A weapon already owned keeps its level. A locked one counts from its
                // TankLevelForUpgrade once the next tank level reaches that figure: going from 4
                // to 5, a locked weapon with 5 is rated at level 5, while one with 7 stays at the
                // locked level.
                var level = GetWeaponLevel(weapon.Id);
                return level == GameConstants.LockedWeaponLevel && next >= weapon.TankLevelForUpgrade
                    ? weapon.TankLevelForUpgrade
                    : level;
            })
            .ToList();
        // Both ratings cover the whole list of slots, so the difference holds the tank's own share
        // and that of the weapons it unlocks, and nothing else.
        return TotalPower(next, levels) - GetTotalPower();
    }

    /// <summary>What one more level of the weapon in that place, counted from 1, adds to the total shown.</summary>
    public int GetWeaponNextUpgradePower(string weaponId, int weaponIndex)
    {
        // WeaponLevels builds a new list on each call, so raising an entry below changes neither
        // the stored levels nor the list that GetTotalPower rates.
        var levels = WeaponLevels();
        // The slot is found by the weapon's id in the config's list, which has the same order as
        // the levels. The place passed in serves only the error message.
        var slot = GetTankConfig().Weapons.ToList().FindIndex(weapon => weapon.Id == weaponId);
        if (slot < 0)
            throw new UpgradeScreenException($"Tank {TankId} has no weapon {weaponId} in place {weaponIndex}");
        // Raises this one weapon and leaves the tank's level alone. Levels 3, 2 and 0 with the
        // second weapon chosen are rated as 3, 3 and 0, against 3, 2 and 0 now.
        levels[slot]++;
        return TotalPower(GetTankLevel(), levels) - GetTotalPower();
    }

    /// <summary>
    /// Rarity and tank type are the same for the present and the raised rating, so a gain comes
    /// from the levels alone. The list must hold one entry for each slot, in the config's order.
    /// </summary>
    private int TotalPower(int tankLevel, List<int> weaponLevels)
    {
        var config = GetTankConfig();
        return powerService.CalculateTotalPower(config.Rarity, tankLevel, config.TankType, weaponLevels);
    }

    /// <summary>
    /// Every weapon slot of the tank, a locked one at its level 0: the rating that the opponent is matched against. Were
    /// the locked slots left out, a tank whose weapons all stand at its level would be rated at the table's full figure,
    /// and its next level, which breaks that evenness, would show a lower power.
    /// </summary>
    private List<int> WeaponLevels() => [.. GetTankConfig().Weapons.Select(weapon => GetWeaponLevel(weapon.Id))];
}

/// <summary>The upgrade screen cannot show what it was asked to.</summary>
public sealed class UpgradeScreenException(string message) : Exception(message);
