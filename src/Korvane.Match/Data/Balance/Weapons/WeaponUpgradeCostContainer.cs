using Korvane.Game.Data.Weapons;

namespace Korvane.Game.Data.Balance.Weapons;

/// <summary>The document of weapon upgrade prices, by price class.</summary>
public sealed class WeaponUpgradeCostContainer(Dictionary<string, WeaponUpgradeCostConfigByLevel>? priceConfig = null)
    : BalanceRecord
{
    public IReadOnlyDictionary<string, WeaponUpgradeCostConfigByLevel> PriceConfig => Required(priceConfig);

    public WeaponUpgradeCostConfigByLevel GetConfigByType(string tankWeaponType) =>
        Entry(PriceConfig, tankWeaponType, "Can not get upgrade config for weapon type ");
}

/// <summary>One price class: the entry at a level is the price of leaving that level.</summary>
public sealed class WeaponUpgradeCostConfigByLevel(Dictionary<int, WeaponUpgradeCostConfig>? upgradePrices = null)
    : BalanceRecord
{
    public IReadOnlyDictionary<int, WeaponUpgradeCostConfig> UpgradeConfigs =>
        Required(upgradePrices, "UpgradeConfigJson");

    public WeaponUpgradeCostConfig GetConfigByLevel(int weaponLevel) =>
        Entry(UpgradeConfigs, weaponLevel, "Can not get upgrade cost config for weapon level ");
}

/// <summary>The price of one weapon upgrade.</summary>
public sealed class WeaponUpgradeCostConfig(
    WeaponCardType? weaponCardType = null,
    int? cardCount = null,
    int? coinsCount = null
) : BalanceRecord
{
    public WeaponCardType CardType => Required(weaponCardType, "WeaponCardTypeJson");

    public int CardsCount => Required(cardCount, "CardsCountJson");

    public int CoinsCount => Required(coinsCount, "CoinsCountJson");
}
