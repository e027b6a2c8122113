/*
 * Keeps one JSON object as the whole state of the games service and serves it through three host
 * classes that share this instance. Handlers go through Read or Change, which take the gate and
 * get the object from State; State loads it from the file on first use and holds it in memory from
 * then on. Change also writes the object back, and its result is what unlocking, score, sign-in
 * and save callbacks receive. Saved-game results go to two proxies that must be registered
 * beforehand, the others to a proxy among the call's own arguments.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>
/// The store's games service: sign-in, unlocked achievements, best scores and the saved game, kept in the profile.
/// Its answers come at once, on the calling thread, as the device's library gives them.
/// </summary>
public sealed class PlayGamesStandIn(string? folder)
{
    public const string SocialClassName = "com.dodorezu.ZkSocialGPGS.ZkSocialGPGS";
    public const string LocalUserClassName = "com.dodorezu.ZkSocialGPGS.ZkLocalUserGPGS";
    public const string SavedGamesClassName = "com.dodorezu.ZkSocialGPGS.ZkSavedGamesGPGS";
    public const string PlayerId = "g0001";

    /// <summary>
    /// Guards the state object and its file. State takes no lock itself, so it may be called only
    /// from inside Read or Change.
    /// </summary>
    private readonly Lock gate = new();
    /// <summary>
    /// Null until the first read or change; after that the file is not read again, so an edit to it
    /// from outside goes unseen and the next change overwrites it.
    /// </summary>
    private JsonObject? state;
    /// <summary>
    /// Both proxies are null until ZkSavedGamesGPGSSetCallbacks; a save before that is still
    /// stored, but nobody is told.
    /// </summary>
    private IHostProxy? onSaved;
    private IHostProxy? onLoaded;

    private string? FilePath => folder is null ? null : Path.Combine(folder, "play-games.json");

    /// <summary>
    /// An iterator: each host class is built only when the caller's enumeration reaches it.
    /// </summary>
    public IEnumerable<HostClass> Create()
    {
        yield return new HostClass(SocialClassName)
            .Method("ZkSocialGPGSInit", _ => { })
            .Method(
                "ZkSocialGPGSUnlockAchievement",
                arguments => Answer(arguments, 1, Change(s => Node(s, "achievements")[Text(arguments, 0)] = true))
            )
            .Method(
                "ZkSocialGPGSSubmitScore",
                arguments =>
                {
                    // The score arrives as text, and text that is no number counts as 0. The
                    // larger of it and the stored best is kept: with 500 stored, "300" leaves 500
                    // and "700" makes it 700.
                    var score = long.TryParse(Text(arguments, 0), out var value) ? value : 0;
                    Answer(
                        arguments,
                        2,
                        Change(s =>
                            Node(s, "scores")[Text(arguments, 1)] = Math.Max(score, Best(s, Text(arguments, 1)))
                        )
                    );
                }
            )
            .Method("ZkSocialGPGSShowAchievementsUI", _ => { })
            .Method("ZkSocialGPGSShowLeaderboardUI", _ => { })
            .Method("ZkSocialGPGSLoadAchievements", arguments => Answer(arguments, 0, Achievements()))
            .Method(
                "ZkSocialGPGSLoadScores",
                arguments => Answer(arguments, 4, Scores(Text(arguments, 0), arguments[1] as int? ?? 0))
            )
            .Method("ZkSocialGPGSGetServerAuthCode", _ => IsSignedIn ? "stand-in-auth-code" : "")
            .Method("ZkSocialGPGSHasPermission", _ => IsSignedIn)
            .Method("ZkSocialGPGSRequestPermission", arguments => Answer(arguments, 1, IsSignedIn))
            .Method("ZkSocialGPGSSignOut", _ => Change(s => s["signedIn"] = false));
        yield return new HostClass(LocalUserClassName)
            .Method("ZkLocalUserGPGSIsAuthenticated", _ => IsSignedIn)
            .Method("ZkLocalUserGPGSIsUnderage", _ => false)
            .Method("ZkLocalUserGPGSAuthenticate", arguments => Answer(arguments, 0, Change(s => s["signedIn"] = true)))
            .Method(
                "ZkLocalUserGPGSGetCurrentPlayerJSON",
                _ => IsSignedIn ? $"{{\"id\":\"{PlayerId}\",\"name\":\"player\",\"displayName\":\"Player One\"}}" : ""
            );
        yield return new HostClass(SavedGamesClassName)
            .Method("ZkSavedGamesGPGSInit", _ => { })
            .Method(
                "ZkSavedGamesGPGSSetCallbacks",
                arguments => (onSaved, onLoaded) = (arguments[0] as IHostProxy, arguments[1] as IHostProxy)
            )
            .Method(
                "ZkSavedGamesGPGSLoadGameProgress",
                _ => onLoaded?.Invoke("OnCallback", [Read(s => s["savedGame"]?.GetValue<string>()) ?? ""])
            )
            .Method(
                "ZkSavedGamesGPGSSaveGameProgress",
                arguments => onSaved?.Invoke("OnCallback", [Change(s => s["savedGame"] = Text(arguments, 0))])
            )
            .Method("ZkSavedGamesGPGSDeleteGameProgress", _ => Change(s => s.Remove("savedGame")));
    }

    /// <summary>
    /// False for a fresh profile, and kept across runs once ZkLocalUserGPGSAuthenticate has set it.
    /// </summary>
    public bool IsSignedIn => Read(s => s["signedIn"]?.GetValue<bool>() ?? false);

    /// <summary>
    /// The value is worked out before this call, so the gate is already released when the callback
    /// runs. Without a proxy at the index the answer is dropped, though any change has been made.
    /// </summary>
    private static void Answer(object?[] arguments, int proxyIndex, object? value) =>
        (arguments.ElementAtOrDefault(proxyIndex) as IHostProxy)?.Invoke("OnCallback", [value]);

    private static string Text(object?[] arguments, int index) => arguments.ElementAtOrDefault(index) as string ?? "";

    /// <summary>
    /// Adds the named object when it is missing, so it belongs inside Change; readers such as Best
    /// look without creating.
    /// </summary>
    private static JsonObject Node(JsonObject state, string name) =>
        state[name] as JsonObject ?? (JsonObject)(state[name] = new JsonObject());

    private static long Best(JsonObject state, string board) =>
        (state["scores"] as JsonObject)?[board]?.GetValue<long>() ?? 0;

    /// <summary>
    /// Lists only what has been unlocked, as the state holds no other achievements; the id doubles
    /// as the name.
    /// </summary>
    private string Achievements() =>
        Read(s =>
            new JsonArray([
                .. ((s["achievements"] as JsonObject) ?? []).Select(pair =>
                    (JsonNode)
                        new JsonObject
                        {
                            ["id"] = pair.Key,
                            ["name"] = pair.Key,
                            ["state"] = 0,
                            ["totalSteps"] = 1,
                            ["currentSteps"] = 1,
                        }
                ),
            ]).ToJsonString()
        );

    /// <summary>The player's own score as one object for the player's board, else a list of it.</summary>
    private string Scores(string board, int type) =>
        Read(s =>
        {
            // A board without a score gives an empty string, not an empty list.
            if ((s["scores"] as JsonObject)?[board] is null)
                return "";
            var best = Best(s, board);
            var score = new JsonObject
            {
                ["score"] = best,
                ["displayScore"] = best.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["playerId"] = PlayerId,
                ["rank"] = 1,
            };
            // With a best of 500, type 0 gives {"score":500,...} and any other type gives
            // [{"score":500,...}].
            return type == 0 ? score.ToJsonString() : new JsonArray(score).ToJsonString();
        });

    /// <summary>
    /// The delegate should return a plain value such as a string or a number, because a node handed
    /// out would be used without the gate.
    /// </summary>
    private T Read<T>(Func<JsonObject, T> read)
    {
        lock (gate)
            return read(State());
    }

    /// <returns>Whether the change reached the profile.</returns>
    private bool Change(Action<JsonObject> change)
    {
        // The change and the write share one hold of the gate, so the file receives changes in the
        // order they were made.
        lock (gate)
        {
            // Memory changes first and is not rolled back if the write fails: the caller gets
            // false, yet later reads see the change, and the next write that succeeds stores it
            // too, since the whole object is written.
            change(State());
            // Without a folder there is nothing to write, and the change counts as a success.
            if (FilePath is not { } path)
                return true;
            try
            {
                File.WriteAllText(path, State().ToJsonString());
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The games service cannot keep its state in the profile: {exception.Message}");
                return false;
            }
        }
    }

    private JsonObject State()
    {
        if (state is not null)
            return state;
        try
        {
            // A missing file, or one whose root is not an object, falls through to an empty state
            // without a warning.
            if (
                FilePath is { } path
                && File.Exists(path)
                && JsonNode.Parse(File.ReadAllText(path)) is JsonObject stored
            )
                return state = stored;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            Log.Warning($"The games service starts afresh: {exception.Message}");
        }
        // The empty object is kept as the state, so a failed load is warned of once and not tried
        // again.
        return state = [];
    }
}
