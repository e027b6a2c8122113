/*
 * Sends the analytics events for a battle's start and finish, numbered by the count of battles
 * played. The start must be sent first, because it stores the time from which the finish works out
 * the duration. Both must go out before that count is raised, or they carry different numbers.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Data.Levels;

/// <summary>Reports the start and the end of a battle; the first few are reported as tutorial fights too.</summary>
public static class LevelAnalyticsHelper
{
    private static float levelStartTime;

    private static int LevelNumber => CachedServices.PlayerPrefs.Common.PlayedBattlesCount;

    public static void SendLevelStartAnalytics(string levelId)
    {
        levelStartTime = Time.Elapsed;
        CommonEvents.SendLevelStart(LevelNumber, levelId);
        SendTutorialFight(isStart: true);
        CachedServices.CustomAnalyticsService?.SendEvent(AnalyticsEvents.MatchStart);
    }

    public static void SendLevelFinishAnalytics(string levelId, LevelResult status)
    {
        // The cast drops the fraction: a battle of 59.9 seconds is reported as 59.
        CommonEvents.SendLevelFinish(LevelNumber, (int)(Time.Elapsed - levelStartTime), status, levelId);
        SendTutorialFight(isStart: false);
    }

    private static void SendTutorialFight(bool isStart) =>
        TutorialEventDefineHelper.Send(TutorialEventDefineHelper.GetFightStartEndIdByLevel(LevelNumber, isStart));
}
