using Korvane.Engine.Physics;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Depth;

namespace Korvane.Game.Battle.Terrain.Decals;

/// <summary>A mark made of sprites: soot, cracks, a stain.</summary>
public class Decal : BaseDecal
{
    public AnchorType AnchorType { get; init; } = AnchorType.OverTerrain;

    /// <summary>The radius of the crater that the picture was drawn around; none for a mark of one size.</summary>
    public float? CraterRadius { get; init; }

    public IReadOnlyList<SpriteRenderer> SpriteRenderers =>
        field ??= SceneObject.FindAllInChildren<SpriteRenderer>(includeInactive: true);

    /// <summary>Halfway between the half-width and the half-height of all the sprites, as if none were turned.</summary>
    public float Radius =>
        SpriteRenderers.Count > 0 && SpriteRenderers.Select(UprightBounds).Aggregate((a, b) => a.Union(b)) is var union
            ? (union.Extents.X + union.Extents.Y) / 2
            : 0;

    public override bool EnableCleanupByNearbyDecals => true;

    /// <summary>The scale at which the mark fits a crater. It shrinks less than it grows, to still cover the surface band.</summary>
    public float ScaleFor(float craterRadius) =>
        craterRadius / CraterRadius is > 0 and float ratio ? MathF.Max(ratio, MathF.Sqrt(ratio)) : 1;

    public override int GetIntersectingObjectsCount(ContactFilter contactFilter) =>
        World.Physics.OverlapCircle(Transform.Position, Radius, contactFilter);

    protected override Tween StartFade() =>
        SpriteRenderers.Aggregate(Tween.Sequence(), (fade, sprite) => fade.At(0, sprite.FadeTo(0, FadeDuration)));

    private static Rect UprightBounds(SpriteRenderer renderer) =>
        Rect.FromCenter(
            renderer.Transform.Position,
            (renderer.Sprite?.Size ?? default) * renderer.Transform.WorldScale
        );
}
