namespace Korvane.Game.Data.Preferences;

/// <summary>Keeps strings under unprefixed keys, in whichever back end suits the platform.</summary>
public sealed class StorageUtility
{
    private readonly IStorage concreteStorage = new AndroidPlayerPrefsStorage();

    private StorageUtility() => concreteStorage.Initialize();

    public static StorageUtility Instance => field ??= new StorageUtility();

    /// <summary>Empty for a key that was never saved.</summary>
    public string Load(string key) => concreteStorage.Load(key);

    public void Save(string key, string value) => concreteStorage.Save(key, value);

    public void Remove(string key) => concreteStorage.Remove(key);
}

/// <summary>A back end of <see cref="StorageUtility"/>.</summary>
public interface IStorage
{
    void Initialize();
    string Load(string key);
    void Save(string key, string value);
    void Remove(string key);
}

/// <summary>The back end over the preference store.</summary>
public class AndroidPlayerPrefsStorage : IStorage
{
    public void Initialize() { }

    public string Load(string key) => CustomPlayerPrefs.GetString(key);

    public void Save(string key, string value) => CustomPlayerPrefs.SetString(key, value);

    public void Remove(string key) => CustomPlayerPrefs.DeleteKey(key);
}

/// <summary>The development environment's back end, which uses the same store.</summary>
public sealed class EditorStorage : AndroidPlayerPrefsStorage;
