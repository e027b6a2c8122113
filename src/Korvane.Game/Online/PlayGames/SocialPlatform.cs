/*
 * Defines the social platform that the game talks to, without tying it to one service. The game
 * reaches the current platform through Social.Active, asks it for achievements, scores and boards,
 * and gets the results in callbacks. Entries can also act by themselves: they carry their own
 * report and load methods.
 */
namespace Korvane.Game.Online.PlayGames;

/// <summary>Whose scores a leaderboard holds.</summary>
public enum UserScope
{
    Global = 0,
    FriendsOnly = 1,
}

/// <summary>A run of ranks: the first and how many.</summary>
public readonly record struct Range(int from, int count);

/// <summary>How far back a leaderboard looks.</summary>
public enum TimeScope
{
    /// <summary>
    /// SocialGpgs passes the numbers of Today and Week straight to the host, so they must not
    /// change.
    /// </summary>
    Today = 0,
    Week = 1,
    AllTime = 2,
}

public enum UserState
{
    Online,
    Offline,
}

/// <summary>A player as a social platform knows them.</summary>
public interface IUserProfile
{
    string userName { get; }

    string id { get; }

    bool isFriend { get; }

    UserState state { get; }
}

/// <summary>The player on this device.</summary>
public interface ILocalUser : IUserProfile
{
    bool authenticated { get; }

    bool underage { get; }

    /// <summary>
    /// Null is allowed, so test it before going through the list.
    /// </summary>
    IUserProfile[]? friends { get; }

    void Authenticate(Action<bool>? callback);

    void Authenticate(Action<bool, string>? callback);

    void LoadFriends(Action<bool>? callback);
}

public interface IAchievementDescription
{
    string id { get; }

    string title { get; }

    string achievedDescription { get; }

    string unachievedDescription { get; }

    bool hidden { get; }

    int points { get; }
}

public interface IAchievement
{
    string id { get; set; }

    /// <summary>
    /// On a scale of 0 to 100, not 0 to 1.
    /// </summary>
    double percentCompleted { get; set; }

    bool completed { get; }

    bool hidden { get; }

    DateTime lastReportedDate { get; }

    void ReportProgress(Action<bool>? callback);
}

public interface IScore
{
    /// <summary>
    /// This and value can be set, because a score to be reported is filled in by the caller; the
    /// other members are read-only here.
    /// </summary>
    string leaderboardID { get; set; }

    long value { get; set; }

    DateTime date { get; }

    string formattedValue { get; }

    string userID { get; }

    int rank { get; }

    void ReportScore(Action<bool>? callback);
}

public interface ILeaderboard
{
    string id { get; set; }

    string title { get; }

    TimeScope timeScope { get; set; }

    uint maxRange { get; }

    bool loading { get; }

    IScore[] scores { get; }

    IScore? localUserScore { get; }

    /// <summary>
    /// LeaderboardGpgs throws NotImplementedException for this, for range and for SetUserFilter, so
    /// code that must work with it has to leave them alone.
    /// </summary>
    UserScope userScope { get; set; }

    Range range { get; set; }

    void SetUserFilter(string[] userIDs);

    void LoadScores(Action<bool>? callback);
}

/// <summary>Sign-in, achievements and leaderboards of one platform.</summary>
public interface ISocialPlatform
{
    /// <summary>
    /// Can be null, so callers must check it before signing in; SavedGamesGpgs gives up in that
    /// case.
    /// </summary>
    ILocalUser? localUser { get; }

    void LoadUsers(string[] userIDs, Action<IUserProfile[]?>? callback);

    void ReportProgress(string achievementID, double progress, Action<bool>? callback);

    void LoadAchievementDescriptions(Action<IAchievementDescription[]?>? callback);

    void LoadAchievements(Action<IAchievement[]?>? callback);

    IAchievement? CreateAchievement();

    void ReportScore(long score, string board, Action<bool>? callback);

    /// <summary>
    /// Hands the scores to the callback, with null when there was no reply. The overload that takes
    /// a board stores them in the board and reports only success.
    /// </summary>
    void LoadScores(string leaderboardID, Action<IScore[]?>? callback);

    ILeaderboard? CreateLeaderboard();

    void ShowAchievementsUI();

    void ShowLeaderboardUI();

    void Authenticate(ILocalUser user, Action<bool>? callback);

    void LoadFriends(ILocalUser user, Action<bool>? callback);

    void LoadScores(ILeaderboard board, Action<bool>? callback);

    bool GetLoading(ILeaderboard board);
}

/// <summary>The platform that the application reports to.</summary>
public static class Social
{
    /// <summary>
    /// Null until a platform registers itself, as SocialGpgs does in Activate; a later registration
    /// replaces the earlier one.
    /// </summary>
    public static ISocialPlatform? Active { get; set; }
}
