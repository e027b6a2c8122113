using Korvane.Engine.Assets;
using Korvane.Game.Battle;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Opponent.Ai.Tuning;

/// <summary>The computer's skill at each difficulty.</summary>
public sealed class AiConfigs : DataAsset
{
    public required IReadOnlyList<AiConfig> Configs { get; init; }

    public AiConfig GetConfig(int aiDifficulty) =>
        Configs.FirstOrDefault(config => config.AiDifficulty == aiDifficulty)
        ?? throw new AiConfigException($"AiConfig for {aiDifficulty} level is missing.");
}

/// <summary>How well the computer shoots, and what it looks for in a place to shoot from. Cheats outrank most values.</summary>
public sealed class AiConfig
{
    public int AiDifficulty { get; init; } = 1;

    /// <summary>The error of the final aim, in degrees either way.</summary>
    public float AngleSpread
    {
        get => DeveloperOverrides.AiAngleSpread ?? field;
        init;
    } = 5;

    /// <summary>The error of the shot's power, as a fraction either way.</summary>
    public float StrengthSpread
    {
        get => DeveloperOverrides.AiStrengthSpread ?? field;
        init;
    } = 0.07f;

    /// <summary>Multiplies both errors after each miss.</summary>
    public float SpreadReductionAfterMiss { get; init; } = 0.7f;

    /// <summary>How far below the best a place may score and still be chosen.</summary>
    public float PointSelectionAccuracy
    {
        get => DeveloperOverrides.AiPointSelectionAccuracy ?? field;
        init;
    } = 1;

    /// <summary>By slot; a short table repeats.</summary>
    public IReadOnlyList<float> BoxSlotsWeights
    {
        get => DeveloperOverrides.AiWeaponBoxWeight is { } weight ? [weight] : field;
        init;
    } = [2];

    /// <inheritdoc cref="BoxSlotsWeights"/>
    public IReadOnlyList<float> WeaponSlotsWeights { get; init; } = [1, 1, 1, 1, 2];

    /// <summary>The length of ground between two places that are considered.</summary>
    public float StepLength
    {
        get => DeveloperOverrides.AiStepLength ?? field;
        init;
    } = 2;

    /// <summary>The margin kept to the ends of the battlefield.</summary>
    public float MinBoundWorldDistance { get; init; } = 10;

    /// <summary>A place closer to the enemy than this counts as near it.</summary>
    public float MinTankWorldDistance
    {
        get => DeveloperOverrides.AiMinTankWorldDistance ?? field;
        init;
    } = 20;

    public IReadOnlyList<AffectType> IgnoredAffectTypes { get; init; } =
    [AffectType.ColdZone, AffectType.FrostExplosion];

    /// <summary>Multiply the weights of hazards, by equal bands of health from the lowest up.</summary>
    public IReadOnlyList<float> WeightModifiersHealth { get; init; } = [4, 3, 2, 1];

    /// <summary>How many steps to either side still count as the spot where the tank was hit.</summary>
    public int DamagedTankIndent { get; init; } = 2;

    /// <summary>For a place from which the weapon can hit.</summary>
    public float PointAimWeight
    {
        get => DeveloperOverrides.AiPointAimWeight ?? field;
        init;
    } = 4;

    /// <summary>For each mine on the way.</summary>
    public float MineWeight
    {
        get => DeveloperOverrides.AiMineWeight ?? field;
        init;
    } = -1;

    /// <summary>For a place in or behind a harmful zone.</summary>
    public float AffectWeight
    {
        get => DeveloperOverrides.AiAffectWeight ?? field;
        init;
    } = -1;

    /// <summary>For each crate on the way.</summary>
    public float BonusBoxWeight
    {
        get => DeveloperOverrides.AiBonusBoxWeight ?? field;
        init;
    } = 1;

    /// <summary>For staying where the tank has just been hit.</summary>
    public float DamagedTankWeight
    {
        get => DeveloperOverrides.AiDamagedTankWeight ?? field;
        init;
    } = -1;

    /// <summary>For the side that the tank's class prefers.</summary>
    public float DistancePriorityWeight
    {
        get => DeveloperOverrides.AiDistancePriorityWeight ?? field;
        init;
    } = 1;

    public float NearEnemyPositionWeight
    {
        get => DeveloperOverrides.AiNearEnemyDistanceWeight ?? field;
        init;
    } = -10;
}
