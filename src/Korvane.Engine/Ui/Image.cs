using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Ui;

/// <summary>Shows a sprite in its rectangle, nine-sliced if the sprite has a border. Without one it is plain colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle and does not stretch it.</summary>
    public bool PreservesAspect { get; set; }

    /// <summary>A factor on the size of a sliced sprite's border, and so on the radius of its corners.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The share of the width that is shown, from the left. A sliced sprite keeps both its ends.</summary>
    public float FillAmount
    {
        get;
        set => field = Mathf.Clamp01(value);
    } = 1;

    public BlendMode Blend { get; set; }

    protected internal override void Draw(DrawList list, Color color)
    {
        var rect = RectNode.Rect;
        if (PreservesAspect && Sprite is { Size: var size })
            rect = Rect.FromCenter(rect.Center, size * Math.Min(rect.Width / size.X, rect.Height / size.Y));
        rect = rect with { Width = rect.Width * FillAmount };

        list.Blend = Blend;
        if (Sprite is not null && Sprite.Border != default)
            list.DrawSliced(Sprite, rect, color, BorderScale);
        else
            list.DrawSprite(Sprite, rect, new Rect(0, 0, FillAmount, 1), color);
    }
}
