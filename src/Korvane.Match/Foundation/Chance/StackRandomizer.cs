namespace Korvane.Game.Foundation.Chance;

/// <summary>Picks from a run of integers, never repeating one of its latest picks.</summary>
public sealed class StackRandomizer(int startValue, int count, int stackSize)
{
    private readonly Queue<int> recent = new();

    /// <summary>At least one candidate always remains.</summary>
    private readonly int memory = Math.Min(stackSize, count - 1);

    public StackRandomizer(int count, int stackSize)
        : this(0, count, stackSize) { }

    public int GetRandomIndex()
    {
        var candidates = Enumerable.Range(startValue, count).Except(recent).ToList();
        var pick = candidates[Rng.Range(0, candidates.Count)];
        recent.Enqueue(pick);
        if (recent.Count > memory)
            recent.Dequeue();
        return pick;
    }
}
