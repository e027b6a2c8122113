/*
 * Implements the games-service interfaces with no service behind them, so calling code can run
 * unchanged. Methods with a callback invoke it before they return, so a caller must have its state
 * ready before the call. Failure is shown as false, null or empty text rather than an exception,
 * and a null callback is accepted. Apart from one settable configuration, the three classes hold
 * no state.
 */
namespace Korvane.Game.Online.PlayGames;

/// <summary>Stands in on stores without the games service: every callback answers a failure at once.</summary>
public sealed class SocialGpgsDummy : ISocialGpgs
{
    /// <summary>
    /// Null rather than a LocalUserGpgsDummy, so callers must check before using the user.
    /// </summary>
    public ILocalUser? localUser => null;

    public bool IsRequestedAuthCode => false;

    /// <summary>
    /// Keeps whatever is assigned, but the score methods here do not read it.
    /// </summary>
    public LeaderboardConfiguration LeaderboardConfiguration { get; set; } =
        new(LeaderboardType.CurrentPlayer, TimeScope.AllTime, 25);

    public void Activate() { }

    public void SignOut() { }

    public string GetServerAuthCode() => "";

    public bool HasPermission(GooglePermission permission) => false;

    public void RequestPermission(GooglePermission permission, Action<bool>? callback) => callback?.Invoke(false);

    /// <summary>
    /// Answers null, not an empty array, so a callback must test for null before it reads the
    /// length. The other array loads do the same.
    /// </summary>
    public void LoadScores(
        string leaderboardID,
        LeaderboardType type,
        TimeScope timeScope,
        int rowCount,
        Action<IScore[]?>? callback
    ) => callback?.Invoke(null);

    public void LoadUsers(string[] userIDs, Action<IUserProfile[]?>? callback) => callback?.Invoke(null);

    public void ReportProgress(string achievementID, double progress, Action<bool>? callback) =>
        callback?.Invoke(false);

    public void LoadAchievementDescriptions(Action<IAchievementDescription[]?>? callback) => callback?.Invoke(null);

    public void LoadAchievements(Action<IAchievement[]?>? callback) => callback?.Invoke(null);

    /// <summary>
    /// Null here, as in CreateLeaderboard, so the result must be checked before its properties are
    /// set.
    /// </summary>
    public IAchievement? CreateAchievement() => null;

    public void ReportScore(long score, string board, Action<bool>? callback) => callback?.Invoke(false);

    public void LoadScores(string leaderboardID, Action<IScore[]?>? callback) => callback?.Invoke(null);

    public ILeaderboard? CreateLeaderboard() => null;

    public void ShowAchievementsUI() { }

    public void ShowLeaderboardUI() { }

    public void Authenticate(ILocalUser user, Action<bool>? callback) => callback?.Invoke(false);

    /// <summary>
    /// The second argument is empty text, never null, so a callback may log or join it without a
    /// check.
    /// </summary>
    public void Authenticate(ILocalUser user, Action<bool, string>? callback) => callback?.Invoke(false, "");

    public void LoadFriends(ILocalUser user, Action<bool>? callback) => callback?.Invoke(false);

    public void LoadScores(ILeaderboard board, Action<bool>? callback) => callback?.Invoke(false);

    public bool GetLoading(ILeaderboard board) => false;
}

/// <summary>
/// A user who is permanently signed out: authenticating answers false and leaves authenticated as
/// it was, with empty names and an offline state.
/// </summary>
public sealed class LocalUserGpgsDummy : ILocalUserGpgs
{
    public string userName => "";

    public string id => "";

    public bool isFriend => false;

    public UserState state => UserState.Offline;

    /// <summary>
    /// Null, not an empty array, both before and after LoadFriends.
    /// </summary>
    public IUserProfile[]? friends => null;

    public bool authenticated => false;

    public bool underage => false;

    public void Authenticate(Action<bool>? callback) => callback?.Invoke(false);

    public void Authenticate(Action<bool, string>? callback) => callback?.Invoke(false, "");

    public void LoadFriends(Action<bool>? callback) => callback?.Invoke(false);
}

/// <summary>Keeps its subscribers but never raises the events; every getter gives the zero value.</summary>
public sealed class SavedGamesGpgsDummy : ISavedGamesGpgs
{
    /// <summary>
    /// The empty accessors store no handler, so code that waits for a load or a save to be
    /// announced would wait forever.
    /// </summary>
    public event Action<bool>? OnProgressLoad
    {
        add { }
        remove { }
    }

    public event Action<bool>? OnProgressSaved
    {
        add { }
        remove { }
    }

    public bool IsAuthenticated => false;

    /// <summary>
    /// Stays false even after Initialize and LoadGameProgress, so a loop must not wait for it to
    /// turn true.
    /// </summary>
    public bool IsLoaded => false;

    public void Initialize() { }

    /// <summary>
    /// The value is dropped whatever isSaveImmediately says, as in the other setters; a later read
    /// does not return it.
    /// </summary>
    public void SetBool(string key, bool value, bool isSaveImmediately = false) { }

    public void SetFloat(string key, float value, bool isSaveImmediately = false) { }

    public void SetDouble(string key, double value, bool isSaveImmediately = false) { }

    public void SetInt(string key, int value, bool isSaveImmediately = false) { }

    public void SetDateTime(string key, DateTime value, bool isSaveImmediately = false) { }

    public void SetString(string key, string value, bool isSaveImmediately = false) { }

    /// <summary>
    /// The caller's default is ignored here and in the other getters: GetInt with a default of 5
    /// gives 0, and GetBool with a default of true gives false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => false;

    public float GetFloat(string key, float defaultValue = 0) => 0;

    public double GetDouble(string key, double defaultValue = 0) => 0;

    public int GetInt(string key, int defaultValue = 0) => 0;

    /// <summary>
    /// Gives DateTime.MinValue, the zero value of the type.
    /// </summary>
    public DateTime GetDateTime(string key, DateTime defaultValue = default) => default;

    public string? GetString(string key, string? defaultValue = null) => null;

    /// <summary>
    /// False even straight after a set with the same key.
    /// </summary>
    public bool HasKey(string key) => false;

    public void DeleteKey(string key) { }

    public void DeleteAll() { }

    public void Save() { }

    public void LoadGameProgress() { }

    public void DeleteGameProgress() { }
}
