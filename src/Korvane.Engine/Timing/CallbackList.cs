namespace Korvane.Engine.Timing;

/// <summary>
/// An ordered set that may be changed while it is walked: a removed item is not visited any more, and an added one
/// waits for the next walk. Adding, removing and walking allocate nothing once it has grown.
/// </summary>
public sealed class CallbackList<T>
    where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private int walks;

    public int Count => slotOf.Count;

    public bool Contains(T item) => slotOf.ContainsKey(item);

    public bool Add(T item)
    {
        Compact();
        if (!slotOf.TryAdd(item, slots.Count))
            return false;
        slots.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!slotOf.Remove(item, out var slot))
            return false;
        slots[slot] = null;
        return true;
    }

    /// <summary>Calls every item; one that throws is logged and does not stop the others.</summary>
    public void CallEach<TArgument>(TArgument argument, Action<T, TArgument> call)
    {
        foreach (var item in this)
        {
            try
            {
                call(item, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public Enumerator GetEnumerator()
    {
        Compact();
        return new Enumerator(this);
    }

    /// <summary>
    /// Closes the gaps that removed items left, once they are as many as the items: a walk passes over a gap for
    /// nothing, but closing them moves every item after the first, and a busy frame removes some of hundreds.
    /// </summary>
    private void Compact()
    {
        if (walks > 0 || slots.Count <= 2 * Count + 16)
            return;
        var kept = 0;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] is not { } item)
                continue;
            if (slot != kept)
                (slots[kept], slotOf[item]) = (item, kept);
            kept++;
        }
        slots.RemoveRange(kept, slots.Count - kept);
    }

    public struct Enumerator : IDisposable
    {
        private readonly CallbackList<T> list;
        private readonly int end;
        private int slot = -1;

        internal Enumerator(CallbackList<T> list)
        {
            this.list = list;
            end = list.slots.Count;
            list.walks++;
        }

        public readonly T Current => list.slots[slot]!;

        public bool MoveNext()
        {
            do slot++;
            while (slot < end && list.slots[slot] is null);
            return slot < end;
        }

        public readonly void Dispose() => list.walks--;
    }
}
