using System.Collections.Concurrent;
using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;
using SkiaSharp;

namespace Korvane.Engine.Text;

/// <summary>One character of a font. Its measures are fractions of the text size.</summary>
internal sealed class Glyph(bool exists, float advance, SKPath? path)
{
    /// <summary>Outline widths are rounded to this, so that nearly equal ones share their pictures.</summary>
    private const float OutlineStep = 0.01f;

    private readonly ConcurrentDictionary<int, GlyphShape> shapes = new();

    /// <summary>Asked once: the path answers through native code, and every drawn character asks.</summary>
    private readonly bool isBlank = path is not { IsEmpty: false };

    public bool Exists => exists;

    public float Advance => advance;

    /// <summary>The white shape of the character, grown by an outline; none for a blank.</summary>
    public GlyphShape? Shape(float outline) =>
        isBlank
            ? null
            : shapes.GetOrAdd(
                Mathf.RoundToInt(outline / OutlineStep),
                static (steps, path) => new GlyphShape(path, steps * OutlineStep),
                path!
            );
}

/// <summary>The picture of a glyph, or of its outline.</summary>
internal sealed class GlyphShape : Artwork
{
    /// <summary>Room for the soft edge: about a pixel of the smallest text.</summary>
    private const float Margin = 0.06f;

    private readonly SKPath path;
    private readonly float outline;

    public GlyphShape(SKPath path, float outline)
    {
        (this.path, this.outline) = (path, outline);
        var ink = path.Bounds;
        Bounds = Rect.FromCorners(
                new Vector2(ink.Left, -ink.Bottom) / Font.DesignSize,
                new Vector2(ink.Right, -ink.Top) / Font.DesignSize
            )
            .Inflated(outline + Margin);
    }

    /// <summary>Around the pen's place on the baseline.</summary>
    public Rect Bounds { get; }

    public override Vector2 Size => Bounds.Size;

    internal override void Paint(SKCanvas canvas)
    {
        canvas.Translate(-Bounds.XMin, Bounds.YMax);
        canvas.Scale(1 / Font.DesignSize);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
        if (outline <= 0)
            return;
        (paint.IsStroke, paint.StrokeJoin, paint.StrokeWidth) = (
            true,
            SKStrokeJoin.Round,
            2 * outline * Font.DesignSize
        );
        canvas.DrawPath(path, paint);
    }
}
