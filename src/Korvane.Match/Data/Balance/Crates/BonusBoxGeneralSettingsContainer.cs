using Korvane.Game.Foundation.Chance;

namespace Korvane.Game.Data.Balance.Crates;

/// <summary>The document that says how often crates drop, how many may lie about, and what they hold.</summary>
public sealed class BonusBoxGeneralSettingsContainer(
    OrderedDictionary<int, int>? firstDropTurnWeights = null,
    OrderedDictionary<int, int>? nextDropTurnWeights = null,
    int? boxWeaponsDropWeight = null,
    OrderedDictionary<int, int>? ultimateWeaponsDropWeights = null,
    int? maxBoxesCount = null,
    int? maxSlopeAngle = null,
    int? spawnBlockExtentsX = null
) : BalanceRecord
{
    private List<Weightable<int>>? firstDropTurns;
    private List<Weightable<int>>? nextDropTurns;
    private List<Weightable<int>>? ultimateChances;

    /// <summary>The chance, in percent, that a crate holds a regular weapon.</summary>
    public int BoxWeaponsDropWeight => Required(boxWeaponsDropWeight);

    public int MaxBoxesCount => Required(maxBoxesCount);

    /// <summary>The steepest ground, in degrees, that a crate drops on.</summary>
    public int MaxSlopeAngle => Required(maxSlopeAngle);

    /// <summary>The room kept free to either side of a crate.</summary>
    public int SpawnBlockExtentsX => Required(spawnBlockExtentsX);

    /// <summary>Turns before a side's first crate.</summary>
    public List<Weightable<int>> GetFirstDropTurnWeights() =>
        firstDropTurns ??= Weighted(firstDropTurnWeights, "FirstDropTurnWeightsJson");

    /// <summary>Turns between a side's crates.</summary>
    public List<Weightable<int>> GetNextDropTurnWeights() =>
        nextDropTurns ??= Weighted(nextDropTurnWeights, "NextDropTurnWeightsJson");

    /// <summary>Tank levels, from the highest down, each with its chance in percent of an ultimate weapon.</summary>
    public List<Weightable<int>> GetUltimateWeaponsDropWeights() =>
        ultimateChances ??= Weighted(ultimateWeaponsDropWeights, "UltimateWeaponsDropWeightsJson");

    private List<Weightable<int>> Weighted(OrderedDictionary<int, int>? weights, string member) =>
        [.. Required(weights, member).Select(entry => new Weightable<int>(entry.Key, entry.Value))];
}
