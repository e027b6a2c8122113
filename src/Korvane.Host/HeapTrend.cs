namespace Korvane.Host;

/// <summary>
/// The straight line that best fits a run of weighings of the managed heap, one after each battle: its slope is what
/// the heap keeps of each battle. One battle leaves more behind it than another, by some hundreds of kilobytes either
/// way and with no order, so that two weighings tell little; a leak of a few kilobytes a battle stands out of the
/// slope of a few hundred.
/// </summary>
public sealed class HeapTrend
{
    private double meanBattle;
    private double meanBytes;

    /// <summary>The sum of the products of each weighing's distances from the two means.</summary>
    private double comoment;

    /// <summary>The sum of the squares of each battle's distance from their mean.</summary>
    private double spread;

    public int Count { get; private set; }

    public int FirstBattle { get; private set; }

    public int LastBattle { get; private set; }

    /// <summary>Bytes a battle; 0 until two battles have been weighed.</summary>
    public double Slope => spread > 0 ? comoment / spread : 0;

    /// <param name="battle">Later than the one weighed before.</param>
    /// <param name="bytes">The managed heap after a full collection.</param>
    public void Add(int battle, long bytes)
    {
        if (Count++ == 0)
            FirstBattle = battle;
        LastBattle = battle;
        var fromMean = battle - meanBattle;
        meanBattle += fromMean / Count;
        meanBytes += (bytes - meanBytes) / Count;
        comoment += fromMean * (bytes - meanBytes);
        spread += fromMean * (battle - meanBattle);
    }

    public override string ToString() =>
        $"from battle {FirstBattle} to {LastBattle}: the managed heap grows by {Slope / 1e3:0.00} kB a battle";
}
