using Korvane.Engine.Maths;

namespace Korvane.Engine.Rendering;

/// <summary>Shows a sprite with its pivot on the object.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Stretches the sprite to a size: nine-sliced if it has a border, or tiled under <see cref="IsTiled"/>.</summary>
    public Vector2? Size { get; set; }

    public bool IsTiled { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Without it, the material's.</summary>
    public BlendMode? Blend { get; set; }

    /// <summary>
    /// Drawn with its pivot on a whole pixel: a cloud that drifts a fraction of a pixel a frame then changes on the
    /// screen only when it has moved a whole one.
    /// </summary>
    public bool SnapsToPixels { get; set; }

    public override Rect? Bounds => LocalRect.Transformed(LocalToWorld);

    private Rect LocalRect => Sprite?.RectOf(Size ?? Sprite.Size) ?? default;

    private Matrix3x2 LocalToWorld =>
        FlipX || FlipY
            ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Transform.LocalToWorld
            : Transform.LocalToWorld;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;
        var surface = SurfaceOf();
        var toScreen = LocalToWorld * list.Transform;
        if (SnapsToPixels)
            toScreen.Translation = Vector2.Round(toScreen.Translation);
        list.Transform = toScreen;
        list.Blend = Blend ?? surface.Blend;
        if (IsTiled)
            list.DrawTiled(Sprite, LocalRect, surface.Color);
        else
            list.DrawSliced(Sprite, LocalRect, surface.Color);
    }
}
