using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Battle.Terrain.Changes;

/// <summary>Changes to the ground line. Each goes into a record, which the terrain must then be refreshed with.</summary>
public static class SplineEditing
{
    extension(TerrainSpline spline)
    {
        public void MovePoint(int index, float y, TerrainRefreshData refreshData)
        {
            refreshData.AddControlPoint(index, spline[index], spline[index].WithY(y));
            spline.SetHeight(index, y);
        }

        /// <summary>Levels the one-point peaks and pits at both ends of a change, and sorts its record.</summary>
        public void FixSplinePeaks(TerrainRefreshData refreshData)
        {
            if (refreshData.AffectedPointsCount == 0)
                return;

            var (first, last) = (refreshData.AffectedPoints[0].Index, refreshData.AffectedPoints[^1].Index);
            foreach (var index in (ReadOnlySpan<int>)[first - 1, last + 1, first, last])
            {
                if (index < 1 || index > spline.SplinePointsCount - 2)
                    continue;
                var (left, right) = (spline[index - 1].Y, spline[index + 1].Y);
                var level = Math.Clamp(spline[index].Y, MathF.Min(left, right), MathF.Max(left, right));
                if (level != spline[index].Y)
                    spline.MovePoint(index, level, refreshData);
            }
            refreshData.SortByIndex();
        }
    }
}
