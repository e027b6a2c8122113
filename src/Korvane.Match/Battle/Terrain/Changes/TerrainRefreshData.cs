using System.Runtime.InteropServices;

namespace Korvane.Game.Battle.Terrain.Changes;

/// <summary>Who changed the ground.</summary>
public enum SourceType
{
    None = 0,
    Indent = 1,
    TerrainSmoother = 2,
    Other = 3,
}

/// <summary>One point of the ground line, before and after a change.</summary>
public readonly record struct ControlPointData(int Index, Vector2 OldPosition, Vector2 NewPosition);

/// <summary>The record of one change of the ground. Read it while its event is raised: its maker may reuse it.</summary>
public sealed class TerrainRefreshData(int splinePointsCount, SourceType source)
{
    private readonly List<ControlPointData> affectedPoints = [];
    private readonly Dictionary<int, int> slotByIndex = [];

    /// <summary>The affected indices, then their neighbours.</summary>
    private readonly List<int> indices = [];
    private int affectedIndicesCount;
    private Rect? deltaBounds;

    public SourceType Source => source;

    public ReadOnlySpan<ControlPointData> AffectedPoints => CollectionsMarshal.AsSpan(affectedPoints);

    public int AffectedPointsCount => affectedPoints.Count;

    /// <summary>As of the last <see cref="UpdateIndices"/>.</summary>
    public ReadOnlySpan<int> AffectedPointIndices => ExtendedPointIndices[..affectedIndicesCount];

    /// <summary>The affected points, then their neighbours; one between two of them is listed twice.</summary>
    public ReadOnlySpan<int> ExtendedPointIndices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Around every old and new position.</summary>
    public Rect DeltaBounds => deltaBounds ?? default;

    /// <summary>A point that is listed already keeps its first old position.</summary>
    public void AddControlPoint(int index, Vector2 oldPosition, Vector2 newPosition)
    {
        if (slotByIndex.TryAdd(index, affectedPoints.Count))
            affectedPoints.Add(new ControlPointData(index, oldPosition, newPosition));
        Include(oldPosition);
        UpdateControlPoint(index, newPosition);
    }

    public void UpdateControlPoint(int index, Vector2 newPosition)
    {
        if (!slotByIndex.TryGetValue(index, out var slot))
            throw new TerrainSplineException("TerrainRefreshData with this splinePointIndex isn't created!");
        affectedPoints[slot] = affectedPoints[slot] with { NewPosition = newPosition };
        Include(newPosition);
    }

    /// <summary>Adds the points of another change in its order, then sorts by index.</summary>
    public void Merge(TerrainRefreshData? other)
    {
        if (other is null)
            return;
        foreach (var point in other.AffectedPoints)
            AddControlPoint(point.Index, point.OldPosition, point.NewPosition);
        SortByIndex();
    }

    public void SortByIndex()
    {
        affectedPoints.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        for (var slot = 0; slot < affectedPoints.Count; slot++)
            slotByIndex[affectedPoints[slot].Index] = slot;
    }

    public void UpdateIndices()
    {
        indices.Clear();
        foreach (var point in affectedPoints)
            indices.Add(point.Index);
        affectedIndicesCount = indices.Count;
        foreach (var point in affectedPoints)
        {
            AddNeighbour(point.Index - 1);
            AddNeighbour(point.Index + 1);
        }
    }

    internal void Clear()
    {
        affectedPoints.Clear();
        slotByIndex.Clear();
        indices.Clear();
        (affectedIndicesCount, deltaBounds) = (0, null);
    }

    private void Include(Vector2 position) =>
        deltaBounds = deltaBounds?.Including(position) ?? Rect.FromCorners(position, position);

    private void AddNeighbour(int index)
    {
        if (index >= 0 && index < splinePointsCount && !slotByIndex.ContainsKey(index))
            indices.Add(index);
    }
}
