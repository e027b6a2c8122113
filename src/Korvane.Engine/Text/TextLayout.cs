using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Text;

/// <summary>Measures and draws one piece of text. It works again only after a change, and allocates nothing once grown.</summary>
public sealed class TextLayout
{
    /// <summary>A box without limits.</summary>
    public static readonly Vector2 Unbounded = new(float.PositiveInfinity);

    private const float ShrinkStep = 0.96f;

    private readonly List<Symbol> symbols = [];
    private readonly List<TextLine> lines = [];
    private bool isRead;
    private Vector2? arrangedBox;
    private float size;

    public string Text
    {
        get;
        set => (isRead, field) = (isRead && field == value, value);
    } = "";

    public TextStyle Style
    {
        get;
        set => (isRead, field) = (isRead && field == value, value);
    } = new();

    /// <summary>The room that the text takes when it is wrapped and shrunk for a box. The outline is not counted.</summary>
    public Vector2 Measure(Vector2 box)
    {
        Arrange(box);
        return Extent;
    }

    /// <summary>The room that the text takes at its full size, wrapped at a width if its style wraps.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity) =>
        Measure(Style.Wraps ? Unbounded.WithX(width) : Unbounded);

    /// <summary>The text size after shrinking for a box.</summary>
    public float FittedSize(Vector2 box)
    {
        Arrange(box);
        return size;
    }

    /// <param name="list">Its transform maps the box to the screen.</param>
    /// <param name="box">Text that does not fit spills over it.</param>
    /// <param name="color">For the letters outside colour tags. Its alpha fades everything.</param>
    public void Draw(DrawList list, Rect box, Color color)
    {
        if (color.A <= 0)
            return;
        Arrange(box.Size);

        // The outline shows through fading letters and would darken them, so it fades faster.
        var outline = Style.OutlineColor.WithAlpha(Style.OutlineColor.A * color.A * color.A);
        if (Style.ShadowDrop > 0)
            DrawPass(list, box.Moved(new Vector2(0, -Style.ShadowDrop * size)), outline, isOutline: true);
        if (Style.OutlineWidth > 0)
            DrawPass(list, box, outline, isOutline: true);
        DrawPass(list, box, color, isOutline: false);
    }

    private Vector2 Extent
    {
        get
        {
            var width = 0f;
            foreach (var line in lines)
                width = MathF.Max(width, line.Width);
            var height = lines.Count == 0 ? 0 : Font.LineHeight * (1 + (lines.Count - 1) * Style.LineSpacing);
            return new Vector2(width, height) * size;
        }
    }

    private void Arrange(Vector2 box)
    {
        if (isRead && arrangedBox == box)
            return;
        if (!isRead)
            Markup.Read(Text, Style, symbols);
        (isRead, arrangedBox, size) = (true, box, Style.Size);

        var smallest = MathF.Max(Style.MinSize ?? size, size / 100);
        while (!BreakToFit(box) && size > smallest)
            size = MathF.Max(smallest, size * ShrinkStep);
    }

    private bool BreakToFit(Vector2 box)
    {
        var keptWordsWhole = LineBreaker.Break(symbols, Style.Wraps ? box.X / size : float.PositiveInfinity, lines);
        var excess = Extent - box;
        return keptWordsWhole && MathF.Max(excess.X, excess.Y) <= LineBreaker.Tolerance * size;
    }

    private void DrawPass(DrawList list, Rect box, Color color, bool isOutline)
    {
        var (across, down) = ((int)Style.Alignment % 3 / 2f, (int)Style.Alignment / 3 / 2f);

        // Capitals sit in the middle of their line, so centred text looks centred.
        var baseline = box.YMax - (box.Height - Extent.Y) * down - size * (Font.LineHeight + Font.CapHeight) / 2;
        foreach (var line in lines)
        {
            var pen = new Vector2(box.XMin + (box.Width - line.Width * size) * across, baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                DrawSymbol(list, symbols[i], pen, color, isOutline);
                pen.X += symbols[i].Advance * size;
            }
            baseline -= size * Font.LineHeight * Style.LineSpacing;
        }
    }

    private void DrawSymbol(DrawList list, Symbol symbol, Vector2 pen, Color color, bool isOutline)
    {
        if (symbol.Glyph?.Shape(isOutline ? Style.OutlineWidth : 0) is { } shape)
        {
            var tint = !isOutline && symbol.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color;
            list.DrawSprite(shape, Place(shape.Bounds), tint);
        }
        else if (symbol.Sprite is { } sprite && !isOutline)
        {
            var rect = new Rect(0, (Font.CapHeight - Markup.SpriteHeight) / 2, symbol.Advance, Markup.SpriteHeight);
            list.DrawSprite(sprite, Place(rect), Color.White.WithAlpha(color.A));
        }

        Rect Place(Rect rect) => Rect.FromCorners(pen + rect.Min * size, pen + rect.Max * size);
    }
}
