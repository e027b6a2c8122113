using Korvane.Engine.Assets;

namespace Korvane.Game.Menus.Experience;

/// <summary>What a battle pays in experience.</summary>
public sealed class ExperienceConfig : DataAsset
{
    public int WinBonus { get; init; } = 50;

    /// <summary>Also paid for a draw.</summary>
    public int LoseBonus { get; init; } = 10;

    public int PerfectShotBonus { get; init; } = 10;

    /// <summary>The percentage of the enemy's full health that makes one chunk.</summary>
    public int EnemyHpChunkForBonus { get; init; } = 10;

    public int EnemyHpExperienceForChunk { get; init; } = 1;
    public int DeconstructionAnimalBonus { get; init; } = 2;
    public int DeconstructionInanimateBonus { get; init; } = 1;
    public int DeconstructionBonusLimit { get; init; } = 10;

    /// <summary>Whether a tank's first victory in a day is multiplied.</summary>
    public bool EnableFirstBattleWinMultiplier { get; init; }

    public float FirstBattleWinMultiplier { get; init; } = 2;
}

/// <summary>The terms that a battle's experience is made of.</summary>
public enum ExperienceBonusType
{
    None,
    ResultWin,
    ResultLose,
    Deconstruction,
    PerfectShot,
    EnemyDamaged,
    FirstVictoryPerDay,
}
