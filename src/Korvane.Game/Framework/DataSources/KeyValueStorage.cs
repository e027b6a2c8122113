namespace Korvane.Game.Framework.DataSources;

/// <summary>Texts under keys.</summary>
public interface IKeyValueStorage
{
    bool ContainsKey(string key);

    bool Remove(string key);

    bool TryGetValue(string key, out string? value);

    void Save();

    string this[string key] { get; set; }
}

/// <summary>The engine's preference store. An absent key reads as the empty text.</summary>
public sealed class PlayerPrefsStorage : IKeyValueStorage
{
    private static Engine.Platform.PreferenceStore Preferences => World.Current.Platform.Preferences;

    public bool ContainsKey(string key) => Preferences.HasKey(key);

    public bool Remove(string key)
    {
        if (!Preferences.HasKey(key))
            return false;
        Preferences.DeleteKey(key);
        return true;
    }

    public bool TryGetValue(string key, out string? value)
    {
        value = Preferences.HasKey(key) ? Preferences.GetString(key) : null;
        return value is not null;
    }

    /// <summary>Writes the store to disk now.</summary>
    public void Save() => Preferences.Save();

    /// <summary>Writing does not save.</summary>
    public string this[string key]
    {
        get => Preferences.GetString(key);
        set => Preferences.SetString(key, value);
    }
}

/// <summary>Texts in memory only. An absent key fails to read.</summary>
public sealed class InMemoryKeyValueStorage : Dictionary<string, string>, IKeyValueStorage
{
    bool IKeyValueStorage.TryGetValue(string key, out string? value)
    {
        var found = TryGetValue(key, out var text);
        value = text;
        return found;
    }

    public void Save() { }
}
