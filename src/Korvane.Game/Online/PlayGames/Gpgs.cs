/*
 * Passes social calls to static methods of the host's classes and turns their JSON replies into
 * entries. SocialGpgs and LocalUserGpgs both go through GpgsHost, which finds the class by name,
 * makes the call and converts the answer. Quick questions are answered by the return value; slower
 * work takes a callback wrapped in a proxy that the host calls later. Activate registers the
 * platform as the active one and starts the host's side. The player's name and id stay empty until
 * a sign-in succeeds and the profile is read.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Online.Bridge;
using Newtonsoft.Json;

namespace Korvane.Game.Online.PlayGames;

public interface ISocialGpgs : ISocialPlatform
{
    bool IsRequestedAuthCode { get; }

    LeaderboardConfiguration LeaderboardConfiguration { get; set; }

    void Activate();

    void SignOut();

    string GetServerAuthCode();

    bool HasPermission(GooglePermission permission);

    void RequestPermission(GooglePermission permission, Action<bool>? callback);

    void LoadScores(
        string leaderboardID,
        LeaderboardType type,
        TimeScope timeScope,
        int rowCount,
        Action<IScore[]?>? callback
    );
}

public interface ILocalUserGpgs : ILocalUser;

public interface IAchievementGpgs : IAchievement, IAchievementDescription
{
    bool IsIncremental { get; }
}

public interface ILeaderboardGpgs : ILeaderboard
{
    LeaderboardType LeaderboardType { get; set; }

    void LoadLocalUserScore(Action<bool>? callback);
}

public interface IScoreGpgs : IScore;

/// <summary>The host's games service through the social platform. Every callback runs at once on the host's thread.</summary>
public sealed class SocialGpgs(ILocalUserGpgs user, IGpgsSettings? settings) : ISocialGpgs
{
    /// <summary>
    /// The host's methods are found by these names at run time, so a misspelt one shows up only
    /// when it is called.
    /// </summary>
    public const string MethodInit = "ZkSocialGPGSInit";
    public const string MethodUnlockAchievement = "ZkSocialGPGSUnlockAchievement";
    public const string MethodSubmitScore = "ZkSocialGPGSSubmitScore";
    public const string MethodShowAchievementsUI = "ZkSocialGPGSShowAchievementsUI";
    public const string MethodShowLeaderboardUI = "ZkSocialGPGSShowLeaderboardUI";
    public const string MethodLoadScores = "ZkSocialGPGSLoadScores";
    public const string MethodLoadAchievements = "ZkSocialGPGSLoadAchievements";
    public const string MethodGetServerAuthCode = "ZkSocialGPGSGetServerAuthCode";
    public const string MethodHasPermission = "ZkSocialGPGSHasPermission";
    public const string MethodRequestPermission = "ZkSocialGPGSRequestPermission";
    public const string MethodSignOut = "ZkSocialGPGSSignOut";

    /// <summary>
    /// Null stands for both missing settings and an empty id, so the members below need to test
    /// only for null. It is read once, when the object is built.
    /// </summary>
    private readonly string? webClientId = settings is { WebClientId.Length: > 0 } ? settings.WebClientId : null;

    public ILocalUser localUser => user;

    public bool IsRequestedAuthCode => webClientId is not null;

    public LeaderboardConfiguration LeaderboardConfiguration { get; set; } =
        new(LeaderboardType.CurrentPlayer, TimeScope.AllTime, 25);

    public void Activate()
    {
        CustomDebug.Log("Activate social for Android");
        Social.Active = this;
        // A null id still reaches the host as one null argument: its static type is string, so it
        // is wrapped in the argument array and not taken for the array itself.
        GpgsHost.Call(GpgsHost.Social, MethodInit, webClientId);
    }

    public void SignOut() => GpgsHost.Call(GpgsHost.Social, MethodSignOut);

    /// <summary>
    /// Without a client id the host is not asked at all. A null answer also becomes an empty text,
    /// so callers never get null.
    /// </summary>
    public string GetServerAuthCode() =>
        webClientId is null ? "" : GpgsHost.Ask<string>(GpgsHost.Social, MethodGetServerAuthCode) ?? "";

    /// <summary>
    /// The permission travels as its number. An answer that is not a bool reads as not granted.
    /// </summary>
    public bool HasPermission(GooglePermission permission) =>
        GpgsHost.Ask<bool>(GpgsHost.Social, MethodHasPermission, (int)permission);

    public void RequestPermission(GooglePermission permission, Action<bool>? callback) =>
        GpgsHost.Call(GpgsHost.Social, MethodRequestPermission, (int)permission, Proxy(callback));

    /// <summary>Only a progress of exactly 100 unlocks; any other answers false.</summary>
    public void ReportProgress(string achievementID, double progress, Action<bool>? callback)
    {
        if (progress == 100.0)
            GpgsHost.Call(GpgsHost.Social, MethodUnlockAchievement, achievementID, Proxy(callback));
        else
            callback?.Invoke(false);
    }

    /// <summary>
    /// The score is sent as text in the invariant culture, so the device's language cannot change
    /// how it is written.
    /// </summary>
    public void ReportScore(long score, string board, Action<bool>? callback) =>
        GpgsHost.Call(
            GpgsHost.Social,
            MethodSubmitScore,
            score.ToString(System.Globalization.CultureInfo.InvariantCulture),
            board,
            Proxy(callback)
        );

    public void ShowAchievementsUI() => GpgsHost.Call(GpgsHost.Social, MethodShowAchievementsUI);

    public void ShowLeaderboardUI() => GpgsHost.Call(GpgsHost.Social, MethodShowLeaderboardUI);

    /// <summary>
    /// Without a callback nobody could receive the result, so the host is not called. The array
    /// handed over is really an AchievementGpgs[], so storing another kind of IAchievement in it
    /// would throw ArrayTypeMismatchException.
    /// </summary>
    public void LoadAchievements(Action<IAchievement[]?>? callback)
    {
        if (callback is not null)
            LoadAchievementsFromHost(achievements => callback(achievements));
    }

    public void LoadAchievementDescriptions(Action<IAchievementDescription[]?>? callback)
    {
        if (callback is not null)
            LoadAchievementsFromHost(achievements => callback(achievements));
    }

    public IAchievement? CreateAchievement() => new AchievementGpgs(this);

    /// <summary>
    /// The board takes its type and time scope from the configuration at this moment; later changes
    /// do not reach it. Its id is still empty and must be set before loading.
    /// </summary>
    public ILeaderboard? CreateLeaderboard() =>
        new LeaderboardGpgs(this)
        {
            LeaderboardType = LeaderboardConfiguration.leaderboardType,
            timeScope = LeaderboardConfiguration.timeScope,
        };

    public void LoadScores(string leaderboardID, Action<IScore[]?>? callback) =>
        LoadScores(
            leaderboardID,
            LeaderboardConfiguration.leaderboardType,
            LeaderboardConfiguration.timeScope,
            LeaderboardConfiguration.rowCount,
            callback
        );

    public void LoadScores(
        string leaderboardID,
        LeaderboardType type,
        TimeScope timeScope,
        int rowCount,
        Action<IScore[]?>? callback
    )
    {
        if (callback is null)
            return;
        // Today gives 0 and Week gives 1; AllTime and any undefined value, such as 7, give 2. The
        // host thus gets only these three numbers.
        var span = timeScope is TimeScope.Today or TimeScope.Week ? (int)timeScope : 2;
        Action<string?> reply = json =>
        {
            // No reply is reported as null, while a JSON null below gives an empty array.
            if (string.IsNullOrEmpty(json))
            {
                callback(null);
                return;
            }
            // The shape of the reply depends on the type asked for: one object for CurrentPlayer,
            // an array for the others. Both are brought to an array, so the callback need not tell
            // them apart.
            NativeScore[] natives =
                type == LeaderboardType.CurrentPlayer
                    ? JsonConvert.DeserializeObject<NativeScore>(json) is { } one
                        ? [one]
                        : []
                    : JsonConvert.DeserializeObject<NativeScore[]>(json) ?? [];
            callback([.. natives.Select(native => new ScoreGpgs(this, leaderboardID, native))]);
        };
        GpgsHost.Call(
            GpgsHost.Social,
            MethodLoadScores,
            leaderboardID,
            (int)type,
            span,
            rowCount,
            ZkAndroidJavaCallback.ProxyCallback(reply, -1)
        );
    }

    public void LoadScores(ILeaderboard board, Action<bool>? callback) => board.LoadScores(callback);

    public bool GetLoading(ILeaderboard board) => board.loading;

    public void LoadUsers(string[] userIDs, Action<IUserProfile[]?>? callback) { }

    public void Authenticate(ILocalUser user, Action<bool>? callback) { }

    public void Authenticate(ILocalUser user, Action<bool, string>? callback) { }

    public void LoadFriends(ILocalUser user, Action<bool>? callback) { }

    /// <summary>
    /// Shared by both achievement loads. A missing reply and an empty list both give null, so a
    /// receiver never sees an empty array.
    /// </summary>
    private void LoadAchievementsFromHost(Action<AchievementGpgs[]?> callback)
    {
        Action<string?> reply = json =>
        {
            var natives = string.IsNullOrEmpty(json)
                ? null
                : JsonConvert.DeserializeObject<List<NativeAchievement>>(json);
            callback(
                natives is { Count: > 0 } ? [.. natives.Select(native => new AchievementGpgs(this, native))] : null
            );
        };
        GpgsHost.Call(GpgsHost.Social, MethodLoadAchievements, ZkAndroidJavaCallback.ProxyCallback(reply, -1));
    }

    /// <summary>
    /// The host gets a proxy even when the caller gave no callback; the null is dealt with when the
    /// answer arrives.
    /// </summary>
    internal static ZkAndroidJavaProxy Proxy(Action<bool>? callback) =>
        ZkAndroidJavaCallback.ProxyCallback(value => callback?.Invoke(value), -1);
}

/// <summary>The host's classes of the games service, by full name.</summary>
internal static class GpgsHost
{
    public const string Social = "com.dodorezu.ZkSocialGPGS.ZkSocialGPGS";
    public const string LocalUser = "com.dodorezu.ZkSocialGPGS.ZkLocalUserGPGS";
    public const string SavedGames = "com.dodorezu.ZkSocialGPGS.ZkSavedGamesGPGS";

    /// <summary>
    /// Asks for an object and drops it, so methods with and without a result take the same path.
    /// </summary>
    public static void Call(string className, string methodName, params object?[] args) =>
        Ask<object>(className, methodName, args);

    public static T? Ask<T>(string className, string methodName, params object?[] args)
    {
        object? answer = null;
        // The answer is read right after this call, so the lambda must have run by the time
        // CheckThreadAttach returns.
        ThreadDispatcher.CheckThreadAttach(() =>
            answer = World.Current.Platform.Host.FindClass(className).CallStatic(methodName, args)
        );
        // The type must match exactly for a value type: a boxed int 1 asked for as bool gives
        // false, not true. Null and a wrong type both give the default, so a caller cannot tell
        // them from a real false or null.
        return answer is T value ? value : default;
    }
}

/// <summary>A player of the games service.</summary>
public class UserProfileGpgs : IUserProfile
{
    public UserProfileGpgs() { }

    /// <summary>
    /// The name shown is displayName; the record's name field is not used.
    /// </summary>
    public UserProfileGpgs(NativeUserProfile profile) => (userName, id) = (profile.displayName, profile.id);

    public string userName { get; set; } = "";

    public string id { get; set; } = "";

    public bool isFriend => false;

    public UserState state => UserState.Online;
}

/// <summary>The signed-in player, asked of the host each time.</summary>
public sealed class LocalUserGpgs : UserProfileGpgs, ILocalUserGpgs
{
    public const string MethodIsAuthenticated = "ZkLocalUserGPGSIsAuthenticated";
    public const string MethodIsUnderage = "ZkLocalUserGPGSIsUnderage";
    public const string MethodAuthenticate = "ZkLocalUserGPGSAuthenticate";
    public const string MethodGetCurrentPlayerJson = "ZkLocalUserGPGSGetCurrentPlayerJSON";

    public bool authenticated => GpgsHost.Ask<bool>(GpgsHost.LocalUser, MethodIsAuthenticated);

    public bool underage => GpgsHost.Ask<bool>(GpgsHost.LocalUser, MethodIsUnderage);

    public IUserProfile[] friends => throw new NotImplementedException();

    /// <summary>
    /// The profile is read before the callback runs, so the callback can already use userName and
    /// id.
    /// </summary>
    public void Authenticate(Action<bool>? callback) =>
        GpgsHost.Call(
            GpgsHost.LocalUser,
            MethodAuthenticate,
            SocialGpgs.Proxy(success =>
            {
                // The player's data is asked for only after a successful sign-in. If it is missing
                // or reads as null, the old name and id stay, and the callback still gets true,
                // because it reports the sign-in alone.
                if (
                    success
                    && GpgsHost.Ask<string>(GpgsHost.LocalUser, MethodGetCurrentPlayerJson) is { Length: > 0 } json
                    && JsonConvert.DeserializeObject<NativeUserProfile>(json) is { } profile
                )
                    (userName, id) = (profile.displayName, profile.id);
                callback?.Invoke(success);
            })
        );

    public void Authenticate(Action<bool, string>? callback) => throw new NotImplementedException();

    public void LoadFriends(Action<bool>? callback) => throw new NotImplementedException();
}
