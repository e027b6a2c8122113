namespace Korvane.Engine.Ui.Layout;

/// <summary>A component that knows how much room it needs: a text, or a layout of children.</summary>
public interface IMeasurable
{
    /// <summary>The height is asked after the width has been settled.</summary>
    float Measure(Axis axis);
}

/// <summary>Sizes its rectangle to the text or the layout on the same object.</summary>
public sealed class FitToContent : LayoutComponent
{
    public bool FitsWidth { get; set; } = true;

    public bool FitsHeight { get; set; } = true;

    public Vector2 MinSize { get; init; }

    internal void Apply(Axis axis)
    {
        if ((axis == Axis.Horizontal ? FitsWidth : FitsHeight) && SceneObject.Find<IMeasurable>() is { } content)
            RectNode.Size = RectNode.Size.With(axis, Math.Max(content.Measure(axis), MinSize.Along(axis)));
    }
}
