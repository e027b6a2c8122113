using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;

namespace Korvane.Engine.Ui;

/// <summary>What a canvas shows in an object's rectangle. An object has at most one.</summary>
public abstract class Graphic : UiComponent, ITintable
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the rectangle stops the pointer, however transparent the graphic is.</summary>
    public bool IsPointerTarget { get; set; } = true;

    /// <summary>When off, the wheel reaches what lies behind, though presses do not.</summary>
    public bool StopsWheel { get; set; } = true;

    /// <param name="list">Its transform maps the object's own space to the screen.</param>
    /// <param name="color">The graphic's colour, faded by the canvas groups above it.</param>
    protected internal abstract void Draw(DrawList list, Color color);
}

/// <summary>An invisible area that stops the pointer.</summary>
public sealed class NonDrawingGraphic : Graphic
{
    protected internal override void Draw(DrawList list, Color color) { }
}
