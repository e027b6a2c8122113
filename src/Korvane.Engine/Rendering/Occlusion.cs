using System.Runtime.InteropServices;
using Korvane.Engine.Maths;

namespace Korvane.Engine.Rendering;

/// <summary>
/// Finds where a frame's opaque shapes come to hide the whole display, so that nothing before them is filled, and the
/// large upright rectangles that bands drawn later hide in part or whole. It knows the rectangles that opaque quads,
/// pairs of triangles and upright strips of ground are sure to cover.
/// </summary>
internal sealed class Occlusion
{
    /// <summary>In pixels. A pixel that a shape only just reaches is not counted as hidden.</summary>
    private const float Slack = 0.001f;

    /// <summary>Of the clip: about a 230 by 130 pixel rectangle at 1280x720.</summary>
    private const float LeastShare = 1 / 32f;

    private readonly List<Shape> shapes = [];

    /// <summary>Of the shape being looked at: the spans of its height that later bands hide, bottom first.</summary>
    private readonly List<(float Bottom, float Top)> hidden = [];

    /// <summary>Each shape's pixels, from the first column and row to the last's next.</summary>
    private readonly List<(int Left, int Right, int Bottom, int Top)> pixels = [];

    /// <summary>Where cells begin, across and up, ending with the display's own size.</summary>
    private readonly List<int> columns = [];
    private readonly List<int> rows = [];
    private bool[] covered = [];

    /// <summary>The plain rectangles that may be hidden, each with the index it was drawn from, and under them the answers.</summary>
    private readonly List<(Rect Box, int After)> floorBoxes = [];
    private float[] lowestTops = [];

    /// <summary>The upright pieces that reach the bottom of their clips, large or not.</summary>
    public Floors Floors { get; } = new();

    public void Clear()
    {
        shapes.Clear();
        Floors.Clear();
    }

    /// <summary>A quad, its corners going round, whose pixels are all painted over.</summary>
    /// <param name="isPlain">Whether it is of one colour, without a picture, so that it may be made smaller.</param>
    public void NoteQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect clip, int firstIndex, bool isPlain)
    {
        // Most quads are pieces of ground or small pictures: what they cover is no larger than their box.
        var box = Rect.FromCorners(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
        var isLarge = IsLarge(box, clip);
        // A narrow piece of ground counts only towards the floor that the pieces make together.
        if (!isLarge && box.YMin > clip.YMin)
            return;
        if ((Inscribed(a, b, c, d) ?? Inscribed(b, c, d, a)) is not { } area)
            return;
        Floors.Note(area, clip, firstIndex);
        if (isLarge)
            Note(area, clip, firstIndex, isRectangle: IsSame(area, box), isPlain);
    }

    /// <summary>Two triangles, which count only where together they make an upright rectangle.</summary>
    public void NoteTriangles(ReadOnlySpan<Vector2> corners, Rect clip, int firstIndex, bool isPlain)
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
            Note(box, clip, firstIndex, isRectangle: true, isPlain);
    }

    /// <summary>The first index that is not hidden by what follows it; 0 where the display is never covered.</summary>
    /// <remarks>
    /// The shapes' edges cut the display into cells that each shape covers whole or not at all, so it counts those
    /// few dozen cells rather than the pixels.
    /// </remarks>
    public int FirstShown(Rect screen)
    {
        if (shapes.Count == 0)
            return 0;
        var (width, height) = ((int)screen.Width, (int)screen.Height);
        columns.Clear();
        rows.Clear();
        columns.Add(0);
        columns.Add(width);
        rows.Add(0);
        rows.Add(height);
        pixels.Clear();
        foreach (var shape in shapes)
        {
            var area = shape.Area;
            var (left, right) = (First(area.XMin), Math.Min(width - 1, Last(area.XMax)));
            var (bottom, top) = (First(area.YMin), Math.Min(height - 1, Last(area.YMax)));
            pixels.Add((left, right + 1, bottom, top + 1));
            if (left <= right && bottom <= top)
            {
                columns.Add(left);
                columns.Add(right + 1);
                rows.Add(bottom);
                rows.Add(top + 1);
            }
        }
        var (across, up) = (Distinct(columns) - 1, Distinct(rows) - 1);
        if (covered.Length < across * up)
            covered = new bool[across * up];
        Array.Clear(covered, 0, across * up);

        var uncovered = across * up;
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            var (left, right, bottom, top) = pixels[i];
            if (left < right && bottom < top)
                uncovered -= Cover(left, right, bottom, top, across);
            if (uncovered == 0)
                return shapes[i].FirstIndex;
        }
        return 0;
    }

    private static bool IsCandidate(Shape shape, Rect screen, int firstShown) =>
        shape.IsRectangle && shape.FirstIndex >= firstShown && shape.Clip == screen;

    /// <summary>
    /// Each rectangle from <paramref name="firstShown"/> on, within the whole display, that bands drawn later across
    /// all of it, or ground drawn later under its bottom, hide: from the bottom up to <c>Bottom</c> and from <c>Top</c>
    /// up, where it is plain and may be made smaller, or whole. Only where it is hidden whole is <c>Bottom</c> at or above <c>Top</c>.
    /// Also marks, as <see cref="Rendering.Floors.FindHidden"/> does, the triangles that ground drawn later hides; gives
    /// whether it marked any.
    /// </summary>
    /// <remarks>
    /// A band hides the pixels that the rectangle fills wherever their middles are within it. The rectangle made
    /// smaller ends on the band's edge, so that a pixel whose middle lies on that edge is filled by one of the two, as
    /// it was before.
    /// </remarks>
    public bool FindHidden(
        Rect screen,
        int firstShown,
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<Batch> batches,
        List<Hidden> found,
        out ReadOnlySpan<bool> underFloor
    )
    {
        found.Clear();
        // The plain rectangles ask how far up ground drawn later hides them, all on one walk back through the floors.
        floorBoxes.Clear();
        foreach (var shape in shapes)
        {
            if (IsCandidate(shape, screen, firstShown) && shape.IsPlain)
                floorBoxes.Add((shape.Box, shape.FirstIndex));
        }
        if (lowestTops.Length < floorBoxes.Count)
            lowestTops = new float[Math.Max(floorBoxes.Count, 2 * lowestTops.Length)];
        var tops = lowestTops.AsSpan(0, floorBoxes.Count);
        var isUnderFloor = Floors.FindHidden(
            screen,
            vertices,
            indices,
            batches,
            CollectionsMarshal.AsSpan(floorBoxes),
            tops,
            out underFloor
        );

        var asked = 0;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!IsCandidate(shape, screen, firstShown))
                continue;
            var (box, left, right) = (
                shape.Box,
                MathF.Max(shape.Box.XMin, screen.XMin),
                MathF.Min(shape.Box.XMax, screen.XMax)
            );
            hidden.Clear();
            for (var j = i + 1; j < shapes.Count; j++)
            {
                var band = shapes[j].Area;
                if (band.XMin <= left && band.XMax >= right && band.YMax > box.YMin && band.YMin < box.YMax)
                    hidden.Add((band.YMin, band.YMax));
            }
            // Ground drawn later may hide the bottom of a plain rectangle: the rows of a band at the hills' feet.
            var bottom = shape.IsPlain ? MathF.Max(box.YMin, tops[asked++]) : box.YMin;
            if (hidden.Count == 0 && bottom == box.YMin)
                continue;
            hidden.Sort();
            foreach (var (from, to) in hidden)
            {
                if (from <= bottom)
                    bottom = MathF.Max(bottom, to);
            }
            if (bottom >= box.YMax)
            {
                found.Add(new Hidden(shape.FirstIndex, box, bottom, bottom));
                continue;
            }
            var top = box.YMax;
            for (var isLowered = true; isLowered; )
            {
                isLowered = false;
                foreach (var (from, to) in hidden)
                {
                    if (to >= top && from < top)
                        (top, isLowered) = (from, true);
                }
            }
            if (shape.IsPlain && (bottom > box.YMin || top < box.YMax))
                found.Add(new Hidden(shape.FirstIndex, box, bottom, top));
        }
        return isUnderFloor;
    }

    /// <summary>Marks the cells of a shape's pixels, and gives how many of them were not covered before.</summary>
    private int Cover(int left, int right, int bottom, int top, int across)
    {
        var (fromColumn, toColumn) = (columns.BinarySearch(left), columns.BinarySearch(right));
        var (fromRow, toRow) = (rows.BinarySearch(bottom), rows.BinarySearch(top));
        var newly = 0;
        for (var row = fromRow; row < toRow; row++)
        {
            for (var column = fromColumn; column < toColumn; column++)
            {
                ref var cell = ref covered[row * across + column];
                if (!cell)
                    newly++;
                cell = true;
            }
        }
        return newly;
    }

    /// <summary>Sorts the edges and keeps each once; gives how many are left.</summary>
    private static int Distinct(List<int> edges)
    {
        edges.Sort();
        var kept = 1;
        for (var i = 1; i < edges.Count; i++)
        {
            if (edges[i] != edges[kept - 1])
                edges[kept++] = edges[i];
        }
        edges.RemoveRange(kept, edges.Count - kept);
        return kept;
    }

    private static bool IsNear(float a, float b) => MathF.Abs(a - b) <= Slack;

    private static bool IsSame(Rect a, Rect b) =>
        IsNear(a.XMin, b.XMin) && IsNear(a.XMax, b.XMax) && IsNear(a.YMin, b.YMin) && IsNear(a.YMax, b.YMax);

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
    private void Note(Rect area, Rect clip, int firstIndex, bool isRectangle, bool isPlain)
    {
        if (IsLarge(area, clip))
            shapes.Add(new Shape(area.Intersection(clip), area, clip, firstIndex, isRectangle, isPlain));
    }

    private static bool IsLarge(Rect area, Rect clip)
    {
        var inside = area.Intersection(clip);
        return inside.Width * inside.Height >= LeastShare * clip.Width * clip.Height;
    }

    /// <summary>The first pixel whose middle is past the edge.</summary>
    private static int First(float edge) => Math.Max(0, (int)MathF.Ceiling(edge - 0.5f + Slack));

    /// <summary>The last pixel whose middle is short of the edge.</summary>
    private static int Last(float edge) => (int)MathF.Floor(edge - 0.5f - Slack);

    /// <param name="Area">What it is sure to cover, within its clip.</param>
    /// <param name="Box">Around its corners.</param>
    /// <param name="IsRectangle">Whether it fills its box and no more.</param>
    private readonly record struct Shape(
        Rect Area,
        Rect Box,
        Rect Clip,
        int FirstIndex,
        bool IsRectangle,
        bool IsPlain
    );
}

/// <summary>
/// An opaque rectangle of six indices from <see cref="FirstIndex"/>, of which only the part from <see cref="Bottom"/>
/// to <see cref="Top"/> shows; none where <see cref="IsWhole"/>.
/// </summary>
internal readonly record struct Hidden(int FirstIndex, Rect Box, float Bottom, float Top)
{
    public bool IsWhole => Bottom >= Top;
}
