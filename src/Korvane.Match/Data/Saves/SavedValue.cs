using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Game.Data.Preferences;

namespace Korvane.Game.Data.Saves;

/// <summary>One entry of the save data. It keeps no copy: every read and write goes to the preference store.</summary>
internal readonly struct SavedValue<T>(string key, Func<string, T> read, Action<string, T, bool> write)
{
    public bool Exists => CustomPlayerPrefs.HasKey(key);

    public T Value
    {
        get => read(key);
        set => write(key, value, false);
    }

    /// <summary>Also writes the whole store to disk.</summary>
    public void Delete() => CustomPlayerPrefs.DeleteKey(key);
}

/// <summary>Names entries of the save data by key root and, for those kept for each item, its id.</summary>
internal static class Saved
{
    public static SavedValue<int> Int(string root, string? id = null, int fallback = 0) =>
        new(Key(root, id), key => CustomPlayerPrefs.GetInt(key, fallback), CustomPlayerPrefs.SetInt);

    public static SavedValue<bool> Flag(string root, string? id = null, bool fallback = false) =>
        new(Key(root, id), key => CustomPlayerPrefs.GetBool(key, fallback), CustomPlayerPrefs.SetBool);

    public static SavedValue<string> Text(string root, string? id = null, string fallback = "") =>
        new(Key(root, id), key => CustomPlayerPrefs.GetString(key, fallback), CustomPlayerPrefs.SetString);

    /// <summary>Parsed once, and again only after the store has changed: the popups ask for their dates every frame.</summary>
    public static SavedValue<DateTime> Date(string root) =>
        new(Key(root, null), new ParsedDate().Read, CustomPlayerPrefs.SetDateTime);

    /// <summary>A collection stored as JSON. Every read gives a new one, so a change has to be written back.</summary>
    public static SavedValue<T> Json<T>(string root)
        where T : new() =>
        new(Key(root, null), key => CustomPlayerPrefs.GetObjectValue(key, new T()), CustomPlayerPrefs.SetObjectValue);

    /// <summary>Stops at the largest int, so that a hoard never wraps round into a debt.</summary>
    public static int Sum(int first, int second) => int.CreateSaturating((long)first + second);

    public static void Add(this SavedValue<int> saved, int amount) => saved.Value = Sum(saved.Value, amount);

    public static void Change<T>(this SavedValue<T> saved, Action<T> change)
        where T : class
    {
        var value = saved.Value;
        change(value);
        saved.Value = value;
    }

    public static void RejectNegative(int amount)
    {
        if (amount < 0)
            throw new ArgumentException("Argument cannot be less than zero.");
    }

    private sealed class ParsedDate
    {
        private (PreferenceStore? Store, long Revision, DateTime Value) parsed;

        public DateTime Read(string key)
        {
            var store = World.Current.Preferences;
            // The revision is read first: a change made meanwhile is then read again next time.
            var revision = store.Revision;
            if (parsed.Store != store || parsed.Revision != revision)
                parsed = (store, revision, CustomPlayerPrefs.GetDateTime(key));
            return parsed.Value;
        }
    }

    private static string Key(string root, string? id) =>
        id is null ? PlayerPrefsHelper.GetFinalKey(root) : PlayerPrefsHelper.GetFinalKey(root, id);
}
