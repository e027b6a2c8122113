using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Data.Balance.Matchmaking;

/// <summary>The document of the first battles' opponents, by rising power.</summary>
public sealed class MatchmakingIntroPresetsContainer(List<MatchmakingIntroPreset>? configs = null)
{
    public IReadOnlyList<MatchmakingIntroPreset> Presets =>
        configs ?? throw new ExternalSettingsException("Presets are null");
}

/// <summary>An early opponent: the weakest regular one, with its health and damage scaled.</summary>
public sealed class MatchmakingIntroPreset(
    TankRarity? rarity = null,
    TankType? tankType = null,
    float? levelMultiplier = null,
    List<float>? weaponMultipliers = null,
    int? power = null
) : BalanceRecord, IMatchmakingPreset
{
    public TankRarity Rarity => Required(rarity);

    public TankType Type => Required(tankType);

    public float LevelMultiplier => Required(levelMultiplier);

    public IReadOnlyList<float> WeaponLevelMultipliers => Required(weaponMultipliers);

    public int Power => Required(power);

    public override string ToString() =>
        $"Rarity: {Rarity}, Type: {Type}, LevelMultiplier: {LevelMultiplier}, "
        + $"WeaponLevelMultipliers: {string.Join(',', WeaponLevelMultipliers)}, Power: {Power}";
}
