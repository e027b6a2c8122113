using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Data.Balance.Tanks;

/// <summary>The document that shares a power rating out between a tank and its weapons, by tank rarity.</summary>
public sealed class PowerPercentsContainer(Dictionary<TankRarity, PowerPercentByTankTypeConfig>? config = null)
    : BalanceRecord
{
    public IReadOnlyDictionary<TankRarity, PowerPercentByTankTypeConfig> Config => Required(config);

    public PowerPercentByTankTypeConfig GetConfigByRarity(TankRarity tankRarity) =>
        Entry(Config, tankRarity, "Can not get config by tank rarity ");
}

/// <summary>One rarity's shares, by tank type.</summary>
public sealed class PowerPercentByTankTypeConfig(Dictionary<TankType, PowerPercentConfig>? tankType = null)
    : BalanceRecord
{
    public IReadOnlyDictionary<TankType, PowerPercentConfig> PowerPercentByTankType =>
        Required(tankType, "TankTypeJson");

    public PowerPercentConfig GetConfigByType(TankType type) =>
        Entry(PowerPercentByTankType, type, "Can not get config by tank type ");
}

/// <summary>Shares of a rating, as factors (0.4, not 40).</summary>
public sealed class PowerPercentConfig(
    float? hp = null,
    float? weaponPercent = null,
    Dictionary<int, float>? weapons = null
) : BalanceRecord
{
    /// <summary>The tank's own share.</summary>
    public float HPPercent => Required(hp, "HPJson");

    /// <summary>The share of all weapons together.</summary>
    public float WeaponPercent => Required(weaponPercent, "WeaponPercentJson");

    /// <summary>Each slot's part of the weapons' share; slots count from 1.</summary>
    public IReadOnlyDictionary<int, float> WeaponsPercents => Required(weapons, "WeaponsPercentsJson");

    public float GetWeaponPercentByIndex(int weaponIndex) =>
        Entry(WeaponsPercents, weaponIndex, "Can not get weapon percent by index ");
}
