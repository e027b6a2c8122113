using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Battle.Terrain.Decals;

/// <summary>
/// Paints a round sprite onto the terrain that it is under: of the disc that fits in the sprite, only what lies in the
/// ground shows, so soot never hangs in the air of its crater.
/// </summary>
public sealed class GroundSpriteRenderer : SpriteRenderer
{
    /// <summary>The surface band stands out of the ground by a hair, and must be covered too.</summary>
    private const float Overhang = 0.2f;

    /// <summary>The cosine of the turn (4 degrees) up to which ground counts as straight and its points are skipped.</summary>
    private const float Straight = 0.9975f;

    private const float LongestColumn = 1.5f;

    protected override void Draw(DrawList list)
    {
        if (Sprite is null || SceneObject.FindInParents<SplineController>() is not { TerrainSpline: var ground })
            return;

        var scale = MathF.Abs(Transform.WorldScale.X);
        var radius = MathF.Min(Sprite.Size.X, Sprite.Size.Y) * scale / 2;
        var disc = new Disc(Transform.Position, radius, Transform.Right / (2 * radius), SurfaceOf().Color);
        list.Use(Sprite, scale);

        var first = ground.GetPointIndexFromPositionX(disc.Center.X - radius) + 1;
        var last = ground.GetPointIndexFromPositionX(disc.Center.X + radius);
        var (kept, column) = (first, AddColumn(list, disc, ground, first));
        for (var i = first + 1; i <= last; i++)
        {
            var isStraight = Vector2.Dot(ground.SplinePoints[kept].Normal, ground.SplinePoints[i].Normal) > Straight;
            if (isStraight && i < last && ground[i].X - ground[kept].X < LongestColumn)
                continue;
            var next = AddColumn(list, disc, ground, i);
            list.Connect(column, next, next + 1, column + 1);
            list.Connect(column + 1, next + 1, next + 2, column + 2);
            (kept, column) = (i, next);
        }
    }

    /// <summary>Adds the disc's bottom, the surface, and a clear point one pixel out; gives the index of the first.</summary>
    private static int AddColumn(DrawList list, in Disc disc, TerrainSpline ground, int index)
    {
        var outwards = (ground.SplinePoints[index - 1].Normal + ground.SplinePoints[index].Normal).Normalized;
        var (surface, aside) = (ground[index], ground[index].X - disc.Center.X);
        var half = MathF.Sqrt(MathF.Max(0, disc.Radius * disc.Radius - aside * aside));
        var bottom = surface.WithY(MathF.Min(surface.Y, disc.Center.Y - half));
        var top = surface.WithY(MathF.Min(surface.Y, disc.Center.Y + half)) + outwards * Overhang;

        var column = list.Add(disc.CornerAt(bottom));
        list.Add(disc.CornerAt(top));
        list.Add(disc.CornerAt(top + outwards / list.PixelsPerUnit) with { Color = Color.Clear });
        return column;
    }

    /// <summary>The axis takes world units to texture coordinates along the sprite's width.</summary>
    private readonly record struct Disc(Vector2 Center, float Radius, Vector2 Axis, Color Color)
    {
        public Corner CornerAt(Vector2 point)
        {
            var offset = (point - Center).ClampLength(Radius);
            return new Corner(
                point,
                Color,
                new Vector2(Vector2.Dot(Axis, offset), Axis.Wedge(offset)) + new Vector2(0.5f)
            );
        }
    }
}
