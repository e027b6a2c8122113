using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Terrain.Motion;

namespace Korvane.Game.Battle.Terrain.Pebbles;

/// <summary>A stone set into the soil just under the surface band.</summary>
public sealed class Pebble : Component
{
    private float terrainContourHeight;

    /// <summary>On a child, which is moved down into the soil.</summary>
    public required SpriteRenderer SpriteRenderer { get; init; }

    public required SplinePathManualResolver Resolver { get; init; }

    /// <summary>The first of the ground's points that it covers.</summary>
    public int StartIndex { get; set; }

    public int EndIndex { get; set; }

    public Vector2 SpriteExtents { get; private set; }

    public void Initialize(
        float splineTf,
        float worldPositionZ,
        IMotionResolver motionResolver,
        float terrainContourHeight
    )
    {
        this.terrainContourHeight = terrainContourHeight;
        Resolver.Initialize(splineTf, worldPositionZ, motionResolver);
    }

    public void Regenerate(Sprite sprite, float scale, Color color)
    {
        SpriteExtents = sprite.Size * scale / 2;
        (SpriteRenderer.Sprite, SpriteRenderer.Color) = (sprite, color);
        var picture = SpriteRenderer.Transform;
        picture.LocalScale = new Vector2(scale);
        picture.LocalPosition = picture.LocalPosition.WithY(-SpriteExtents.Y - terrainContourHeight);
    }

    public void RealignToTerrain() => Resolver.AutoAdjustPosition();
}
