namespace Korvane.Game.Foundation.Collections;

/// <summary>Callbacks that wait under a key and are called once.</summary>
public sealed class CallbackCache<T>
{
    private readonly Dictionary<string, List<Action<T>>> callbacks = [];

    public void AddCallback(string key, Action<T> callback)
    {
        callbacks.TryAdd(key, []);
        callbacks[key].AddExclusive(callback);
    }

    /// <summary>False when nobody waits. If a callback throws, all of them stay.</summary>
    public bool Call(string key, T arg)
    {
        if (!callbacks.TryGetValue(key, out var waiting))
            return false;
        foreach (var callback in waiting)
            callback(arg);
        callbacks.Remove(key);
        return true;
    }

    public bool DoesCallersExist(string key) => callbacks.ContainsKey(key);

    public void RemoveAll(string key) => callbacks.Remove(key);
}
