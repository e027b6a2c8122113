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

    /// <summary>How far, in pixels, the ground may stray from the edge between two columns before a column goes between.</summary>
    private const float Tolerance = 0.75f;

    private const float LongestColumn = 1.5f;

    /// <summary>
    /// Where the corners of the columns lie and what of the sprite they show, three a column, with what they were laid
    /// out for: the ground moves only when it is changed, and a mark seldom moves at all, so they hold from frame to
    /// frame.
    /// </summary>
    private readonly List<(Vector2 Position, Vector2 Uv)> corners = [];
    private (int Ground, Vector2 Center, float Radius, Vector2 Axis, float PixelsPerUnit) laidFor;

    protected override void Draw(DrawList list)
    {
        if (Sprite is null || SceneObject.FindInParents<SplineController>() is not { TerrainSpline: var ground })
            return;

        var scale = MathF.Abs(Transform.WorldScale.X);
        var radius = MathF.Min(Sprite.Size.X, Sprite.Size.Y) * scale / 2;
        var disc = new Disc(Transform.Position, radius, Transform.Right / (2 * radius), SurfaceOf().Color);
        list.Use(Sprite, scale);

        var layout = (ground.Stamp, disc.Center, disc.Radius, disc.Axis, list.PixelsPerUnit);
        if (layout != laidFor || corners.Count == 0)
        {
            Lay(ground, disc, list.PixelsPerUnit);
            laidFor = layout;
        }

        var (shown, faded) = (list.Pack(disc.Color), list.Pack(Color.Clear));
        var column = -1;
        for (var i = 0; i < corners.Count; i += 3)
        {
            var next = list.Add(corners[i].Position, shown, corners[i].Uv);
            list.Add(corners[i + 1].Position, shown, corners[i + 1].Uv);
            list.Add(corners[i + 2].Position, faded, corners[i + 2].Uv);
            if (column >= 0)
            {
                list.Connect(column, next, next + 1, column + 1);
                list.Connect(column + 1, next + 1, next + 2, column + 2);
            }
            column = next;
        }
    }

    /// <summary>A column goes only where the ground turns away from the straight edge by more than a fraction of a pixel.</summary>
    private void Lay(TerrainSpline ground, in Disc disc, float pixelsPerUnit)
    {
        corners.Clear();
        var first = ground.GetPointIndexFromPositionX(disc.Center.X - disc.Radius) + 1;
        var last = ground.GetPointIndexFromPositionX(disc.Center.X + disc.Radius);
        var tolerance = Tolerance / pixelsPerUnit;
        AddColumn(disc, ground, first, pixelsPerUnit);
        for (var (i, kept) = (first + 1, first); i <= last; i++)
        {
            if (i < last && ground[i + 1].X - ground[kept].X < LongestColumn && Follows(ground, kept, i + 1, tolerance))
                continue;
            AddColumn(disc, ground, i, pixelsPerUnit);
            kept = i;
        }
    }

    /// <summary>Whether every point of the ground between two lies within the tolerance of the line that joins them.</summary>
    private static bool Follows(TerrainSpline ground, int from, int to, float tolerance)
    {
        var (start, chord) = (ground[from], ground[to] - ground[from]);
        var allowed = tolerance * chord.Length();
        for (var i = from + 1; i < to; i++)
        {
            if (MathF.Abs(chord.Wedge(ground[i] - start)) > allowed)
                return false;
        }
        return true;
    }

    /// <summary>Lays out the disc's bottom, the surface, and a clear point one pixel out.</summary>
    private void AddColumn(in Disc disc, TerrainSpline ground, int index, float pixelsPerUnit)
    {
        var outwards = (ground.SplinePoints[index - 1].Normal + ground.SplinePoints[index].Normal).Normalized;
        var (surface, aside) = (ground[index], ground[index].X - disc.Center.X);
        var half = MathF.Sqrt(MathF.Max(0, disc.Radius * disc.Radius - aside * aside));
        var bottom = surface.WithY(MathF.Min(surface.Y, disc.Center.Y - half));
        var top = surface.WithY(MathF.Min(surface.Y, disc.Center.Y + half)) + outwards * Overhang;
        var faded = top + outwards / pixelsPerUnit;
        corners.Add((bottom, disc.UvAt(bottom)));
        corners.Add((top, disc.UvAt(top)));
        corners.Add((faded, disc.UvAt(faded)));
    }

    /// <summary>The axis takes world units to texture coordinates along the sprite's width.</summary>
    private readonly record struct Disc(Vector2 Center, float Radius, Vector2 Axis, Color Color)
    {
        /// <summary>Where a point of the ground falls in the sprite; beyond the disc, on its rim.</summary>
        public Vector2 UvAt(Vector2 point)
        {
            var offset = (point - Center).ClampLength(Radius);
            return new Vector2(Vector2.Dot(Axis, offset), Axis.Wedge(offset)) + new Vector2(0.5f);
        }
    }
}
