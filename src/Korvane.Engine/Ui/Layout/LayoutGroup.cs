namespace Korvane.Engine.Ui.Layout;

/// <summary>Places the children that are switched on, in order: from the left and from the top.</summary>
public abstract class LayoutGroup : LayoutComponent, IMeasurable
{
    private readonly List<RectNode> items = [];

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    public float Measure(Axis axis) => Length(CollectItems(), axis) + Padding.Total.Along(axis);

    internal void Arrange(Axis axis) => Arrange(CollectItems(), axis);

    protected override void WhenChildrenChanged() => LayoutQueue.Invalidate(RectNode);

    /// <summary>The room that the items need together, without the padding.</summary>
    private protected abstract float Length(List<RectNode> items, Axis axis);

    private protected abstract void Arrange(List<RectNode> items, Axis axis);

    private protected float Room(Axis axis) => (RectNode.Size - Padding.Total).Along(axis);

    /// <summary>How far from the left or the top a run of this length starts.</summary>
    private protected float AlignedStart(float length, Axis axis) =>
        (Room(axis) - length) * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y);

    /// <param name="start">From the left or the top of the room inside the padding.</param>
    private protected void Place(RectNode item, Axis axis, float start, float length)
    {
        var size = item.Size.With(axis, length);
        (item.AnchorMin, item.AnchorMax, item.SizeDelta) = (Anchor.TopLeft, Anchor.TopLeft, size);
        var position =
            axis == Axis.Horizontal
                ? Padding.Left + start + length * item.Pivot.X
                : -Padding.Top - start - length * (1 - item.Pivot.Y);
        item.AnchoredPosition = item.AnchoredPosition.With(axis, position);
    }

    private List<RectNode> CollectItems()
    {
        items.Clear();
        foreach (var child in SceneObject.ChildSpan)
        {
            if (
                child.IsActive
                && child.Find<LayoutHint>() is not { IsIgnored: true }
                && child.TryGet(out RectNode? item)
            )
                items.Add(item);
        }
        return items;
    }
}
