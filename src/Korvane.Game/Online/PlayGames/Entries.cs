/*
 * Wraps achievements, scores and leaderboards of the games service in objects that the social
 * interfaces can use. An entry is either built empty, to be filled in and reported, or copied from
 * a record that the host sent. Reporting and loading go through the platform given to the
 * constructor; without one they log an error and answer false. A leaderboard also keeps what it
 * loaded, written from the platform's callback, so its results should be read once the caller's
 * own callback has run.
 */
using Korvane.Game.Foundation;

namespace Korvane.Game.Online.PlayGames;

/// <summary>An achievement of the games service, and its description.</summary>
public sealed class AchievementGpgs(ISocialGpgs? platform) : IAchievementGpgs
{
    public AchievementGpgs(ISocialGpgs? platform, NativeAchievement native)
        : this(platform)
    {
        (id, state, type, currentSteps, totalSteps) = (
            native.id,
            native.state,
            native.type,
            native.currentSteps,
            native.totalSteps
        );
        // An incremental achievement gets its share of steps: 3 of 8 gives 37.5. The cast comes
        // before the division, since whole numbers would give 0 there. A total of 0 steps counts
        // as 0 percent instead of dividing by zero. A standard one has no steps to go by and is
        // either 0 or 100.
        percentCompleted =
            native.type == AchievementType.Incremental
                ? native.totalSteps > 0
                    ? (double)native.currentSteps / native.totalSteps * 100
                    : 0
                : native.state == AchievementState.Unlocked
                    ? 100
                    : 0;
        lastReportedDate = native.LastReportedDate;
        title = native.name;
        // The host sends one description, so the text is the same before and after unlocking.
        achievedDescription = unachievedDescription = native.description;
        // Keeps the low 32 bits without an overflow error: 4294967297 would become 1.
        points = unchecked((int)native.xpValue);
    }

    public string id { get; set; } = "";

    public string title { get; private set; } = "";

    public double percentCompleted { get; set; }

    public DateTime lastReportedDate { get; private set; }

    public string achievedDescription { get; private set; } = "";

    public string unachievedDescription { get; private set; } = "";

    public int points { get; private set; }

    /// <summary>
    /// An achievement built without a host record is therefore neither hidden nor completed, and
    /// its type is the zero value, Standart, so it can be reported.
    /// </summary>
    public AchievementState state { get; private set; } = AchievementState.Revealed;

    public AchievementType type { get; private set; }

    public int currentSteps { get; private set; }

    public int totalSteps { get; private set; }

    public bool IsIncremental => type == AchievementType.Incremental;

    public bool hidden => state == AchievementState.Hidden;

    public bool completed => state == AchievementState.Unlocked;

    /// <exception cref="NotImplementedException">The achievement is incremental.</exception>
    public void ReportProgress(Action<bool>? callback)
    {
        // Comes before the platform check, so an incremental achievement throws even without a
        // platform, and the callback does not run.
        if (IsIncremental)
            throw new NotImplementedException("Incremental achievements cannot report progress.");
        if (platform is null)
        {
            CustomDebug.LogError("Can't report progress for achievement!");
            callback?.Invoke(false);
            return;
        }
        // SocialGpgs unlocks only at 100, so percentCompleted must be set first; left at its
        // initial 0, the report answers false.
        platform.ReportProgress(id, percentCompleted, callback);
    }
}

public sealed class ScoreGpgs(ISocialGpgs? platform) : IScoreGpgs
{
    public ScoreGpgs(ISocialGpgs? platform, string leaderboardID, NativeScore native)
        : this(platform)
    {
        // NativeScore carries no board id, so the caller passes the one it asked for.
        this.leaderboardID = leaderboardID;
        (value, date, formattedValue, userID, rank) = (
            native.score,
            native.Date,
            native.displayScore,
            native.playerId,
            (int)native.rank
        );
    }

    public string leaderboardID { get; set; } = "";

    public long value { get; set; }

    public DateTime date { get; private set; }

    public string formattedValue { get; private set; } = "";

    public string userID { get; private set; } = "";

    public int rank { get; private set; }

    public void ReportScore(Action<bool>? callback)
    {
        if (platform is null)
        {
            CustomDebug.LogError("Can't report score!!!");
            callback?.Invoke(false);
            return;
        }
        platform.ReportScore(value, leaderboardID, callback);
    }
}

public sealed class LeaderboardGpgs(ISocialGpgs? platform) : ILeaderboardGpgs
{
    public const string DefaultTitle = "Default";
    public const uint DefaultMaxRange = 25;
    public const LeaderboardType DefaultLeaderboardType = LeaderboardType.CurrentPlayer;
    public const TimeScope DefaultTimeScope = TimeScope.AllTime;

    public string id { get; set; } = "";

    public string title { get; set; } = DefaultTitle;

    public uint maxRange { get; set; } = DefaultMaxRange;

    public TimeScope timeScope { get; set; } = DefaultTimeScope;

    public LeaderboardType LeaderboardType { get; set; } = DefaultLeaderboardType;

    /// <summary>
    /// Shared by both loads: true from the first request until the last reply of the chain.
    /// </summary>
    public bool loading { get; private set; }

    /// <summary>
    /// Replaced only by a reply with at least one score; a failed load keeps the earlier ones.
    /// </summary>
    public IScore[] scores { get; private set; } = [];

    public IScore? localUserScore { get; private set; }

    /// <exception cref="NotImplementedException">The games service has no scopes of users.</exception>
    public UserScope userScope
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <exception cref="NotImplementedException">The games service loads no runs of ranks.</exception>
    public Range range
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <exception cref="NotImplementedException">The games service filters no users.</exception>
    public void SetUserFilter(string[] userIDs) => throw new NotImplementedException();

    /// <summary>A board of another type than the player's own goes on to load the player's score too.</summary>
    public void LoadScores(Action<bool>? callback)
    {
        if (platform is null)
        {
            CustomDebug.LogError("Error: can't load scores!");
            callback?.Invoke(false);
            return;
        }
        // Set before the request, because a reply that came first would have its false overwritten
        // and leave the board loading for good.
        loading = true;
        platform.LoadScores(
            id,
            LeaderboardType.CurrentPlayer,
            timeScope,
            -1,
            loaded =>
            {
                // A null reply and an empty one both count as failure.
                if (loaded is not { Length: > 0 })
                {
                    loading = false;
                    callback?.Invoke(false);
                    return;
                }
                scores = loaded;
                // The callback is handed on instead of being run here, so it runs once, after the
                // second reply and with that reply's outcome. It can thus get false although
                // scores has been filled. The flag stays true in between.
                if (LeaderboardType != LeaderboardType.CurrentPlayer)
                    LoadLocalUserScore(callback);
                else
                {
                    loading = false;
                    callback?.Invoke(true);
                }
            }
        );
    }

    public void LoadLocalUserScore(Action<bool>? callback)
    {
        if (platform is null)
        {
            CustomDebug.LogError("Error: can't load local user scores!");
            callback?.Invoke(false);
            return;
        }
        loading = true;
        platform.LoadScores(
            id,
            LeaderboardType.CurrentPlayer,
            timeScope,
            -1,
            loaded =>
            {
                // Cleared before the callback, so that the callback sees a finished board and may
                // start another load.
                loading = false;
                // SocialGpgs wraps the single record of a CurrentPlayer request in an array, so
                // the first element is the player's score. With no score the earlier one is kept.
                if (loaded is { Length: > 0 })
                    localUserScore = loaded[0];
                callback?.Invoke(loaded is { Length: > 0 });
            }
        );
    }
}
