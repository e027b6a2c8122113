using System.Diagnostics.CodeAnalysis;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Ioc.Descriptors;
using Korvane.Game.Framework.Startup;
using Newtonsoft.Json;

namespace Korvane.Game.Data.State;

/// <summary>Values by dotted path, cached over the preference store, where the path itself is the key.</summary>
public interface IDataStateService
{
    /// <summary>Reads the store the first time a path is asked for, and the tree from then on.</summary>
    T Get<T>(string path, T defaultValue);

    /// <summary>Never reads the store.</summary>
    bool TryGet<T>(string path, [MaybeNullWhen(false)] out T value);

    void Set<T>(string path, T value, bool writeToPrefs = false);
    void Remove(string path);

    /// <param name="callback">Takes the old and the new value.</param>
    void AddListener(string valueName, Action<object?, object?> callback);

    void RemoveListener(string valueName);
}

/// <inheritdoc cref="IDataStateService"/>
[InitQueueService(-667, typeof(IDataStateService))]
public sealed class DataStateService : IDataStateService, IInitializableService
{
    private static IDataStateService? instance;

    private DataState state = new();

    /// <summary>Usable before start-up has reached this service.</summary>
    public static IDataStateService Instance =>
        instance ??= Services.GetService<IDataStateService>() ?? CreateAndRegister();

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // One made through Instance is registered already. Both must see one tree.
        if (container.GetService<IDataStateService>() is DataStateService early)
            state = early.state;
        else
            instance = this;
        onCompleteCallback();
    }

    public T Get<T>(string path, T defaultValue)
    {
        if (!TryGet<T>(path, out _))
            state.Set(path, ReadFromPrefs(path, defaultValue));
        return state.Get<T>(path)!;
    }

    public bool TryGet<T>(string path, [MaybeNullWhen(false)] out T value) => state.TryGet(path, out value);

    public void Set<T>(string path, T value, bool writeToPrefs = false)
    {
        if (writeToPrefs)
            WriteToPrefs(path, value);
        state.Set(path, value);
    }

    public void Remove(string path)
    {
        // Straight to the store, so that the removal does not force a save.
        World.Current.Preferences.DeleteKey(path);
        state.Remove(path);
    }

    public void AddListener(string valueName, Action<object?, object?> callback) =>
        state.AddListener(valueName, callback);

    public void RemoveListener(string valueName) => state.RemoveListener(valueName);

    private static DataStateService CreateAndRegister()
    {
        var service = new DataStateService();

        // Under its interface alone: the start-up queue will register one of this class.
        Services
            .Container.CreateService<IDataStateService>()
            .SetImplementationInstance(service)
            .BindTo<IDataStateService>()
            .AsSingleton();
        return service;
    }

    private static T ReadFromPrefs<T>(string key, T defaultValue)
    {
        if (!CustomPlayerPrefs.HasKey(key))
            return defaultValue;
        object? stored = defaultValue switch
        {
            int fallback => CustomPlayerPrefs.GetInt(key, fallback),
            float fallback => CustomPlayerPrefs.GetFloat(key, fallback),
            bool fallback => CustomPlayerPrefs.GetBool(key, fallback),
            DateTime fallback => CustomPlayerPrefs.GetDateTime(key, fallback),
            _ when typeof(T) == typeof(string) => CustomPlayerPrefs.GetString(key, defaultValue as string ?? ""),
            _ when CustomPlayerPrefs.GetString(key) is { Length: > 0 } json => JsonConvert.DeserializeObject<T>(json),
            _ => defaultValue,
        };
        return (T)stored!;
    }

    private static void WriteToPrefs<T>(string key, T value)
    {
        if (value is int number)
            CustomPlayerPrefs.SetInt(key, number);
        else if (value is float fraction)
            CustomPlayerPrefs.SetFloat(key, fraction);
        else if (value is bool flag)
            CustomPlayerPrefs.SetBool(key, flag);
        else if (value is DateTime date)
            CustomPlayerPrefs.SetDateTime(key, date);
        else if (typeof(T) == typeof(string))
            CustomPlayerPrefs.SetString(key, value as string ?? "");
        else
            CustomPlayerPrefs.SetString(key, JsonConvert.SerializeObject(value));
    }
}
