namespace Korvane.Game.Flow.Emulation;

/// <summary>A series of battles between two computer-driven tanks.</summary>
public sealed record BattleEmulatorConfig
{
    public int BattlesCount { get; init; } = 5;

    /// <summary>The turns, of both sides together, after which a battle is a draw.</summary>
    public int MaxRoundsInBattle { get; init; } = 20;

    public float TimeScale { get; init; } = 1;

    public string TerrainName { get; init; } = "Canyon";

    public string LeftTankId { get; init; } = "abrams";

    public int LeftAiDifficulty { get; init; } = 1;

    public int LeftTankUpgradesLevel { get; init; } = 1;

    public string RightTankId { get; init; } = "abrams";

    public int RightAiDifficulty { get; init; } = 1;

    public int RightTankUpgradesLevel { get; init; } = 1;

    /// <summary>
    /// Sets up each battle afresh from its number, counted from 0; the run's own tanks, levels, difficulties and terrain
    /// then only head the summary. None plays every battle as this config says.
    /// </summary>
    public Func<int, BattleEmulatorConfig>? DrawBattle { get; init; }

    /// <summary>Who fights whom where, as a log line.</summary>
    public string Describe() =>
        $"{LeftTankId} Lvl {LeftTankUpgradesLevel} Difficulty {LeftAiDifficulty} vs {RightTankId} Lvl {RightTankUpgradesLevel} Difficulty {RightAiDifficulty}, {TerrainName}";
}
