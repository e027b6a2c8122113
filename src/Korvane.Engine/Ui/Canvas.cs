using Korvane.Engine.Scenes;

namespace Korvane.Engine.Ui;

/// <summary>
/// Shows the graphics under it, parents before children. The outermost canvas, and each nested one that overrides
/// sorting, takes its own place in the order that decides both drawing and hit testing.
/// </summary>
public sealed class Canvas : UiComponent
{
    /// <summary>The greater is in front. Of two equal ones, the later made is.</summary>
    public int SortingOrder { get; set; }

    public bool OverridesSorting { get; set; }

    internal override bool DrawsRenderersBelow => true;

    internal bool SortsItself => OverridesSorting || SceneObject.Parent?.FindInParents<Canvas>() is null;

    /// <summary>Whether a child is shown by the canvas that shows its parent.</summary>
    internal static bool Includes(SceneObject child) =>
        child.IsActive && child.Find<Canvas>() is null or { IsEnabled: true, OverridesSorting: false };

    internal bool IsAbove(Canvas other) =>
        SortingOrder != other.SortingOrder ? SortingOrder > other.SortingOrder : InstanceId > other.InstanceId;

    internal Graphic? HitTest(Vector2 point, bool forWheel)
    {
        for (var ancestor = SceneObject.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (!LetsPointerIn(ancestor, point))
                return null;
        }
        return HitTest(SceneObject, point, forWheel);
    }

    /// <summary>An object that had no rectangle yet covers its parent, or the display.</summary>
    protected override void WhenAttached()
    {
        if (SceneObject.Find<RectNode>() is null)
            this.Fill();
    }

    protected override void WhenCreated() => RectNode.Refresh();

    protected override void WhenEnabled()
    {
        World.Ui.Add(this);
        RectNode.Refresh();
    }

    protected override void WhenDisabled() => World.Ui.Remove(this);

    private static bool LetsPointerIn(SceneObject node, Vector2 point) =>
        node.Find<CanvasGroup>() is not { IsEnabled: true, BlocksPointer: false }
        && (node.Find<Clipper>() is not { IsEnabled: true } clipper || clipper.RectNode.WorldRect.Contains(point));

    private static Graphic? HitTest(SceneObject node, Vector2 point, bool forWheel)
    {
        if (!LetsPointerIn(node, point))
            return null;
        var children = node.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (Includes(children[i]) && HitTest(children[i], point, forWheel) is { } hit)
                return hit;
        }
        var graphic = node.Find<Graphic>();
        return
            graphic is { IsEnabled: true, IsPointerTarget: true }
            && (graphic.StopsWheel || !forWheel)
            && graphic.RectNode.ContainsWorldPoint(point)
            ? graphic
            : null;
    }
}
