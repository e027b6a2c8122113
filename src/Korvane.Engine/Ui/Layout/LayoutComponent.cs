namespace Korvane.Engine.Ui.Layout;

/// <summary>A component that takes part in automatic layout.</summary>
public abstract class LayoutComponent : UiComponent
{
    /// <summary>A new tree is laid out at once, by its root, so that whoever made it can measure it.</summary>
    protected override void WhenCreated()
    {
        if (LayoutQueue.RootOf(RectNode) == RectNode)
            RectNode.RebuildLayout();
    }

    protected override void WhenEnabled() => LayoutQueue.Invalidate(RectNode);

    private protected void Change<T>(ref T field, T value)
    {
        field = value;
        if (IsActiveAndEnabled)
            LayoutQueue.Invalidate(RectNode);
    }
}
