/*
 * Reports retention at start-up, then follows the application in and out of the foreground,
 * finishing a session on leaving and starting one on return. AnalyticsProcessor calls Initialize
 * from its after-initialization callback; a second call would attach the handler twice and double
 * the later session events. The first-launch date and the sent flags are kept in the player
 * preferences.
 */
using Korvane.Game.Data.Preferences;
using Korvane.Game.Online.Analytics.Dispatch;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Online.Analytics;

/// <summary>Sends the day-1 and day-2 retention events once each, and a session around every stay in the foreground.</summary>
public static class CommonGameAnalyticsTracker
{
    public const string FirstLaunchKey = "first_launch";
    public const string RetentionEventFormat = "retention_{0}";

    private static readonly int[] RetentionDays = [1, 2];
    private static readonly TimeSpan ShortestRetention = TimeSpan.FromHours(4);

    /// <summary>
    /// Zero until the first return to the foreground, so the first session is measured from the
    /// zero point of Time.UnscaledElapsed.
    /// </summary>
    private static float sessionStartTime;

    /// <summary>Once the analytics back-ends have started.</summary>
    public static void Initialize()
    {
        TryRetentionEvent();
        CommonEvents.SendSessionStart();
        ZkApplicationStateRegister.OnApplicationEnteredBackground += OnEnteredBackground;
    }

    private static void TryRetentionEvent()
    {
        var now = Time.Now;
        var isStored = CustomPlayerPrefs.HasKey(FirstLaunchKey);
        if (isStored && RetentionDay(CustomPlayerPrefs.GetDateTime(FirstLaunchKey), now) is { } day)
        {
            var name = string.Format(RetentionEventFormat, day);
            if (!CustomPlayerPrefs.GetBool(name))
            {
                AnalyticsManager.Instance?.SendEvent(name);
                CustomPlayerPrefs.SetBool(name, true);
            }
        }
        else if (!isStored)
        {
            CustomPlayerPrefs.SetDateTime(FirstLaunchKey, now, isSaveImmediately: true);
        }
    }

    /// <summary>Whole days from midnight of the first launch, once at least four hours have passed; only 1 or 2.</summary>
    internal static int? RetentionDay(DateTime firstLaunch, DateTime now)
    {
        if (now - firstLaunch < ShortestRetention)
            return null;
        // A first launch at 23:00 and a start at 05:00 the next day are 6 hours apart and 29 hours
        // from midnight, which makes day 1. At 02:00 the 3 hours would fall short.
        var days = (int)(now - firstLaunch.Date).TotalDays;
        return RetentionDays.Contains(days) ? days : null;
    }

    private static void OnEnteredBackground(bool isEnteredBackground)
    {
        var now = Time.UnscaledElapsed;
        if (isEnteredBackground)
        {
            CommonEvents.SendSessionFinish((int)(now - sessionStartTime));
        }
        else
        {
            sessionStartTime = now;
            CommonEvents.SendSessionStart();
        }
    }
}
