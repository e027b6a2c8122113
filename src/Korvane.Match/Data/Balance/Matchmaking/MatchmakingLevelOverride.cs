/*
 * Finds the opponent fixed for a battle by that battle's number. The first lookup indexes the list
 * and later ones reuse the index; ask OverrideExists first, because GetOverrideByLevel fails for
 * an unlisted battle. Records check a value when it is read, so a gap may surface only in use.
 */
namespace Korvane.Game.Data.Balance.Matchmaking;

/// <summary>The document of opponents that are fixed for particular battles.</summary>
public sealed class MatchmakingLevelOverridesContainer(List<MatchmakingLevelOverride>? configs = null) : BalanceRecord
{
    /// <summary>
    /// Two records for the same battle make ToDictionary throw, and a failed build is not kept, so
    /// the next lookup tries again. Once built, the index does not follow changes to the list.
    /// </summary>
    private Dictionary<int, MatchmakingLevelOverride> ByBattle =>
        field ??= Required(configs, "Configs").ToDictionary(record => record.Level);

    public bool OverrideExists(int level) => ByBattle.ContainsKey(level);

    public MatchmakingLevelOverride GetOverrideByLevel(int level) =>
        Entry(ByBattle, level, "No override exists for level ");
}

/// <summary>The opponent of one battle.</summary>
public sealed class MatchmakingLevelOverride(
    int? battle = null,
    string? tankId = null,
    int? aiLevel = null,
    float? levelMultiplier = null,
    List<float>? weaponMultipliers = null,
    int? power = null
) : BalanceRecord
{
    /// <summary>The battle's number, counted from 1.</summary>
    public int Level => Required(battle);

    /// <summary>None for any tank that suits the player's rank.</summary>
    public string? OverrideTankId => tankId;

    public int AiLevel => Required(aiLevel);

    public float LevelMultiplier => Required(levelMultiplier);

    public IReadOnlyList<float> WeaponLevelMultipliers => Required(weaponMultipliers);

    public int Power => Required(power);

    /// <summary>
    /// Goes through the checked properties, so printing an incomplete record throws; only the tank
    /// id may be absent, and then prints as nothing.
    /// </summary>
    public override string ToString()
    {
        var multipliers = string.Join(',', WeaponLevelMultipliers);
        return $"Level: {Level}, OverrideTankId: {OverrideTankId}, AiLevel: {AiLevel}, "
            + $"LevelMultiplier: {LevelMultiplier}, Power: {Power}, "
            + $"WeaponLevelMultipliers: {multipliers}, WeaponLevelMultipliersJson: {multipliers}";
    }
}
