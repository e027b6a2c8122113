using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Opponent.Ai.Planning;

/// <summary>Evenly spaced places along the ground, as far to either side of a tank as it can drive, and maps over them.</summary>
/// <param name="start">The tank's spline position.</param>
public sealed class MoveGrid(float start, float reach, float stepLength)
{
    /// <summary>The index of the tank's own place.</summary>
    public int Center { get; } = Mathf.RoundToInt(reach / stepLength);
    public int Count => 2 * Center + 1;

    public float SplinePositionOf(int index) => start + stepLength * (index - Center);

    /// <summary>How many of the items the tank would run over on its way to each place.</summary>
    public int[] GetItemsMap(IEnumerable<float> items)
    {
        var map = new int[Count];
        foreach (var index in items.Select(GetPlanGridIndex).Where(index => index >= 0 && index < Count))
            map[index]++;
        ExpandMapSide(map, 1);
        ExpandMapSide(map, -1);
        return map;
    }

    /// <summary>1 for each place that lies in a zone, or behind one that the tank is not in already.</summary>
    public int[] GetAffectsMap(IEnumerable<(float From, float To)> zones)
    {
        var map = new int[Count];
        foreach (var (from, to) in zones)
        {
            var (low, high) = (GetPlanGridIndex(from), GetPlanGridIndex(to));
            var first = high < Center ? 0 : Math.Max(low, 0);
            var last = low > Center ? Count - 1 : Math.Min(high, Count - 1);
            if (first <= last)
                map.AsSpan(first..(last + 1)).Fill(1);
        }
        return map;
    }

    /// <summary>1 on the side that a class of tank prefers: the right for light ones, the left for heavy ones.</summary>
    public int[] GetDistancePriorityMap(TankType type)
    {
        var map = new int[Count];
        if (type is TankType.Light or TankType.Heavy)
            map.AsSpan(type == TankType.Light ? Center : 0, Center + 1).Fill(1);
        return map;
    }

    /// <summary>Rounds away from the tank. The result may lie outside the grid.</summary>
    private int GetPlanGridIndex(float splinePosition)
    {
        var steps = (splinePosition - start) / stepLength;
        return Center + (steps > 0 ? Mathf.CeilToInt(steps) : Mathf.FloorToInt(steps));
    }

    private void ExpandMapSide(int[] map, int direction)
    {
        for (var i = Center + direction; i >= 0 && i < Count; i += direction)
            map[i] += map[i - direction];
    }
}
