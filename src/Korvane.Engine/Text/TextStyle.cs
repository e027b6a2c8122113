using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Text;

/// <summary>Where text sits in its box.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>How text looks, apart from its colour, which is given when it is drawn.</summary>
public sealed record TextStyle
{
    public Font Font { get; init; } = Font.Black;

    /// <summary>The height of the font's em, in the units of the box.</summary>
    public float Size { get; init; } = 36;

    /// <summary>With it, text that overflows its box shrinks, down to this size.</summary>
    public float? MinSize { get; init; }

    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    /// <summary>Breaks lines at the box's width: between words, or inside a word that is wider than the box.</summary>
    public bool Wraps { get; init; }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>How far the outline reaches beyond the letters, as a fraction of the size. About 0.1 looks bold.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far a second copy of the outline hangs below the text, as a fraction of the size.</summary>
    public float ShadowDrop { get; init; }

    /// <summary>Whether tags are obeyed: <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;/color&gt;</c> and <c>&lt;sprite=N&gt;</c>.</summary>
    public bool IsRich { get; init; } = true;

    /// <summary>The pictures that sprite tags count into.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];
}
