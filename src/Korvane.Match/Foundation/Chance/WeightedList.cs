namespace Korvane.Game.Foundation.Chance;

/// <summary>Items to choose from by weight. One too light to matter is not taken in.</summary>
public sealed class WeightedList<T>(float threshold, int capacity)
    where T : RandomWeightable
{
    public const float DefaultThreshold = 0.01f;
    public const int DefaultCapacity = 4;

    private readonly List<T> items = new(capacity);

    public WeightedList(int capacity = DefaultCapacity)
        : this(DefaultThreshold, capacity) { }

    public int Count => items.Count;

    public bool IsEmpty => items.Count == 0;

    public float TotalWeight { get; private set; }

    public T this[int index] => items[index];

    public bool IsWeightUnderThreshold(float weight) => weight < threshold;

    public bool IsWeightUnderThreshold(T item) => IsWeightUnderThreshold(item.Weight);

    public void Add(T item)
    {
        if (IsWeightUnderThreshold(item))
            return;
        items.Add(item);
        TotalWeight += item.Weight;
    }

    public void RemoveAt(int index) => RemoveRange(index, 1);

    public void RemoveRange(int index, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index + count, Count);
        items.RemoveRange(index, count);
        // Subtracting could leave the total above the real sum, and then a choice could find nothing.
        TotalWeight = items.TotalWeight();
    }

    public void Clear() => RemoveRange(0, Count);

    /// <summary>None only for an empty list.</summary>
    public T? Random() => items.Random(TotalWeight);

    public int RandomIndex() => items.RandomIndex(TotalWeight);
}
