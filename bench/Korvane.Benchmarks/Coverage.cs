using Korvane.Engine.Rendering;

namespace Korvane.Benchmarks;

/// <summary>
/// The pixels that a draw list asks the rasteriser to fill, in windows: what a frame costs on software GL, counted
/// without a clock, so that a busy machine gives the same figure.
/// </summary>
internal readonly record struct Coverage(double Blended, double Opaque)
{
    public static Coverage Of(DrawList list)
    {
        var (blended, opaque) = (0.0, 0.0);
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var batch in list.Batches)
        {
            var clip = batch.Clip.Intersection(list.Screen);
            if (clip.IsEmpty)
                continue;
            var area = 0.0;
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
                area += ClippedArea(
                    vertices[indices[i]].Position,
                    vertices[indices[i + 1]].Position,
                    vertices[indices[i + 2]].Position,
                    clip
                );
            if (batch.IsOpaque)
                opaque += area;
            else
                blended += area;
        }
        var screen = (double)list.Screen.Width * list.Screen.Height;
        return new(blended / screen, opaque / screen);
    }

    public static Coverage Max(Coverage a, Coverage b) =>
        new(Math.Max(a.Blended, b.Blended), Math.Max(a.Opaque, b.Opaque));

    /// <summary>The area of the part of a triangle inside the rectangle, cut edge by edge.</summary>
    private static double ClippedArea(Vector2 a, Vector2 b, Vector2 c, Rect clip)
    {
        Span<Vector2> polygon = stackalloc Vector2[8];
        Span<Vector2> cut = stackalloc Vector2[8];
        (polygon[0], polygon[1], polygon[2]) = (a, b, c);
        var count = 3;
        for (var edge = 0; edge < 4 && count > 0; edge++)
        {
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var (from, to) = (polygon[i], polygon[(i + 1) % count]);
                var (fromInside, toInside) = (Inside(from, edge, clip), Inside(to, edge, clip));
                if (fromInside)
                    cut[kept++] = from;
                if (fromInside != toInside)
                    cut[kept++] = Crossing(from, to, edge, clip);
            }
            cut[..kept].CopyTo(polygon);
            count = kept;
        }
        var twice = 0.0;
        for (var i = 0; i < count; i++)
            twice +=
                (double)polygon[i].X * polygon[(i + 1) % count].Y - (double)polygon[(i + 1) % count].X * polygon[i].Y;
        return Math.Abs(twice) / 2;
    }

    private static bool Inside(Vector2 point, int edge, Rect clip) =>
        edge switch
        {
            0 => point.X >= clip.XMin,
            1 => point.X <= clip.XMax,
            2 => point.Y >= clip.YMin,
            _ => point.Y <= clip.YMax,
        };

    private static Vector2 Crossing(Vector2 from, Vector2 to, int edge, Rect clip)
    {
        var t = edge switch
        {
            0 => (clip.XMin - from.X) / (to.X - from.X),
            1 => (clip.XMax - from.X) / (to.X - from.X),
            2 => (clip.YMin - from.Y) / (to.Y - from.Y),
            _ => (clip.YMax - from.Y) / (to.Y - from.Y),
        };
        return from + (to - from) * t;
    }
}
