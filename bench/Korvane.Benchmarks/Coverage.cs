using Korvane.Engine.Rendering;

namespace Korvane.Benchmarks;

/// <summary>
/// The pixels that a draw list asks the rasteriser to fill, in windows: what a frame costs on software GL, counted
/// without a clock, so that a busy machine gives the same figure. A window that keeps its last frame fills only what
/// changed; one that does not fills the whole list.
/// </summary>
internal readonly record struct Coverage(double Blended, double Opaque)
{
    public static Coverage Of(DrawList list)
    {
        var positions = new Vector2[list.Vertices.Length];
        for (var i = 0; i < positions.Length; i++)
            positions[i] = list.Vertices[i].Position;
        return Of(list.Screen, positions, list.Indices, list.Batches, 0);
    }

    /// <summary>What is filled of a frame drawn over the last one: what changed is cleared, then drawn again.</summary>
    public static Coverage Of(DrawList list, FrameDamage damage)
    {
        if (damage.IsWhole)
            return Of(list);
        var positions = new Vector2[damage.Corners.Length];
        for (var i = 0; i < positions.Length; i++)
            positions[i] = damage.Corners[i].Position;
        var cleared = 0.0;
        foreach (var area in damage.Changed)
            cleared += (double)area.Width * area.Height;
        return Of(list.Screen, positions, damage.Indices, damage.Batches, cleared);
    }

    private static Coverage Of(
        Rect screen,
        ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<Batch> batches,
        double cleared
    )
    {
        var (blended, opaque) = (0.0, cleared);
        foreach (var batch in batches)
        {
            var clip = batch.Clip.Intersection(screen);
            if (clip.IsEmpty)
                continue;
            var area = 0.0;
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
                area += ClippedArea(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]], clip);
            if (batch.IsOpaque)
                opaque += area;
            else
                blended += area;
        }
        var whole = (double)screen.Width * screen.Height;
        return new(blended / whole, opaque / whole);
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
