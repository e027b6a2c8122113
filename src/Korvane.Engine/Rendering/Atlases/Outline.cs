using System.Runtime.InteropServices;
using Korvane.Engine.Maths;
using SkiaSharp;

namespace Korvane.Engine.Rendering.Atlases;

/// <summary>
/// An octagon around all that a picture paints, in its own coordinates from (0, 0) at the bottom left to (1, 1) at the
/// top right. Drawn in place of the picture's box, it leaves its clear corners unfilled. A picture that is clear about
/// its middle, such as a ring, also has a hole: a smaller copy of the octagon about the middle, which is left unfilled
/// too.
/// </summary>
internal static class Outline
{
    /// <summary>Pixels of clear margin kept around what is painted, for filtering to reach into.</summary>
    private const float Margin = 4;

    /// <summary>Below this share of the box saved, the box is as cheap as more triangles.</summary>
    private const float LeastSaving = 0.1f;

    /// <summary>
    /// The corners, going round, and those of the hole, each the copy of the corner at the same place; none where the
    /// octagon would save too little.
    /// </summary>
    /// <param name="pixels">Premultiplied pixels, top row first.</param>
    /// <param name="padding">The pixels around the picture on each side, which are not its own.</param>
    public static (Vector2[] Corners, Vector2[]? Hole)? Of(SKBitmap pixels, int padding)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        var rows = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var (left, right, top, bottom) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        var (leastSum, mostSum, leastDifference, mostDifference) = (
            float.MaxValue,
            float.MinValue,
            float.MaxValue,
            float.MinValue
        );
        for (var y = 0; y < height; y++)
        {
            var row = rows.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            var last = row.LastIndexOfAnyExcept(0u);
            (left, right) = (MathF.Min(left, first), MathF.Max(right, last + 1));
            (top, bottom) = (MathF.Min(top, y), MathF.Max(bottom, y + 1));
            (leastSum, mostSum) = (MathF.Min(leastSum, first + y), MathF.Max(mostSum, last + y + 2));
            (leastDifference, mostDifference) = (
                MathF.Min(leastDifference, first - y - 1),
                MathF.Max(mostDifference, last - y + 1)
            );
        }
        if (left > right)
            return null;

        var diagonal = Margin * MathF.Sqrt(2);
        Span<Vector2> polygon = stackalloc Vector2[12];
        Span<Vector2> cut = stackalloc Vector2[12];
        (polygon[0], polygon[1], polygon[2], polygon[3]) = (
            new(left - Margin, top - Margin),
            new(right + Margin, top - Margin),
            new(right + Margin, bottom + Margin),
            new(left - Margin, bottom + Margin)
        );
        var count = 4;
        count = Cut(polygon, cut, count, new(1, 1), leastSum - diagonal);
        count = Cut(polygon, cut, count, new(-1, -1), -(mostSum + diagonal));
        count = Cut(polygon, cut, count, new(1, -1), leastDifference - diagonal);
        count = Cut(polygon, cut, count, new(-1, 1), -(mostDifference + diagonal));

        if (count < 3)
            return null;
        var (boxWidth, boxHeight) = (width - 2f * padding, height - 2f * padding);
        var corners = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (x, y) = ((polygon[i].X - padding) / boxWidth, (polygon[i].Y - padding) / boxHeight);
            corners[i] = new Vector2(Math.Clamp(x, 0, 1), Math.Clamp(1 - y, 0, 1));
        }
        var hole = Hole(rows, width, height, corners, new Vector2(boxWidth, boxHeight));
        var drawn = Area(corners) - (hole is null ? 0 : Area(hole));
        return drawn <= 1 - LeastSaving ? (corners, hole) : null;
    }

    /// <summary>
    /// The largest copy of the octagon about the picture's middle that holds only clear pixels, with the margin kept
    /// for filtering; none where it would save too little.
    /// </summary>
    private static Vector2[]? Hole(ReadOnlySpan<uint> rows, int width, int height, Vector2[] corners, Vector2 box)
    {
        var (middleX, middleY) = (width / 2f, height / 2f);
        var column = (int)middleX;
        var nearest = float.MaxValue;
        for (var y = 0; y < height; y++)
        {
            var row = rows.Slice(y * width, width);
            var dy = MathF.Max(0, MathF.Abs(y + 0.5f - middleY) - 0.5f);
            var (left, right) = (row[..column].LastIndexOfAnyExcept(0u), row[column..].IndexOfAnyExcept(0u));
            if (left >= 0)
                nearest = MathF.Min(nearest, Squared(MathF.Max(0, middleX - left - 1), dy));
            if (right >= 0)
                nearest = MathF.Min(nearest, Squared(MathF.Max(0, column + right - middleX), dy));
        }
        var reach = MathF.Sqrt(nearest) - Margin;
        if (reach <= 0)
            return null;

        // The middle must lie within the octagon, so that each corner's copy lies between it and the corner.
        var middle = new Vector2(0.5f);
        var (farthest, turn) = (0f, 0f);
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var side = (to - from).Wedge(middle - from);
            if (side == 0 || turn * side < 0)
                return null;
            turn = side;
            farthest = MathF.Max(farthest, ((from - middle) * box).Length());
        }
        var scale = reach / farthest;
        if (scale * scale < LeastSaving)
            return null;
        var hole = new Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            hole[i] = middle + (corners[i] - middle) * scale;
        return hole;

        static float Squared(float dx, float dy) => dx * dx + dy * dy;
    }

    /// <summary>Keeps the part of a convex polygon where the dot product with the normal is at least the limit.</summary>
    private static int Cut(Span<Vector2> polygon, Span<Vector2> scratch, int count, Vector2 normal, float limit)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % count]);
            var (fromSide, toSide) = (Vector2.Dot(from, normal) - limit, Vector2.Dot(to, normal) - limit);
            if (fromSide >= 0)
                scratch[kept++] = from;
            if (fromSide >= 0 != toSide >= 0)
                scratch[kept++] = from + (to - from) * (fromSide / (fromSide - toSide));
        }
        scratch[..kept].CopyTo(polygon);
        return kept;
    }

    private static float Area(Vector2[] corners)
    {
        var twice = 0f;
        for (var i = 0; i < corners.Length; i++)
            twice += corners[i].Wedge(corners[(i + 1) % corners.Length]);
        return MathF.Abs(twice) / 2;
    }
}
