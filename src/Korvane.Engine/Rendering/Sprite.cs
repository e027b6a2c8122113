using Korvane.Engine.Maths;
using SkiaSharp;

namespace Korvane.Engine.Rendering;

/// <summary>The margins of a sprite that keep their size when it is stretched.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public SpriteBorder(float all)
        : this(all, all, all, all) { }
}

/// <summary>A picture written in SVG. Nothing is read until it is measured, and nothing is parsed until it is drawn.</summary>
public sealed class Sprite : Artwork
{
    private readonly SvgDrawing drawing;
    private readonly Lazy<Vector2> size;

    /// <param name="name">The asset's path.</param>
    /// <param name="readSvg">Gives a document whose root has a viewBox.</param>
    public Sprite(string name, Func<string> readSvg)
    {
        Name = name;
        drawing = new SvgDrawing(name, readSvg);
        size = new(() => Width is { } width ? drawing.Size * (width / drawing.Size.X) : drawing.Size);
    }

    /// <summary>In world or canvas units; the height follows. Without it, one unit of the viewBox is one unit.</summary>
    public float? Width { private get; init; }

    /// <summary>The point that sits on the object's origin: (0, 0) is the bottom left and (1, 1) the top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>For nine-slicing, in the units of <see cref="Size"/>.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Measured once: every renderer that shows the sprite asks for it on every frame.</summary>
    public override Vector2 Size => size.Value;

    /// <summary>The rectangle that the sprite covers around its pivot.</summary>
    public Rect Bounds => RectOf(Size);

    /// <summary>The rectangle around the pivot when the sprite is stretched to a size.</summary>
    public Rect RectOf(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Parses the drawing now, on any thread, so that its first showing costs less. Throws for a broken one.</summary>
    public void Prepare() => drawing.Prepare();

    internal override void Paint(SKCanvas canvas) => drawing.Paint(canvas, Size);
}
