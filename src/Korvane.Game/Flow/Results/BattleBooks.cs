using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Flow.Results;

/// <summary>The entries that the ways out of a battle have in common.</summary>
internal static class BattleBooks
{
    private static string TankId => CachedServices.Tanks.CurrentPlayerTankId;

    public static void GrantExperience(LevelResultType result) =>
        CachedServices.ExperienceBonusService.ApplyLevelExperienceBonus(result, TankId);

    public static void ReportMatchFinish() =>
        CachedServices.CustomAnalyticsService.SendEvent(AnalyticsEvents.MatchFinish);

    public static void Count(LevelResultType result) =>
        CachedServices.PlayerPrefs.BattleStatistic.IncrementBattleStatistics(TankId, result);

    /// <summary>A lesson that was not won is not counted, so that it comes again.</summary>
    public static void CountUnlessLearning(LevelResultType result)
    {
        if (CachedServices.TutorialService.ShouldIncrementBattleStatisticsOnFailOrExit)
            Count(result);
    }
}
