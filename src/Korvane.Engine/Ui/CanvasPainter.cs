using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Ui;

/// <summary>
/// Draws the canvases over whatever the cameras show. A world renderer under a canvas, such as a figure's part or a
/// particle effect, is drawn with it: at its place in the tree, or between canvases if its sorting order is above its canvas's.
/// </summary>
internal sealed class CanvasPainter(UiSystem ui, List<Canvas> canvases) : IOverlay
{
    private readonly List<Stroke> strokes = [];

    /// <summary>Counts the graphics. Renderers with none between them share a number, and sort as in the world.</summary>
    private int place;

    /// <summary>Asked of every world renderer in every frame, so each object says whether it holds a canvas.</summary>
    public bool Claims(Renderer renderer)
    {
        for (var node = renderer.SceneObject; node is not null; node = node.Parent)
        {
            if (node.DrawsRenderersBelow)
                return true;
        }
        return false;
    }

    public void Draw(DrawList list)
    {
        ui.UpdateLayouts();
        strokes.Clear();
        place = 0;
        foreach (var canvas in canvases)
        {
            if (canvas.SortsItself)
                Collect(canvas.SceneObject, canvas, InheritedBy(canvas.SceneObject, list.Screen));
        }
        strokes.Sort();

        var toScreen = ui.ToScreen;
        foreach (var stroke in strokes)
        {
            list.Reset(toScreen);
            list.Clip = stroke.Veil.Clip;
            Log.Guard((stroke, list), static it => it.stroke.Draw(it.list));
        }
    }

    private Veil InheritedBy(SceneObject node, Rect screen) =>
        node.Parent is { } parent ? Through(parent, InheritedBy(parent, screen)) : new Veil(1, screen);

    private Veil Through(SceneObject node, Veil veil)
    {
        if (node.Find<CanvasGroup>() is { IsEnabled: true } group)
            veil = veil with { Alpha = veil.Alpha * group.Alpha };
        if (node.Find<Clipper>() is { IsEnabled: true } clipper)
            veil = veil with { Clip = veil.Clip.Intersection(clipper.RectNode.WorldRect.Transformed(ui.ToScreen)) };
        return veil;
    }

    private void Collect(SceneObject node, Canvas canvas, Veil veil)
    {
        veil = Through(node, veil);
        if (veil.Alpha <= 0 || veil.Clip.IsEmpty)
            return;

        foreach (var component in node.ComponentSpan)
        {
            if (component is Graphic { IsEnabled: true, Alpha: > 0 })
                strokes.Add(
                    new Stroke(component, veil, (canvas.SortingOrder, canvas.InstanceId, 2 * place++ + 1), default)
                );
            else if (component is Renderer { IsEnabled: true } renderer)
                strokes.Add(StrokeOf(renderer, canvas, veil));
        }
        foreach (var child in node.ChildSpan)
        {
            if (Canvas.Includes(child))
                Collect(child, canvas, veil);
        }
    }

    private Stroke StrokeOf(Renderer renderer, Canvas canvas, Veil veil) =>
        new(
            renderer,
            veil,
            renderer.SortingOrder > canvas.SortingOrder
                ? (renderer.SortingOrder, int.MaxValue, 0)
                : (canvas.SortingOrder, canvas.InstanceId, 2 * place),
            (renderer.SortingOrder, -renderer.Transform.Z, renderer.InstanceId)
        );

    /// <summary>What the groups and clippers above an object do to it. The clip is in pixels.</summary>
    private readonly record struct Veil(float Alpha, Rect Clip);

    private readonly record struct Stroke(
        Component Source,
        Veil Veil,
        (int Order, int Canvas, int Place) Slot,
        (int Order, float Nearness, int Id) WithinSlot
    ) : IComparable<Stroke>
    {
        public int CompareTo(Stroke other) =>
            Slot.CompareTo(other.Slot) is not 0 and var order ? order : WithinSlot.CompareTo(other.WithinSlot);

        public void Draw(DrawList list)
        {
            if (Source is Graphic graphic)
            {
                list.Transform = graphic.Transform.LocalToWorld * list.Transform;
                graphic.Draw(list, graphic.Color.WithAlpha(graphic.Alpha * Veil.Alpha));
            }
            else
            {
                list.Opacity = Veil.Alpha;
                ((Renderer)Source).Draw(list);
            }
        }
    }
}
