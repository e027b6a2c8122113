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
    /// The columns, with what they were laid out for. The ground moves only when it is changed, and a mark seldom moves
    /// at all; as the camera zooms, a column comes or goes only where the ground bends by about a pixel, so each test
    /// that chose the columns is kept too, and the columns stand as long as every test still comes out the same.
    /// </summary>
    private readonly List<Column> columns = [];
    private readonly List<Test> tests = [];
    private (int Ground, Vector2 Center, float Radius, Vector2 Axis) laidFor;

    protected override void Draw(DrawList list)
    {
        if (Sprite is null || SceneObject.FindInParents<SplineController>() is not { TerrainSpline: var ground })
            return;

        var scale = MathF.Abs(Transform.WorldScale.X);
        var radius = MathF.Min(Sprite.Size.X, Sprite.Size.Y) * scale / 2;
        var disc = new Disc(Transform.Position, radius, Transform.Right / (2 * radius), SurfaceOf().Color);
        list.Use(Sprite, scale);

        // The columns stand on the points under the disc, and their normals on the points on either side.
        var first = ground.GetPointIndexFromPositionX(disc.Center.X - radius) + 1;
        var last = ground.GetPointIndexFromPositionX(disc.Center.X + radius);
        var tolerance = Tolerance / list.PixelsPerUnit;
        var layout = (ground.StampOf(first - 1, last + 1), disc.Center, disc.Radius, disc.Axis);
        if (layout != laidFor || columns.Count == 0 || !Hold(tolerance))
        {
            Lay(ground, disc, first, last, tolerance);
            laidFor = layout;
        }

        var (shown, faded) = (list.Pack(disc.Color), list.Pack(Color.Clear));
        var previous = -1;
        foreach (var column in columns)
        {
            var next = list.Add(column.Bottom, shown, column.BottomUv);
            list.Add(column.Top, shown, column.TopUv);
            var outside = column.Top + column.Outwards / list.PixelsPerUnit;
            list.Add(outside, faded, disc.UvAt(outside));
            if (previous >= 0)
            {
                list.Connect(previous, next, next + 1, previous + 1);
                list.Connect(previous + 1, next + 1, next + 2, previous + 2);
            }
            previous = next;
        }
    }

    /// <summary>Whether the columns chosen stand at this tolerance.</summary>
    private bool Hold(float tolerance)
    {
        foreach (var test in tests)
        {
            if (!test.Holds(tolerance))
                return false;
        }
        return true;
    }

    /// <summary>A column goes only where the ground turns away from the straight edge by more than a fraction of a pixel.</summary>
    private void Lay(TerrainSpline ground, in Disc disc, int first, int last, float tolerance)
    {
        columns.Clear();
        tests.Clear();
        columns.Add(Column.At(ground, first, disc));
        for (var (i, kept) = (first + 1, first); i <= last; i++)
        {
            if (i < last && ground[i + 1].X - ground[kept].X < LongestColumn)
            {
                var test = Test.Of(ground, kept, i + 1, tolerance);
                tests.Add(test);
                if (test.Follows)
                    continue;
            }
            columns.Add(Column.At(ground, i, disc));
            kept = i;
        }
    }

    /// <summary>
    /// Whether every point of the ground between two lies within the tolerance of the line that joins them: whether
    /// the largest turn from it is within the tolerance times its length, or the first turn found beyond is not.
    /// </summary>
    private readonly record struct Test(float Turn, float Length, bool Follows)
    {
        public static Test Of(TerrainSpline ground, int from, int to, float tolerance)
        {
            var (start, chord) = (ground[from], ground[to] - ground[from]);
            var (length, largest) = (chord.Length(), 0f);
            var allowed = tolerance * length;
            for (var i = from + 1; i < to; i++)
            {
                var turn = MathF.Abs(chord.Wedge(ground[i] - start));
                if (turn > allowed)
                    return new(turn, length, Follows: false);
                largest = MathF.Max(largest, turn);
            }
            return new(largest, length, Follows: true);
        }

        /// <summary>Whether the test comes out the same with another tolerance.</summary>
        public bool Holds(float tolerance) => (Turn > tolerance * Length) != Follows;
    }

    /// <summary>The disc's bottom and the surface, out of which a clear point goes one pixel further.</summary>
    private readonly record struct Column(
        Vector2 Bottom,
        Vector2 BottomUv,
        Vector2 Top,
        Vector2 TopUv,
        Vector2 Outwards
    )
    {
        public static Column At(TerrainSpline ground, int index, in Disc disc)
        {
            var outwards = (ground.SplinePoints[index - 1].Normal + ground.SplinePoints[index].Normal).Normalized;
            var (surface, aside) = (ground[index], ground[index].X - disc.Center.X);
            var half = MathF.Sqrt(MathF.Max(0, disc.Radius * disc.Radius - aside * aside));
            var bottom = surface.WithY(MathF.Min(surface.Y, disc.Center.Y - half));
            var top = surface.WithY(MathF.Min(surface.Y, disc.Center.Y + half)) + outwards * Overhang;
            return new(bottom, disc.UvAt(bottom), top, disc.UvAt(top), outwards);
        }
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
