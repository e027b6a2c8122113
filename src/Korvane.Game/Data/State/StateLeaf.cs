using System.Diagnostics.CodeAnalysis;

namespace Korvane.Game.Data.State;

/// <summary>A node of the data-state tree. One name can stand for a value and for a child at once.</summary>
public sealed class StateLeaf
{
    private readonly Dictionary<string, object?> values = [];
    private readonly Dictionary<string, StateLeaf> leaves = [];

    public StateLeaf? Parent { get; private set; }

    public void SetParent(StateLeaf parent) => Parent = parent;

    public StateLeaf? GetLeaf(string name) => leaves.GetValueOrDefault(name);

    /// <summary>Does nothing when the name is taken.</summary>
    public void AddLeaf(string name, StateLeaf leaf)
    {
        if (leaves.TryAdd(name, leaf))
            leaf.SetParent(this);
    }

    public T? Get<T>(string path) => TryGet<T>(path, out var value) ? value : default;

    /// <exception cref="InvalidCastException">The path holds a value of another type.</exception>
    public bool TryGet<T>(string path, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (FindHolder(path, out var name) is not { } holder || !holder.values.TryGetValue(name, out var stored))
            return false;
        value = (T)stored!;
        return true;
    }

    public void Set<T>(string path, T value)
    {
        if (path.Split('.', 2) is not [var child, var rest])
        {
            values[path] = value;
            return;
        }
        AddLeaf(child, new StateLeaf());
        leaves[child].Set(rest, value);
    }

    /// <summary>Removes a value together with the child of the same name; without the value, the child stays.</summary>
    public void Remove(string path)
    {
        if (FindHolder(path, out var name) is { } holder && holder.values.Remove(name))
            holder.leaves.Remove(name);
    }

    private StateLeaf? FindHolder(string path, out string name)
    {
        var segments = path.Split('.');
        name = segments[^1];
        return segments[..^1].Aggregate((StateLeaf?)this, (leaf, segment) => leaf?.GetLeaf(segment));
    }
}
