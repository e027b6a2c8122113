using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Data.Balance.Matchmaking;

/// <summary>An opponent that matchmaking finds by its power rating.</summary>
public interface IMatchmakingPreset
{
    int Power { get; }
}

/// <summary>The document of regular opponents, by rising power.</summary>
public sealed class MatchmakingPresetsContainer(List<MatchmakingPreset>? configs = null)
{
    public IReadOnlyList<MatchmakingPreset> Presets =>
        configs ?? throw new ExternalSettingsException("Presets are null");
}

/// <summary>A regular opponent: a class of tank at set levels.</summary>
public sealed class MatchmakingPreset(
    TankRarity? rarity = null,
    TankType? tankType = null,
    int? level = null,
    List<int>? weapons = null,
    int? power = null
) : BalanceRecord, IMatchmakingPreset
{
    public TankRarity Rarity => Required(rarity);

    public TankType Type => Required(tankType);

    public int Level => Required(level);

    public IReadOnlyList<int> WeaponLevels => Required(weapons);

    public int Power => Required(power);

    public override string ToString() =>
        $"Rarity: {Rarity}, Type: {Type}, Level: {Level}, "
        + $"WeaponLevels: {string.Join(',', WeaponLevels)}, Power: {Power}";
}
