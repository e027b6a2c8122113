using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Data.Balance.Tanks;

/// <summary>The document of power ratings, by tank rarity.</summary>
public sealed class TotalPowerContainer(Dictionary<TankRarity, PowerByLevelConfig>? config = null) : BalanceRecord
{
    public IReadOnlyDictionary<TankRarity, PowerByLevelConfig> Config => Required(config);

    public PowerByLevelConfig GetConfigByRarity(TankRarity tankRarity) =>
        Entry(Config, tankRarity, "Can not get config by tank rarity ");
}

/// <summary>The rating of a tank of one rarity whose weapons are all at its own level.</summary>
public sealed class PowerByLevelConfig(Dictionary<int, int>? powerByLevel = null) : BalanceRecord
{
    public IReadOnlyDictionary<int, int> PowerByLevel => Required(powerByLevel, "PowerByLevelJson");

    public int GetPowerByTankLevel(int tankLevel) => Entry(PowerByLevel, tankLevel, "Can not get power by tank level ");
}
