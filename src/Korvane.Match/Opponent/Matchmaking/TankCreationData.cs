/*
 * Holds one side's data in settable form, so that the manager can override values and place the
 * tank after generation, while readers see the get-only interface. The AI variant adds a
 * difficulty and optional multipliers, which its factory leaves null.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Balance.Matchmaking;
using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Opponent.Matchmaking;

/// <inheritdoc cref="ITankCreationData"/>
public class TankCreationData : ITankCreationData
{
    public int TankLevel { get; set; }
    /// <summary>
    /// Replace the list as a whole instead of altering its elements: For assigns the preset's list
    /// without copying it here.
    /// </summary>
    public required IReadOnlyList<int> WeaponLevels { get; set; }
    public required string TankId { get; set; }
    public required string TankSkinId { get; set; }
    public TankRarity TankRarity { get; set; }
    public TankType TankType { get; set; }
    public TankActorType ActorType { get; set; }
    /// <summary>
    /// Neither the player's generator nor For sets this or SpawnDirection; the manager does so once
    /// the data is made.
    /// </summary>
    public float SpawnSplinePosition { get; set; }
    public TankDirection SpawnDirection { get; set; }
    public virtual bool CanUseLockedWeapons => false;
    public int Power { get; set; }

    private string Summary =>
        $"TankLevel: {TankLevel}, WeaponLevels: {WeaponLevels.PrintCollection()}, "
        + $"TankId: {TankId}, TankSkinId: {TankSkinId}, TankRarity: {TankRarity}, "
        + $"TankType: {TankType}, ActorType: {ActorType}";

    /// <summary>
    /// Uses Summary and not ToShortString, which is virtual: on an AI side that call would reach
    /// the override and print the difficulty twice.
    /// </summary>
    public override string ToString() =>
        $"{Summary}, SpawnSplinePosition: {SpawnSplinePosition}, SpawnDirection: {SpawnDirection}";

    public virtual string ToShortString() => Summary;
}

/// <inheritdoc cref="IAiTankCreationData"/>
public sealed class AiTankCreationData : TankCreationData, IAiTankCreationData
{
    public int AiDifficulty { get; set; }
    public float? TankLevelMultiplier { get; set; }
    public IReadOnlyList<float>? WeaponLevelMultipliers { get; set; }
    public override bool CanUseLockedWeapons => true;
    /// <summary>
    /// Both parts are needed; with only one of them set, the side counts as having no multipliers
    /// and the log text omits them.
    /// </summary>
    public bool UsesLevelMultipliers => TankLevelMultiplier is not null && WeaponLevelMultipliers is not null;

    /// <summary>
    /// Starts with its own comma, so it can be appended directly and leaves no trace when empty.
    /// </summary>
    private string Handicap =>
        UsesLevelMultipliers
            ? $", TankLevelMultiplier: {TankLevelMultiplier}, WeaponLevelMultipliers: {WeaponLevelMultipliers?.PrintCollection()}"
            : "";

    /// <summary>A tank of that kind, in any of its skins.</summary>
    public static AiTankCreationData For(TankConfig config, MatchmakingPreset levels, int power, int aiDifficulty) =>
        new()
        {
            TankLevel = levels.Level,
            WeaponLevels = levels.WeaponLevels,
            TankId = config.Id,
            TankSkinId = config.AvailableSkinIds.RandomObject().Required(),
            TankRarity = config.Rarity,
            TankType = config.TankType,
            ActorType = TankActorType.Ai,
            AiDifficulty = aiDifficulty,
            Power = power,
        };

    public override string ToString() => $"{base.ToString()}, AiDifficulty: {AiDifficulty}{Handicap}";

    public override string ToShortString() => $"{base.ToShortString()}, AiDifficulty: {AiDifficulty}{Handicap}";
}
