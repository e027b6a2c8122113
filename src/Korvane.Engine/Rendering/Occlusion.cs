using Korvane.Engine.Maths;

namespace Korvane.Engine.Rendering;

/// <summary>
/// Finds where a frame's opaque shapes come to hide the whole display, so that nothing before them is filled. It knows
/// the rectangles that opaque quads, pairs of triangles and upright strips of ground are sure to cover.
/// </summary>
internal sealed class Occlusion
{
    /// <summary>In pixels. A pixel that a shape only just reaches is not counted as hidden.</summary>
    private const float Slack = 0.001f;

    /// <summary>Of the clip: about a 230 by 130 pixel rectangle at 1280x720.</summary>
    private const float LeastShare = 1 / 32f;

    private readonly List<(Rect Area, int FirstIndex)> shapes = [];
    private ulong[] mask = [];
    private int width;
    private int height;
    private int wordsPerRow;

    public void Clear() => shapes.Clear();

    /// <summary>A quad, its corners going round, whose pixels are all painted over.</summary>
    public void NoteQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect clip, int firstIndex)
    {
        if ((Inscribed(a, b, c, d) ?? Inscribed(b, c, d, a)) is { } area)
            Note(area, clip, firstIndex);
    }

    /// <summary>Two triangles, which count only where together they make an upright rectangle.</summary>
    public void NoteTriangles(ReadOnlySpan<Vector2> corners, Rect clip, int firstIndex)
    {
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        var area = 0f;
        for (var i = 0; i < corners.Length; i += 3)
        {
            area += MathF.Abs((corners[i + 1] - corners[i]).Wedge(corners[i + 2] - corners[i])) / 2;
            for (var j = i; j < i + 3; j++)
            {
                var isCorner =
                    (IsNear(corners[j].X, min.X) || IsNear(corners[j].X, max.X))
                    && (IsNear(corners[j].Y, min.Y) || IsNear(corners[j].Y, max.Y));
                if (!isCorner)
                    return;
            }
        }
        var box = Rect.FromCorners(min, max);
        // Two halves of the box that do not overlap; two copies of the same half would fill only half of it.
        if (MathF.Abs(area - box.Width * box.Height) <= 0.001f * box.Width * box.Height + Slack)
            Note(box, clip, firstIndex);
    }

    /// <summary>The first index that is not hidden by what follows it; 0 where the display is never covered.</summary>
    public int FirstShown(Rect screen)
    {
        if (shapes.Count == 0)
            return 0;
        Prepare((int)screen.Width, (int)screen.Height);
        var filledRows = 0;
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            filledRows += Fill(shapes[i].Area);
            if (filledRows == height)
                return shapes[i].FirstIndex;
        }
        return 0;
    }

    private static bool IsNear(float a, float b) => MathF.Abs(a - b) <= Slack;

    /// <summary>The rectangle inside a quad whose sides a-b and c-d are upright.</summary>
    private static Rect? Inscribed(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (!IsNear(a.X, b.X) || !IsNear(c.X, d.X) || IsNear(a.X, c.X))
            return null;
        // b and c at the same end of their sides, or the quad crosses itself.
        if (MathF.Sign(b.Y - a.Y) != MathF.Sign(c.Y - d.Y))
            return null;
        var bottom = MathF.Max(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var top = MathF.Min(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        var (left, right) =
            a.X < c.X ? (MathF.Max(a.X, b.X), MathF.Min(c.X, d.X)) : (MathF.Max(c.X, d.X), MathF.Min(a.X, b.X));
        return top > bottom && right > left ? Rect.FromCorners(new(left, bottom), new(right, top)) : null;
    }

    /// <summary>
    /// A shape too small to hide much on its own is left out: the slivers of a strip of ground would cost more to count
    /// than they could save.
    /// </summary>
    private void Note(Rect area, Rect clip, int firstIndex)
    {
        area = area.Intersection(clip);
        if (area.Width * area.Height >= LeastShare * clip.Width * clip.Height)
            shapes.Add((area, firstIndex));
    }

    private void Prepare(int newWidth, int newHeight)
    {
        if ((newWidth, newHeight) != (width, height))
        {
            (width, height, wordsPerRow) = (newWidth, newHeight, (newWidth + 63) / 64);
            mask = new ulong[height * wordsPerRow];
        }
        else
            Array.Clear(mask);
    }

    /// <summary>Marks the pixels whose middles are in the area, and gives the number of rows that it filled up.</summary>
    private int Fill(Rect area)
    {
        var (left, right) = (First(area.XMin), Math.Min(width - 1, Last(area.XMax)));
        var (bottom, top) = (First(area.YMin), Math.Min(height - 1, Last(area.YMax)));
        if (left > right || bottom > top)
            return 0;
        var filled = 0;
        for (var y = bottom; y <= top; y++)
        {
            var row = mask.AsSpan(y * wordsPerRow, wordsPerRow);
            var wasFull = IsFull(row);
            for (var word = left / 64; word <= right / 64; word++)
            {
                var from = Math.Max(left, word * 64) - word * 64;
                var to = Math.Min(right, word * 64 + 63) - word * 64;
                row[word] |= (to == 63 ? ulong.MaxValue : (1UL << (to + 1)) - 1) & ~((1UL << from) - 1);
            }
            if (!wasFull && IsFull(row))
                filled++;
        }
        return filled;
    }

    private bool IsFull(Span<ulong> row)
    {
        for (var word = 0; word < row.Length - 1; word++)
        {
            if (row[word] != ulong.MaxValue)
                return false;
        }
        var lastBits = width - 64 * (row.Length - 1);
        var lastMask = lastBits == 64 ? ulong.MaxValue : (1UL << lastBits) - 1;
        return (row[^1] & lastMask) == lastMask;
    }

    /// <summary>The first pixel whose middle is past the edge.</summary>
    private static int First(float edge) => Math.Max(0, (int)MathF.Ceiling(edge - 0.5f + Slack));

    /// <summary>The last pixel whose middle is short of the edge.</summary>
    private static int Last(float edge) => (int)MathF.Floor(edge - 0.5f - Slack);
}
