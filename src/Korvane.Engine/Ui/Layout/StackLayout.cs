namespace Korvane.Engine.Ui.Layout;

/// <summary>A row or a column. Children keep their own sizes, unless they flex or the stack stretches them.</summary>
public sealed class StackLayout(Axis direction) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Makes every child of a column as wide as the column, and every child of a row as high as the row.</summary>
    public bool StretchesAcross { get; set; }

    private protected override float Length(List<RectNode> items, Axis axis)
    {
        var (total, longest) = (Spacing * Math.Max(0, items.Count - 1), 0f);
        foreach (var item in items)
        {
            total += FlexOf(item) > 0 ? 0 : item.Size.Along(axis);
            longest = Math.Max(longest, item.Size.Along(axis));
        }
        return axis == direction ? total : longest;
    }

    private protected override void Arrange(List<RectNode> items, Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(items);
        else
            ArrangeAcross(items, axis);
    }

    private static float FlexOf(RectNode item) => item.SceneObject.Find<LayoutHint>()?.Flex ?? 0;

    private void ArrangeAlong(List<RectNode> items)
    {
        var totalFlex = 0f;
        foreach (var item in items)
            totalFlex += FlexOf(item);

        var rigid = Length(items, direction);
        var shared = totalFlex > 0 ? Math.Max(0, Room(direction) - rigid) : 0;
        var start = AlignedStart(rigid + shared, direction);
        foreach (var item in items)
        {
            var length = FlexOf(item) is > 0 and var flex ? shared * flex / totalFlex : item.Size.Along(direction);
            Place(item, direction, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(List<RectNode> items, Axis axis)
    {
        foreach (var item in items)
        {
            var length = StretchesAcross ? Room(axis) : item.Size.Along(axis);
            Place(item, axis, AlignedStart(length, axis), length);
        }
    }
}
