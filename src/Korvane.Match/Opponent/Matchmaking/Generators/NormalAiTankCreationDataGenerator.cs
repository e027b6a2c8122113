/*
 * Matches the opponent to the player's rank, win rate and streaks, which are used twice: once to
 * shift the power range in which a preset is sought, and once to raise or lower the AI level. The
 * preset found then decides the tank's type and rarity, and its own power becomes the opponent's.
 * DrawPreset falls back to the nearest preset, so an empty range still gives an opponent.
 */
using Korvane.Game.Data.Balance.Matchmaking;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Opponent.Matchmaking.Generators;

/// <summary>An opponent of about the player's power, stronger and sharper the better the player has been doing.</summary>
public sealed class NormalAiTankCreationDataGenerator(MatchmakingContext context) : ITankCreationDataGenerator
{
    private readonly MatchmakingConfig config = context.Config;
    private readonly IBattleStatisticPrefs record = context.Statistics;

    public TankCreationData GenerateData()
    {
        var preset = GetPreset();
        var tank = context.GetTankConfig(preset.Type, preset.Rarity);
        return AiTankCreationData.For(tank, preset, preset.Power, CalculateAiLevel());
    }

    private MatchmakingPreset GetPreset()
    {
        var (min, max) = GetPresetRangeImpact();
        var range = context.CalculatePowerRange(min, max);
        context.Logger.LogMessage(
            $"Current battle: {context.CurrentBattleNumber}. Searching normal preset with power: {range}"
        );
        return context.DrawPreset(
            context.PresetsRetriever,
            range,
            "Couldn't find ai preset with range {0}, picking up nearest: {1}"
        );
    }

    private (float Min, float Max) GetPresetRangeImpact()
    {
        var rank = config.GetRankPresetRangeImpact(context.CurrentRank);
        var winRate = config.GetWinRatePresetRangeImpact(record.WinRate);
        var winStreak = config.GetWinStreakPresetRangeImpact(record.WinStreak);
        var loseStreak = config.GetLoseStreakPresetRangeImpact(record.LoseStreak);
        // The impacts are added to the base multipliers, not multiplied: a base of 0.9 to 1.1 and
        // a win streak worth 0.1 at both ends give 1.0 to 1.2, which is 200 to 240 for a player's
        // power of 200.
        MinMaxFloat[] terms = [config.BasePresetsRange, rank, winRate, winStreak, loseStreak];
        var (min, max) = (terms.Sum(term => term.MinValue), terms.Sum(term => term.MaxValue));
        MatchmakingLogger.LogPresetRangeImpact(rank, winRate, winStreak, loseStreak, min, max);
        return (min, max);
    }

    private int CalculateAiLevel()
    {
        var rank = config.GetRankAiLevelImpact(context.CurrentRank);
        var winRate = config.GetWinRateAiLevelImpact(record.WinRate);
        var winStreak = config.GetWinStreakAiLevelImpact(record.WinStreak);
        var loseStreak = config.GetLoseStreakAiLevelImpact(record.LoseStreak);
        var (lowest, highest) = (config.AiLevelRange.MinValue, config.AiLevelRange.MaxValue);
        // Counting starts at the lowest level, and the clamp keeps the sum in range: with levels 1
        // to 10, impacts totalling 5 give 6, a total of 12 gives 10, and a negative total gives 1.
        var level = Mathf.Clamp(lowest + rank + winRate + winStreak + loseStreak, lowest, highest);
        MatchmakingLogger.LogAiLevelImpact(rank, winRate, winStreak, loseStreak, level);
        return level;
    }
}
