/*
 * Keeps game progress as a map in memory and exchanges it with the host as one JSON document.
 * Initialize must succeed first: it signs the player in if needed and registers the handlers for
 * saving and loading. Until then values can be set and read, but saving, loading and deleting on
 * the host do nothing. Set and Get work on the map alone; Save sends all of it, and OnLoaded
 * replaces all of it. Results arrive later through the two events.
 */
using System.Globalization;
using Korvane.Game.Foundation;
using Korvane.Game.Online.Bridge;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Online.PlayGames;

/// <summary>Game progress in one saved game of the games service: values in memory, the whole map as one JSON document.</summary>
public interface ISavedGamesGpgs
{
    event Action<bool>? OnProgressLoad;

    event Action<bool>? OnProgressSaved;

    bool IsAuthenticated { get; }

    bool IsLoaded { get; }

    void Initialize();

    void SetBool(string key, bool value, bool isSaveImmediately = false);

    void SetFloat(string key, float value, bool isSaveImmediately = false);

    void SetDouble(string key, double value, bool isSaveImmediately = false);

    void SetInt(string key, int value, bool isSaveImmediately = false);

    void SetDateTime(string key, DateTime value, bool isSaveImmediately = false);

    void SetString(string key, string value, bool isSaveImmediately = false);

    bool GetBool(string key, bool defaultValue = false);

    float GetFloat(string key, float defaultValue = 0);

    double GetDouble(string key, double defaultValue = 0);

    int GetInt(string key, int defaultValue = 0);

    DateTime GetDateTime(string key, DateTime defaultValue = default);

    string? GetString(string key, string? defaultValue = null);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    void Save();

    void LoadGameProgress();

    void DeleteGameProgress();
}

/// <summary>Both handlers, and so both events, run on the host's thread.</summary>
public sealed class SavedGamesGpgs(ISocialGpgs social) : ISavedGamesGpgs
{
    public const string InitMethodName = "ZkSavedGamesGPGSInit";
    public const string SetCallbacksMethodName = "ZkSavedGamesGPGSSetCallbacks";
    public const string LoadGameProgressMethodName = "ZkSavedGamesGPGSLoadGameProgress";
    public const string SaveGameProgressMethodName = "ZkSavedGamesGPGSSaveGameProgress";
    public const string DeleteGameProgressMethodName = "ZkSavedGamesGPGSDeleteGameProgress";

    /// <summary>
    /// Holds two kinds of values: plain ones put in by Set, and JSON tokens after a load. Readers
    /// must unwrap a JValue first.
    /// </summary>
    private Dictionary<string, object?> gameProgress = [];
    private bool isInitialized;

    public event Action<bool>? OnProgressLoad;

    public event Action<bool>? OnProgressSaved;

    /// <summary>
    /// Asks the host on each read, and only once initialized. Both permissions are needed.
    /// </summary>
    public bool IsAuthenticated =>
        isInitialized
        && social.HasPermission(GooglePermission.DriveAppFolder)
        && social.HasPermission(GooglePermission.GamesLite);

    public bool IsLoaded { get; private set; }

    /// <summary>Signs the player in first when needed; a sign-in that leaves the player signed out ends there.</summary>
    public void Initialize()
    {
        if (isInitialized)
            return;
        // Runs again on the second pass after a sign-in, since isInitialized is still false then.
        GpgsHost.Call(GpgsHost.SavedGames, InitMethodName);
        if (social.localUser is not { } user)
            return;
        if (user.authenticated)
        {
            CustomDebug.Log("SavedGamesGpgs initialized.");
            // Set only for a signed-in player, so a failed sign-in leaves Initialize free to be
            // called again.
            isInitialized = true;
            // The order matters to the host: the handler for saving comes first, the one for
            // loading second.
            GpgsHost.Call(
                GpgsHost.SavedGames,
                SetCallbacksMethodName,
                ZkAndroidJavaCallback.ProxyCallback((bool success) => OnSaved(success), -1),
                ZkAndroidJavaCallback.ProxyCallback((string? json) => OnLoaded(json), -1)
            );
            return;
        }
        CustomDebug.Log("Try authenticate for initialize SavedGamesGpgs");
        user.Authenticate(success =>
        {
            // The second test stops an endless round: a reported success that left the player
            // signed out would otherwise start another sign-in.
            if (success && user.authenticated)
                Initialize();
        });
    }

    public void SetBool(string key, bool value, bool isSaveImmediately = false) => Set(key, value, isSaveImmediately);

    public void SetFloat(string key, float value, bool isSaveImmediately = false) => Set(key, value, isSaveImmediately);

    public void SetDouble(string key, double value, bool isSaveImmediately = false) =>
        Set(key, value, isSaveImmediately);

    public void SetInt(string key, int value, bool isSaveImmediately = false) => Set(key, value, isSaveImmediately);

    public void SetDateTime(string key, DateTime value, bool isSaveImmediately = false) =>
        Set(key, value, isSaveImmediately);

    public void SetString(string key, string value, bool isSaveImmediately = false) =>
        Set(key, value, isSaveImmediately);

    public bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public double GetDouble(string key, double defaultValue = 0) => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public DateTime GetDateTime(string key, DateTime defaultValue = default) => Get(key, defaultValue);

    /// <summary>A number or a flag is given as its text.</summary>
    public string? GetString(string key, string? defaultValue = null) =>
        gameProgress.TryGetValue(key, out var value) && value is not null
            ? Convert.ToString(value is JValue json ? json.Value : value, CultureInfo.InvariantCulture)
            : defaultValue;

    /// <summary>
    /// True also for a key loaded with a JSON null, for which the typed getters return their
    /// default.
    /// </summary>
    public bool HasKey(string key) => gameProgress.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // Saves at once, but only if something was removed, so an unknown key costs no call to the
        // host.
        if (gameProgress.Remove(key))
            Save();
    }

    public void DeleteAll()
    {
        if (gameProgress.Count == 0)
            return;
        gameProgress.Clear();
        Save();
    }

    public void Save()
    {
        // Without permission the change stays in memory and no event follows.
        if (!IsAuthenticated)
            return;
        // Dates are written as ISO text, which Json.NET turns back into dates when the document is
        // parsed, so GetDateTime still works after a load.
        var json = JsonConvert.SerializeObject(
            gameProgress,
            new JsonSerializerSettings { DateFormatHandling = DateFormatHandling.IsoDateFormat }
        );
        CustomDebug.Log("Save GameProgress " + json);
        GpgsHost.Call(GpgsHost.SavedGames, SaveGameProgressMethodName, json);
    }

    public void LoadGameProgress()
    {
        if (!IsAuthenticated)
            return;
        CustomDebug.Log("Load GameProgress");
        GpgsHost.Call(GpgsHost.SavedGames, LoadGameProgressMethodName);
    }

    /// <summary>
    /// Concerns the host's copy only; the map in memory stays as it is.
    /// </summary>
    public void DeleteGameProgress()
    {
        if (!IsAuthenticated)
            return;
        CustomDebug.Log("Delete GameProgress");
        GpgsHost.Call(GpgsHost.SavedGames, DeleteGameProgressMethodName);
    }

    private void Set(string key, object value, bool isSaveImmediately)
    {
        // Overwrites an earlier value of any type. A value not yet saved is lost when a load
        // replaces the map.
        gameProgress[key] = value;
        if (isSaveImmediately)
            Save();
    }

    /// <summary>A plain value is converted to the type asked for; a text serves only <see cref="GetString"/>.</summary>
    private T Get<T>(string key, T defaultValue)
    {
        if (!gameProgress.TryGetValue(key, out var value) || value is null)
            return defaultValue;
        // A loaded JSON null becomes a plain null here and so gives the default.
        var plain = value is JValue json ? json.Value : value;
        if (plain is null or string)
            return defaultValue;
        // Loaded whole numbers come as long, so 5 becomes the int 5. A fraction is rounded to the
        // nearest whole number, halves to the even one: 2.5 gives 2 and 3.5 gives 4. A number too
        // large for the type throws OverflowException.
        return (T)Convert.ChangeType(plain, typeof(T), CultureInfo.InvariantCulture);
    }

    private void OnSaved(bool success)
    {
        CustomDebug.Log("Gpgs: game progress saved " + (success ? "True" : "False"));
        // After a failed save the host's copy is loaded again; its reply replaces the map, and the
        // unsaved changes go with it.
        if (!success)
        {
            IsLoaded = false;
            LoadGameProgress();
        }
        OnProgressSaved?.Invoke(success);
    }

    private void OnLoaded(string? json)
    {
        CustomDebug.Log("Gpgs: json game progress loaded " + json);
        IsLoaded = false;
        // Emptied before parsing, so a failed load leaves no values behind, not the old ones.
        gameProgress = [];
        JObject? map = null;
        if (!string.IsNullOrEmpty(json))
        {
            try
            {
                // Valid JSON that is not an object, such as [1], gives null and ends like
                // unreadable text: with the event reporting false.
                map = JToken.Parse(json) as JObject;
            }
            catch (JsonReaderException) { }
        }
        if (map is null)
        {
            OnProgressLoad?.Invoke(false);
            return;
        }
        // A JObject holds each name once, so building the dictionary cannot meet a duplicate key.
        gameProgress = map.Properties().ToDictionary(property => property.Name, property => (object?)property.Value);
        // Handlers can already read the new values, but IsLoaded turns true only after they
        // return.
        OnProgressLoad?.Invoke(true);
        IsLoaded = true;
    }
}
