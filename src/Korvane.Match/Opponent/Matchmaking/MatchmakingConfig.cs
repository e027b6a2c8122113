using Korvane.Engine.Assets;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Opponent.Matchmaking;

/// <summary>How the player's record bends the choice of an opponent.</summary>
/// <remarks>The rank and streak lists are read by position, and their last entry serves all that lies beyond it.</remarks>
public sealed class MatchmakingConfig : DataAsset
{
    /// <summary>The opponent's power, as multiples of the player's, before any impact.</summary>
    public required MinMaxFloat BasePresetsRange { get; init; }
    public required IReadOnlyList<ImpactDataByRank> RanksImpact { get; init; }
    public required IReadOnlyList<ImpactDataByStreak> WinStreaksImpact { get; init; }
    public required IReadOnlyList<ImpactDataByStreak> LoseStreaksImpact { get; init; }
    public required IReadOnlyList<ImpactDataByRate> WinRatesImpact { get; init; }

    /// <summary>These are not added to anything: each is the whole range and the whole AI level of its battles.</summary>
    public required IReadOnlyList<ImpactDataByBattleRange> IntroBattlePresetsImpact { get; init; }

    /// <summary>How many ranks above the player's an opponent's tank may require.</summary>
    public int MaxPlayerRankDelta { get; init; } = 1;
    public MinMaxInt AiLevelRange { get; init; } = new(1, 15);

    public int IntroBattlesCount => IntroBattlePresetsImpact.Max(entry => entry.BattleRange.MaxValue);

    public MinMaxFloat GetRankPresetRangeImpact(int rank) => At(RanksImpact, rank).ImpactData.PresetRangeImpact;

    public int GetRankAiLevelImpact(int rank) => At(RanksImpact, rank).ImpactData.AiLevelImpact;

    public MinMaxFloat GetWinStreakPresetRangeImpact(int streak) =>
        At(WinStreaksImpact, streak).ImpactData.PresetRangeImpact;

    public int GetWinStreakAiLevelImpact(int streak) => At(WinStreaksImpact, streak).ImpactData.AiLevelImpact;

    public MinMaxFloat GetLoseStreakPresetRangeImpact(int streak) =>
        At(LoseStreaksImpact, streak).ImpactData.PresetRangeImpact;

    public int GetLoseStreakAiLevelImpact(int streak) => At(LoseStreaksImpact, streak).ImpactData.AiLevelImpact;

    public MinMaxFloat GetWinRatePresetRangeImpact(float winRate) => OfWinRate(winRate).PresetRangeImpact;

    public int GetWinRateAiLevelImpact(float winRate) => OfWinRate(winRate).AiLevelImpact;

    public MinMaxFloat GetIntroBattlePresetRange(int battleNumber) => OfIntroBattle(battleNumber).PresetRangeImpact;

    public int GetIntroBattleAiLevel(int battleNumber) => OfIntroBattle(battleNumber).AiLevelImpact;

    private static T At<T>(IReadOnlyList<T> entries, int position) =>
        entries[Mathf.Clamp(position, 0, entries.Count - 1)];

    private ImpactData OfWinRate(float winRate) =>
        WinRatesImpact.FirstOrDefault(entry => winRate <= entry.Rate.MaxValue)?.ImpactData
        ?? throw new MatchmakingException($"Couldn't find matching win rate: {winRate}");

    private ImpactData OfIntroBattle(int battleNumber) =>
        IntroBattlePresetsImpact.FirstOrDefault(entry => battleNumber <= entry.BattleRange.MaxValue)?.ImpactData
        ?? throw new MatchmakingException($"Couldn't find matching battle: {battleNumber}");
}

/// <summary>What one circumstance adds to the opponent's power range and to its AI level.</summary>
public sealed record ImpactData(MinMaxFloat PresetRangeImpact, int AiLevelImpact);

/// <summary>The impact of a rank.</summary>
public sealed record ImpactDataByRank(int Rank, ImpactData ImpactData);

/// <summary>The impact of so many wins, or losses, in a row.</summary>
public sealed record ImpactDataByStreak(int Streak, ImpactData ImpactData);

/// <summary>The impact of a share of battles won.</summary>
public sealed record ImpactDataByRate(MinMaxFloat Rate, ImpactData ImpactData);

/// <summary>The opponents of some of the first battles.</summary>
public sealed record ImpactDataByBattleRange(MinMaxInt BattleRange, ImpactData ImpactData);

/// <summary>No opponent can be made from the configuration.</summary>
public sealed class MatchmakingException(string message) : Exception(message);
