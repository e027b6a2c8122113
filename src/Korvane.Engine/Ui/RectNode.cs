using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;
using Korvane.Engine.Ui.Layout;

namespace Korvane.Engine.Ui;

/// <summary>
/// The rectangle of an interface object, tied by anchors to its parent's. Every change is resolved at once, down the
/// tree, so a rectangle can be measured at any time: dormant, inactive or just made.
/// </summary>
public sealed class RectNode : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The point of the parent that <see cref="AnchoredPosition"/> counts from, in the parent's space.</summary>
    private Vector2 anchorPoint;

    // The pair spares the anchored position from rounding for as long as nobody else moves the transform.
    private Vector2 anchoredPosition;
    private Vector2 placedAt;

    internal RectNode() { }

    /// <summary>A fraction of the parent's rectangle: (0, 0) is its bottom left corner.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>The fraction of this rectangle at which the transform sits, and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The pivot's offset from the anchors. Moving the transform changes it too.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition == placedAt ? anchoredPosition : Transform.LocalPosition - anchorPoint;
        set
        {
            anchoredPosition = value;
            Transform.LocalPosition = placedAt = anchorPoint + value;
        }
    }

    /// <summary>In the object's own space.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    public float Width
    {
        get => Rect.Width;
        set => Size = Size.WithX(value);
    }

    public float Height
    {
        get => Rect.Height;
        set => Size = Size.WithY(value);
    }

    public Rect WorldRect => Rect.Transformed(Transform.LocalToWorld);

    internal RectNode? Parent => SceneObject.Parent?.Find<RectNode>();

    /// <summary>The outermost canvas hangs in the display; until it has a world, in one of the reference size.</summary>
    private Rect ParentRect =>
        Parent is { } parent ? parent.Rect
        : SceneObject.Find<Canvas>() is null ? default
        : Rect.FromCenter(Vector2.Zero, SceneObject.WorldOrNull?.Ui.Size ?? UiSystem.ReferenceSize);

    /// <summary>The upright rectangle around this one in another object's space.</summary>
    public Rect BoundsIn(Transform space) =>
        Matrix3x2.Invert(space.LocalToWorld, out var toSpace)
            ? Rect.Transformed(Transform.LocalToWorld * toSpace)
            : default;

    /// <summary>Takes a point in pixels into the object's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 pixels) => Transform.InverseTransformPoint(World.Ui.ScreenToWorld(pixels));

    /// <summary>Lays out this tree now and not at the end of the frame, so that its sizes can be read.</summary>
    public void RebuildLayout() => LayoutQueue.Rebuild(this);

    /// <summary>A rectangle that is scaled to nothing contains nothing.</summary>
    internal bool ContainsWorldPoint(Vector2 point) =>
        Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal) && Rect.Contains(Vector2.Transform(point, toLocal));

    internal void Refresh() => Resolve(AnchoredPosition);

    protected override void WhenAttached() => Resolve(Transform.LocalPosition);

    protected override void WhenParentChanged(bool keptWorldPlacement)
    {
        var localPosition = Transform.LocalPosition;
        Refresh();
        if (keptWorldPlacement)
            Transform.LocalPosition = localPosition;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Refresh();
    }

    private void Resolve(Vector2 position)
    {
        var (parent, span) = (ParentRect, AnchorMax - AnchorMin);
        anchorPoint = parent.PointAt(AnchorMin + span * Pivot);
        AnchoredPosition = position;

        var size = parent.Size * span + SizeDelta;
        var rect = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        if (rect == Rect)
            return;
        Rect = rect;
        foreach (var child in SceneObject.ChildSpan)
        {
            child.Find<RectNode>()?.Refresh();
        }
        LayoutQueue.Invalidate(this);
    }
}

/// <summary>Reaches an object's rectangle.</summary>
public static class RectNodes
{
    extension(SceneObject self)
    {
        /// <summary>The object's rectangle. One that has none yet gets an empty one at its parent's centre.</summary>
        public RectNode RectNode => self.Find<RectNode>() ?? self.Add(new RectNode());
    }
}
