namespace Korvane.Game.Foundation.Collections;

/// <summary>A stack that forgets its oldest element when it is full.</summary>
public sealed class StackWithCapacity<T>(int stackDepth = 50)
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public void Push(T item)
    {
        if (Count >= stackDepth)
            Drop();
        items.Add(item);
    }

    public T Pop()
    {
        var newest = items[^1];
        items.RemoveAt(Count - 1);
        return newest;
    }

    /// <summary>Removes the oldest element, if there is one.</summary>
    public void Drop()
    {
        if (Count > 0)
            items.RemoveAt(0);
    }
}
