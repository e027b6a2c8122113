/*
 * Sets children out in a grid, one axis at a time, with rows counted from the top. The base class
 * collects the children and calls in here to measure or place them. Both passes derive the column
 * count from the current width unless it is given, so widths must be settled before heights.
 */
namespace Korvane.Engine.Ui.Layout;

/// <summary>Equal cells, filled row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required Vector2 CellSize { get; init; }

    public Vector2 Spacing { get; init; }

    /// <summary>When not given, as many as fit the width.</summary>
    public int? Columns { get; init; }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// The last column needs no gap, hence the extra spacing: room 320, cells of 100 and gaps of 10
    /// give 330.01 / 110, so 3. The 0.01 absorbs rounding.
    /// </summary>
    private int ColumnCount => Math.Max(1, Columns ?? (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / Pitch.X));

    private protected override float Length(List<RectNode> items, Axis axis)
    {
        var columns = ColumnCount;
        // Rows round up: 7 items in 3 columns take 3.
        var cells = axis == Axis.Horizontal ? Math.Min(items.Count, columns) : (items.Count + columns - 1) / columns;
        return Math.Max(0, cells * Pitch.Along(axis) - Spacing.Along(axis));
    }

    private protected override void Arrange(List<RectNode> items, Axis axis)
    {
        var (start, columns) = (AlignedStart(Length(items, axis), axis), ColumnCount);
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(items[i], axis, start + cell * Pitch.Along(axis), CellSize.Along(axis));
        }
    }
}
