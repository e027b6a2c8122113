using System.Runtime.InteropServices;
using Korvane.Engine.Maths;
using SkiaSharp;

namespace Korvane.Engine.Rendering.Atlases;

/// <summary>
/// An octagon around all that a picture paints, in its own coordinates from (0, 0) at the bottom left to (1, 1) at the
/// top right. Drawn in place of the picture's box, it leaves its clear corners unfilled.
/// </summary>
internal static class Outline
{
    /// <summary>Pixels of clear margin kept around what is painted, for filtering to reach into.</summary>
    private const float Margin = 4;

    /// <summary>Below this share of the box saved, the box is as cheap as more triangles.</summary>
    private const float LeastSaving = 0.1f;

    /// <summary>The corners, going round; none where the octagon would save too little.</summary>
    /// <param name="pixels">Premultiplied pixels, top row first.</param>
    /// <param name="padding">The pixels around the picture on each side, which are not its own.</param>
    public static Vector2[]? Of(SKBitmap pixels, int padding)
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
        return Area(corners) <= 1 - LeastSaving ? corners : null;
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
