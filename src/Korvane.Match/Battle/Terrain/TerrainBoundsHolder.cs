using Korvane.Game.Battle.Terrain.Authoring;

namespace Korvane.Game.Battle.Terrain;

/// <summary>The five boxes of a battle, which follow from the two ends of the drawn ground.</summary>
public sealed class TerrainBoundsHolder
{
    public TerrainBoundsHolder(
        AuthoringSpline spline,
        float upperLevelBound,
        float motionSideOffset,
        float terrainHeight,
        float terrainBottomDigOffset,
        float visibleBottomOffset,
        float visibleShakeOffset
    )
    {
        TerrainBounds = GetTerrainBounds(spline, terrainHeight);
        DestructibleTerrainBounds = GetTerrainBounds(spline, terrainHeight - terrainBottomDigOffset);

        var (left, right) = (TerrainBounds.XMin, TerrainBounds.XMax);
        Rect Between(float sideOffset, float bottom) =>
            Rect.FromCorners(new(left + sideOffset, bottom), new(right - sideOffset, upperLevelBound));
        LevelBounds = Between(0, -terrainHeight);
        MotionBounds = Between(motionSideOffset, -terrainHeight);
        VisibleBounds = Between(0, visibleBottomOffset - terrainHeight).Inflated(-visibleShakeOffset);
    }

    /// <summary>Weapons and debris that leave it are gone.</summary>
    public Rect LevelBounds { get; }

    /// <summary>Tanks and objects stay inside it.</summary>
    public Rect MotionBounds { get; }

    public Rect TerrainBounds { get; }

    /// <summary>Craters stop at its floor.</summary>
    public Rect DestructibleTerrainBounds { get; }

    /// <summary>What cameras may show, with a margin left for their shakes.</summary>
    public Rect VisibleBounds { get; }

    /// <summary>As wide as the ground, and reaching down from its left end.</summary>
    public static Rect GetTerrainBounds(AuthoringSpline spline, float height)
    {
        if (spline.Points.Count == 0)
            return default;
        var first = spline.Transform.TransformPoint(spline.Points[0]);
        var last = spline.Transform.TransformPoint(spline.Points[^1]);
        return Rect.FromCorners(first, last.WithY(first.Y - height));
    }
}
