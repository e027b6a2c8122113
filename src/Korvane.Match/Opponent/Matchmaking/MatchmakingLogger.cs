/*
 * Writes matchmaking decisions to the debug log, each line passing through WrapAndLogMessage for a
 * common prefix. The static methods call it directly, while the instance methods go through
 * LogMessage, which first checks IsLoggingEnabled.
 */
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Opponent.Matchmaking;

/// <summary>Tells why an opponent was chosen. The two sums of impacts are always written; the rest only on request.</summary>
public sealed class MatchmakingLogger
{
    public bool IsLoggingEnabled { get; set; }

    public static void WrapAndLogMessage(string message) => CustomDebug.Log($"Matchmaking >>> {message}");

    public static void LogAiLevelImpact(
        int rankImpact,
        int winRateImpact,
        int winStreakImpact,
        int loseStreakImpact,
        int resultLevel
    ) =>
        WrapAndLogMessage(
            $"AI Level: {resultLevel} -> {Describe(rankImpact, winRateImpact, winStreakImpact, loseStreakImpact)}"
        );

    /// <summary>
    /// Only the resulting bounds are rounded, to two decimals; the impacts print in their own
    /// format, so the terms need not visibly add up to the result.
    /// </summary>
    public static void LogPresetRangeImpact(
        MinMaxFloat rankImpact,
        MinMaxFloat winRateImpact,
        MinMaxFloat winStreakImpact,
        MinMaxFloat loseStreakImpact,
        float resultRangeMin,
        float resultRangeMax
    ) =>
        WrapAndLogMessage(
            $"Presets range multipliers: {resultRangeMin:F2}-{resultRangeMax:F2} -> "
                + Describe(rankImpact, winRateImpact, winStreakImpact, loseStreakImpact)
        );

    /// <summary>
    /// The caller has already built the text when the switch is read, so an interpolated message
    /// costs its formatting even if nothing is written.
    /// </summary>
    public void LogMessage(string message)
    {
        if (IsLoggingEnabled)
            WrapAndLogMessage(message);
    }

    public void LogPlayerStats(int playerRank, float winRate, int winStreak, int loseStreak) =>
        LogMessage(
            $"PlayerStats: Rank - {playerRank}, Win Rate - {winRate:F2}; Win Streak - {winStreak}, Lose Streak - {loseStreak}"
        );

    public void LogMatchmakingData(IReadOnlyDictionary<ActingTeam, ITankCreationData> matchmakingData)
    {
        foreach (var (team, data) in matchmakingData)
            LogMessage($"Team {team}: {data}");
    }

    /// <summary>
    /// Generic so that whole AI levels and power ranges share one wording. All four arguments have
    /// the same type, so swapping two still compiles and mislabels them.
    /// </summary>
    private static string Describe<T>(T rank, T winRate, T winStreak, T loseStreak) =>
        $"rankImpact: {rank}, winRateImpact: {winRate}, winStreakImpact: {winStreak}, loseStreakImpact: {loseStreak}";
}
