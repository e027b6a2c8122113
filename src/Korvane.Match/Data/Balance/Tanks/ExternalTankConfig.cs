using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Data.Balance.Tanks;

/// <summary>The document of tank numbers, by tank id.</summary>
public sealed class TankConfigsContainer(Dictionary<string, ExternalTankConfig>? configs = null) : BalanceRecord
{
    public IReadOnlyDictionary<string, ExternalTankConfig> Configs => Required(configs);
}

/// <summary>How one tank drives, how much it can take, and its class.</summary>
public sealed class ExternalTankConfig(
    float? speed = null,
    float? startFuelAmount = null,
    int? fuelIndicatorCount = null,
    float? fuelReductionRatio = null,
    TankType? tankType = null,
    TankRarity? rarity = null,
    int? maxLevel = null,
    Dictionary<int, float>? hp = null,
    int? rankMin = null
) : ParameterRecord
{
    public float Speed => Required(speed);

    /// <summary>Fuel for one turn.</summary>
    public float StartFuelAmount => Required(startFuelAmount);

    /// <summary>How many fuel marks the upgrade screen shows.</summary>
    public int FuelIndicatorCount => Required(fuelIndicatorCount);

    /// <summary>Fuel burnt in a second of driving.</summary>
    public float FuelReductionRatio => Required(fuelReductionRatio);

    public TankType TankType => Required(tankType);

    public TankRarity Rarity => Required(rarity);

    public int MaxLevel => Required(maxLevel);

    public IReadOnlyDictionary<int, float> HealthPoints => Required(hp, "HP");

    /// <summary>The rank from which an opponent may drive this tank.</summary>
    public int MinRankForAvailability => Required(rankMin, "RankMin");
}
