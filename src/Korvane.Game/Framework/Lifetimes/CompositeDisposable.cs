/*
 * Gathers disposables in a list and disposes them from first to last. The list field is also the
 * state: once it is null the group is disposed, Count gives 0, another Dispose does nothing, and
 * members that go through Items throw. There is no lock, so callers must not use it from several
 * threads at once.
 */
using System.Collections;

namespace Korvane.Game.Framework.Lifetimes;

/// <summary>A group of objects that are disposed together, in the order they were added.</summary>
public sealed class CompositeDisposable : ICollection<IDisposable>, IDisposable
{
    private List<IDisposable>? disposables;

    public CompositeDisposable(int capacity = 0) => disposables = new List<IDisposable>(capacity);

    public CompositeDisposable(IEnumerable<IDisposable?> items) => disposables = [.. items.OfType<IDisposable>()];

    public int Count => disposables?.Count ?? 0;

    public bool IsReadOnly => false;

    private List<IDisposable> Items => disposables ?? throw new ObjectDisposedException(nameof(CompositeDisposable));

    public void Add(IDisposable? item)
    {
        // Read before the null test, so that adding null to a disposed group still throws.
        var items = Items;
        if (item is not null)
            items.Add(item);
    }

    public bool Remove(IDisposable item) => Items.Remove(item);

    public bool Contains(IDisposable item) => Items.Contains(item);

    /// <summary>Lets go of the objects without disposing them.</summary>
    public void Clear() => Items.Clear();

    public void CopyTo(IDisposable[] array, int arrayIndex) => Items.CopyTo(array, arrayIndex);

    public IEnumerator<IDisposable> GetEnumerator() => Items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        var items = disposables;
        // Cleared before the loop, so an item that calls Dispose again finds nothing to do.
        disposables = null;
        items?.ForEach(item => item.Dispose());
    }
}
