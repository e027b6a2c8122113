using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;
using Korvane.Engine.Text;
using Korvane.Engine.Ui.Layout;

namespace Korvane.Engine.Ui;

/// <summary>Shows text in its rectangle. Unlike other graphics it starts out letting the pointer through.</summary>
public sealed class Label : Graphic, IMeasurable
{
    private readonly TextLayout layout = new();

    public Label() => IsPointerTarget = false;

    public string Text
    {
        get => layout.Text;
        set
        {
            if (layout.Text == value)
                return;
            layout.Text = value;
            InvalidateFit();
        }
    }

    public TextStyle Style
    {
        get => layout.Style;
        set
        {
            layout.Style = value;
            InvalidateFit();
        }
    }

    public float Measure(Axis axis) => axis == Axis.Horizontal ? layout.Measure().X : layout.Measure(RectNode.Width).Y;

    protected internal override void Draw(DrawList list, Color color) => layout.Draw(list, RectNode.Rect, color);

    /// <summary>A label that is not running is measured anyway when it starts.</summary>
    private void InvalidateFit()
    {
        if (IsActiveAndEnabled && SceneObject.Find<FitToContent>() is not null)
            LayoutQueue.Invalidate(RectNode);
    }
}
