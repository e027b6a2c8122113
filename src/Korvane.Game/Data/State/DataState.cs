using System.Diagnostics.CodeAnalysis;

namespace Korvane.Game.Data.State;

/// <summary>A tree of values addressed by dotted paths, with listeners that hear every write to a path.</summary>
public sealed class DataState
{
    private readonly List<StateListener> listeners = [];
    private readonly StateLeaf leaf = new();
    private string currentGroup = "default";

    public T? Get<T>(string path) => leaf.Get<T>(path);

    public bool TryGet<T>(string path, [MaybeNullWhen(false)] out T value) => leaf.TryGet(path, out value);

    /// <summary>Tells the path's listeners, also when the value stays the same.</summary>
    public void Set<T>(string path, T value)
    {
        var old = leaf.Get<T>(path);
        leaf.Set(path, value);
        foreach (var listener in GetListeners(path))
            listener.UpdateCallback(old, value);
    }

    public void Remove(string path) => leaf.Remove(path);

    public void AddListener(string path, Action<object?, object?> callback) =>
        listeners.Add(new StateListener(callback, currentGroup, path));

    /// <summary>Removes the earliest listener of the path.</summary>
    public void RemoveListener(string path)
    {
        if (listeners.FindIndex(listener => listener.ListenValue == path) is >= 0 and var index)
            listeners.RemoveAt(index);
    }

    public StateListener[] GetListeners(string path) => [.. listeners.Where(listener => listener.ListenValue == path)];

    /// <summary>Listeners added from now on join this group.</summary>
    public void Listen(string groupName) => currentGroup = groupName;

    /// <summary>Removes every listener of the group.</summary>
    public void Stop(string groupName) => listeners.RemoveAll(listener => listener.GroupName == groupName);
}

/// <summary>A callback that takes the old and the new value of one path.</summary>
public sealed record StateListener(Action<object?, object?> UpdateCallback, string GroupName, string ListenValue);
