using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Text;

/// <summary>Shows text in the world, such as a damage number. The style's size is in the object's own units.</summary>
public sealed class TextRenderer : Renderer
{
    private readonly TextLayout layout = new();

    public string Text
    {
        get => layout.Text;
        set => layout.Text = value;
    }

    public TextStyle Style
    {
        get => layout.Style;
        set => layout.Style = value;
    }

    /// <summary>A box around the object to wrap and shrink in. Without one, the text is aligned on the object itself.</summary>
    public Vector2 Box { get; set; }

    protected internal override void Draw(DrawList list)
    {
        var surface = SurfaceOf();
        list.Transform = Transform.LocalToWorld * list.Transform;
        list.Blend = surface.Blend;
        layout.Draw(list, Rect.FromCenter(Vector2.Zero, Box), surface.Color);
    }
}
