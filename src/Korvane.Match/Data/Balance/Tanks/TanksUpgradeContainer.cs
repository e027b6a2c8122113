namespace Korvane.Game.Data.Balance.Tanks;

/// <summary>The document of tank upgrade prices, by tank id.</summary>
public sealed class TanksUpgradeContainer(Dictionary<string, TankUpgradeConfigsByLevel>? priceConfig = null)
    : BalanceRecord
{
    public IReadOnlyDictionary<string, TankUpgradeConfigsByLevel> Configs => Required(priceConfig, "ConfigsJson");

    public TankUpgradeConfigsByLevel GetConfigsByTankId(string tankId) =>
        Entry(Configs, tankId, "Can not get configs for tank ");
}

/// <summary>One tank's prices: the entry at a level is the price of leaving that level.</summary>
public sealed class TankUpgradeConfigsByLevel(Dictionary<int, TankUpgradeConfig>? upgradePrices = null) : BalanceRecord
{
    public IReadOnlyDictionary<int, TankUpgradeConfig> Upgrades => Required(upgradePrices, "UpgradesJson");

    public TankUpgradeConfig GetConfigByLevel(int tankLevel) =>
        Entry(Upgrades, tankLevel, "Can not get config for tank level ");
}

/// <summary>The price of one tank upgrade.</summary>
public sealed class TankUpgradeConfig(int? cardsCount = null, int? coinsCount = null) : BalanceRecord
{
    public int CardsCount => Required(cardsCount, "CardsCountJson");

    public int CoinsCount => Required(coinsCount, "CoinsCountJson");
}
