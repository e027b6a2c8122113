using Korvane.Engine.Scenes;

namespace Korvane.Engine.Ui.Layout;

/// <summary>The trees whose layout is out of date. They are rebuilt once, at the end of the frame.</summary>
internal sealed class LayoutQueue
{
    private readonly List<RectNode> stale = [];
    private bool isRebuilding;

    /// <summary>Notes that a rectangle or its content changed, if any layout depends on it.</summary>
    public static void Invalidate(RectNode node)
    {
        if (node.SceneObject.WorldOrNull?.Ui.Layouts is not { isRebuilding: false } queue)
            return;
        var root = RootOf(node);
        if (root.SceneObject.Find<LayoutComponent>() is not null && !queue.stale.Contains(root))
            queue.stale.Add(root);
    }

    /// <summary>Widths are settled before heights, since the height of wrapped text follows from its width.</summary>
    public static void Rebuild(RectNode node)
    {
        var root = RootOf(node).SceneObject;
        var queue = root.WorldOrNull?.Ui.Layouts;
        queue?.isRebuilding = true;
        foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
        {
            Fit(root, axis);
            Arrange(root, axis);
        }
        queue?.isRebuilding = false;
    }

    /// <summary>The topmost rectangle that a change of this one can move or resize.</summary>
    public static RectNode RootOf(RectNode node) =>
        node.Parent is { } parent && parent.SceneObject.Find<LayoutGroup>() is not null ? RootOf(parent) : node;

    public void Flush()
    {
        foreach (var root in stale)
        {
            if (root.IsAlive)
                Rebuild(root);
        }
        stale.Clear();
    }

    private static void Fit(SceneObject node, Axis axis)
    {
        foreach (var child in node.ChildSpan)
            Fit(child, axis);
        node.Find<LayoutHint>()?.Apply(axis);
        node.Find<FitToContent>()?.Apply(axis);
    }

    private static void Arrange(SceneObject node, Axis axis)
    {
        if (node.Find<LayoutGroup>() is { IsEnabled: true } group)
            group.Arrange(axis);
        foreach (var child in node.ChildSpan)
            Arrange(child, axis);
    }
}
