using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korvane.Engine.Maths;

namespace Korvane.Engine.Rendering;

/// <summary>
/// Finds the parts of the display where a frame differs from the one before it, and the least that must be drawn
/// again over the last frame's pixels to show the new one. The display is cut into square tiles, and each tile keeps a
/// digest of every triangle that may touch it, in the order drawn, with its batch's clip, blending and picture: a tile
/// whose digest is unchanged shows the same pixels as before. The changed tiles are gathered into rectangles, and the
/// triangles that reach into them are cut to them, so that the same batches draw only there.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>In pixels. Snow and sparks are a few pixels wide: smaller tiles fill less around each.</summary>
    public const int TileSize = 16;

    /// <summary>Of the display: past this, the whole of it is drawn, as if nothing were kept.</summary>
    private const float MostShare = 0.6f;

    /// <summary>
    /// How many triangles may reach a tile, on average, before finding what changed costs more than it saves: a blast
    /// that fills the display many times over changes most of it anyway.
    /// </summary>
    private const int VisitsPerTile = 24;

    /// <summary>
    /// How many times, on average, a tile's worth of triangles may be cut before cutting costs more than drawing the
    /// whole display would: a fraction of a microsecond each.
    /// </summary>
    private const float CutsPerTile = 1.25f;

    /// <summary>Rasterisers round triangle edges to their own grid: a pixel's worth around each box keeps to the safe side.</summary>
    private const float Margin = 1;

    private const ulong Seed = 0x9E3779B97F4A7C15;

    private readonly List<Rect> rectangles = [];
    private readonly List<Run> runs = [];
    private readonly List<Batch> batches = [];
    private readonly List<CutVertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>Around each triangle of the frame, in the order drawn.</summary>
    private readonly List<Rect> boxes = [];

    /// <summary>Of each corner of the frame: most corners belong to more than one triangle.</summary>
    private ulong[] cornerDigests = [];

    /// <summary>The runs that reach the row being gathered, and the row below it.</summary>
    private List<int> reachingHere = [];
    private List<int> reachingBelow = [];
    private ulong[] previous = [];
    private ulong[] current = [];

    /// <summary>For each tile, the run it belongs to, or -1 where it did not change.</summary>
    private int[] runOfTile = [];

    /// <summary>
    /// For each tile, and one past the end of each row, the first column from it on in its row that changed, or the
    /// row's width: rows are crossed from one run to the next.
    /// </summary>
    private int[] nextChanged = [];

    /// <summary>For each run, the last triangle cut to it, so that each triangle is cut to a run once.</summary>
    private int[] lastCut = [];
    private int columns;
    private int rows;
    private Rect screen;
    private bool isForgotten = true;
    private DrawList? whole;

    /// <summary>Where the frame compared last differs from the one before it, in screen pixels with y up.</summary>
    public ReadOnlySpan<Rect> Changed => CollectionsMarshal.AsSpan(rectangles);

    /// <summary>Whether the frame compared last is to be drawn whole: its first, or one that changes most of the display.</summary>
    [MemberNotNullWhen(true, nameof(whole))]
    public bool IsWhole => whole is not null;

    /// <summary>
    /// What to draw of the frame compared last, once each of <see cref="Changed"/> is cleared: its own batches when
    /// it is drawn whole, else batches of its triangles cut to the changed rectangles, made of <see cref="Corners"/>.
    /// </summary>
    public ReadOnlySpan<Batch> Batches => IsWhole ? whole.Batches : CollectionsMarshal.AsSpan(batches);

    /// <inheritdoc cref="Batches"/>
    public ReadOnlySpan<int> Indices => IsWhole ? whole.Indices : CollectionsMarshal.AsSpan(indices);

    /// <summary>The corners of the cut triangles, where the frame is not drawn whole.</summary>
    public ReadOnlySpan<CutVertex> Corners => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The next frame is drawn whole, as when the pixels of the last one have been lost.</summary>
    public void Forget() => isForgotten = true;

    /// <summary>Compares a frame with the one compared before it, and finds what of it to draw again.</summary>
    public void Compare(DrawList list)
    {
        if (list.Screen != screen)
            Resize(list.Screen);
        var isDigested = Digest(list);
        ClearParts();
        whole = null;
        if (!isDigested || isForgotten || FindRuns() > MostShare * columns * rows || !Cut(list))
        {
            // Without a whole digest of this frame, the next one has nothing to be compared with.
            isForgotten = !isDigested;
            whole = list;
            ClearParts();
            rectangles.Add(screen);
        }
        (previous, current) = (current, previous);
    }

    /// <summary>Forgets the changed rectangles and the parts cut to them.</summary>
    private void ClearParts()
    {
        rectangles.Clear();
        batches.Clear();
        vertices.Clear();
        indices.Clear();
    }

    private void Resize(Rect display)
    {
        screen = display;
        columns = Math.Max(1, (int)MathF.Ceiling(display.Width / TileSize));
        rows = Math.Max(1, (int)MathF.Ceiling(display.Height / TileSize));
        previous = new ulong[columns * rows];
        current = new ulong[columns * rows];
        runOfTile = new int[columns * rows];
        nextChanged = new int[(columns + 1) * rows];
        lastCut = new int[columns * rows];
        // Room for the most there can be, so that no frame needs more.
        (runs.Capacity, rectangles.Capacity) = (columns * rows, columns * rows);
        (reachingHere.Capacity, reachingBelow.Capacity) = (columns, columns);
        isForgotten = true;
    }

    /// <summary>Gives false, leaving the digests unfinished, once the triangles reach more tiles than is worth it.</summary>
    private bool Digest(DrawList list)
    {
        var visitsLeft = VisitsPerTile * columns * rows;
        Array.Fill(current, Mix(Seed, Unsafe.BitCast<Color32, uint>((Color32)list.ClearColor)));
        boxes.Clear();
        boxes.EnsureCapacity(list.Indices.Length / 3);
        var corners = list.Vertices;
        var listIndices = list.Indices;
        if (cornerDigests.Length < corners.Length)
            cornerDigests = new ulong[Math.Max(corners.Length, 2 * cornerDigests.Length)];
        for (var i = 0; i < corners.Length; i++)
            cornerDigests[i] = Mix(Seed, corners[i]);
        foreach (var batch in list.Batches)
        {
            var clip = batch.Clip.Intersection(screen);
            var state = Mix(Mix(Mix(Seed, batch.Texture.Id), batch.Texture.Version), batch.IsOpaque ? 1 : 2);
            state = Mix(Mix(state, batch.IsTextured ? 1 : 2), Bits(clip.X) | (ulong)Bits(clip.Y) << 32);
            state = Mix(state, Bits(clip.Width) | (ulong)Bits(clip.Height) << 32);
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
            {
                ref readonly var a = ref corners[listIndices[i]];
                ref readonly var b = ref corners[listIndices[i + 1]];
                ref readonly var c = ref corners[listIndices[i + 2]];
                var box = Rect.FromCorners(
                    Vector2.Min(Vector2.Min(a.Position, b.Position), c.Position) - new Vector2(Margin),
                    Vector2.Max(Vector2.Max(a.Position, b.Position), c.Position) + new Vector2(Margin)
                );
                boxes.Add(box);
                if (clip.IsEmpty || !box.Overlaps(clip))
                    continue;
                var digest = Mix(
                    Mix(Mix(state, cornerDigests[listIndices[i]]), cornerDigests[listIndices[i + 1]]),
                    cornerDigests[listIndices[i + 2]]
                );
                var (left, bottom, right, top) = Tiles(box, clip);
                visitsLeft -= (right - left + 1) * (top - bottom + 1);
                if (visitsLeft < 0)
                    return false;
                for (var row = bottom; row <= top; row++)
                    foreach (ref var tile in current.AsSpan(row * columns + left, right - left + 1))
                        tile = Mix(tile, digest);
            }
        }
        return true;
    }

    /// <summary>The range of tiles that a box reaches within a clip.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int Left, int Bottom, int Right, int Top) Tiles(Rect box, Rect clip)
    {
        var (min, max) = (Vector2.Max(box.Min, clip.Min) - screen.Min, Vector2.Min(box.Max, clip.Max) - screen.Min);
        return (
            Math.Clamp((int)(min.X / TileSize), 0, columns - 1),
            Math.Clamp((int)(min.Y / TileSize), 0, rows - 1),
            Math.Clamp((int)(max.X / TileSize), 0, columns - 1),
            Math.Clamp((int)(max.Y / TileSize), 0, rows - 1)
        );
    }

    /// <summary>Gathers the changed tiles into runs along rows, stacked where they line up, and gives how many changed.</summary>
    private int FindRuns()
    {
        runs.Clear();
        reachingHere.Clear();
        Array.Fill(runOfTile, -1);
        var changed = 0;
        for (var row = 0; row < rows; row++)
        {
            (reachingBelow, reachingHere) = (reachingHere, reachingBelow);
            reachingHere.Clear();
            for (var column = 0; column < columns; column++)
            {
                if (!IsChanged(row, column))
                    continue;
                var left = column;
                while (column + 1 < columns && IsChanged(row, column + 1))
                    column++;
                changed += column - left + 1;
                var run = RunBelow(left, column);
                if (run >= 0)
                    runs[run] = runs[run] with { Top = row };
                else
                {
                    run = runs.Count;
                    runs.Add(new Run(left, column, row, row));
                }
                reachingHere.Add(run);
                runOfTile.AsSpan(row * columns + left, column - left + 1).Fill(run);
            }
            var next = row * (columns + 1) + columns;
            nextChanged[next] = columns;
            for (var column = columns - 1; column >= 0; column--, next--)
                nextChanged[next - 1] = runOfTile[row * columns + column] >= 0 ? column : nextChanged[next];
        }
        foreach (var run in runs)
            rectangles.Add(
                new Rect(
                    screen.X + run.Left * TileSize,
                    screen.Y + run.Bottom * TileSize,
                    (run.Right - run.Left + 1) * TileSize,
                    (run.Top - run.Bottom + 1) * TileSize
                ).Intersection(screen)
            );
        return changed;
    }

    private bool IsChanged(int row, int column) => current[row * columns + column] != previous[row * columns + column];

    /// <summary>The run that reaches the row below and spans the same columns; -1 where there is none.</summary>
    private int RunBelow(int left, int right)
    {
        foreach (var run in reachingBelow)
            if (runs[run].Left == left && runs[run].Right == right)
                return run;
        return -1;
    }

    /// <summary>
    /// Each triangle that reaches into changed rectangles, cut to each of them, in the batches it came in. Gives false,
    /// cutting nothing, where it would take more cuts than drawing the frame whole is worth: counting them first costs
    /// a small part of cutting, which a frame that is drawn whole after all would spend for nothing.
    /// </summary>
    private bool Cut(DrawList list)
    {
        if (!CutEach(list, isCounting: true))
            return false;
        CutEach(list, isCounting: false);
        return true;
    }

    /// <summary>Goes over each triangle and each changed rectangle it reaches; gives false once that is too many.</summary>
    private bool CutEach(DrawList list, bool isCounting)
    {
        var cutsLeft = CutsPerTile * columns * rows;
        lastCut.AsSpan(0, runs.Count).Fill(-1);
        if (!isCounting)
        {
            // Cutting seldom makes more corners than the frame has: a list that grows does so once for many frames.
            vertices.EnsureCapacity(2 * list.Vertices.Length);
            indices.EnsureCapacity(2 * list.Indices.Length);
            // Each of the frame's batches gives one at most.
            batches.EnsureCapacity(list.Batches.Length);
        }
        var corners = list.Vertices;
        var listIndices = list.Indices;
        var triangle = 0;
        foreach (var batch in list.Batches)
        {
            var clip = batch.Clip.Intersection(screen);
            var first = indices.Count;
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3, triangle++)
            {
                var box = boxes[triangle];
                if (clip.IsEmpty || !box.Overlaps(clip))
                    continue;
                var (left, bottom, right, top) = Tiles(box, clip);
                for (var row = bottom; row <= top; row++)
                for (
                    var column = nextChanged[row * (columns + 1) + left];
                    column <= right;
                    column = nextChanged[row * (columns + 1) + runs[runOfTile[row * columns + column]].Right + 1]
                )
                {
                    var run = runOfTile[row * columns + column];
                    if (lastCut[run] == triangle)
                        continue;
                    lastCut[run] = triangle;
                    if (isCounting)
                    {
                        if (--cutsLeft < 0)
                            return false;
                        continue;
                    }
                    CutTo(
                        rectangles[run],
                        corners[listIndices[i]],
                        corners[listIndices[i + 1]],
                        corners[listIndices[i + 2]],
                        box
                    );
                }
            }
            if (indices.Count > first)
                batches.Add(batch with { FirstIndex = first, IndexCount = indices.Count - first });
        }
        return true;
    }

    /// <summary>
    /// Adds the part of a triangle within a rectangle, as a fan of triangles. Only the corners' places are cut; each
    /// new corner takes its colour and picture coordinates from the whole triangle's corners, by where it lies.
    /// </summary>
    private void CutTo(Rect area, in Vertex a, in Vertex b, in Vertex c, Rect box)
    {
        Span<Vector2> polygon = stackalloc Vector2[9];
        Span<Vector2> scratch = stackalloc Vector2[9];
        (polygon[0], polygon[1], polygon[2]) = (a.Position, b.Position, c.Position);
        var count = 3;
        if (Covers(a.Position, b.Position, c.Position, area))
        {
            // The sky or a range of hills over a small rectangle: the part is the rectangle itself.
            (polygon[0], polygon[1]) = (area.Min, new Vector2(area.XMax, area.YMin));
            (polygon[2], polygon[3]) = (area.Max, new Vector2(area.XMin, area.YMax));
            count = 4;
        }
        else
        {
            // Only the sides that the triangle's box reaches past need cutting along.
            if (box.XMin + Margin < area.XMin)
                count = CutAlong(polygon[..count], scratch, 0, area.XMin, keepsAbove: true, polygon);
            if (box.XMax - Margin > area.XMax)
                count = CutAlong(polygon[..count], scratch, 0, area.XMax, keepsAbove: false, polygon);
            if (box.YMin + Margin < area.YMin)
                count = CutAlong(polygon[..count], scratch, 1, area.YMin, keepsAbove: true, polygon);
            if (box.YMax - Margin > area.YMax)
                count = CutAlong(polygon[..count], scratch, 1, area.YMax, keepsAbove: false, polygon);
        }
        if (count < 3)
            return;

        var first = vertices.Count;
        CollectionsMarshal.SetCount(vertices, first + count);
        var added = CollectionsMarshal.AsSpan(vertices)[first..];
        var (corner, along, across) = (new CutVertex(a), new CutVertex(b), new CutVertex(c));
        var (ab, ac) = (b.Position - a.Position, c.Position - a.Position);
        var twiceArea = ab.X * ac.Y - ab.Y * ac.X;
        for (var i = 0; i < count; i++)
        {
            var point = polygon[i];
            if (point == a.Position)
                added[i] = corner;
            else if (point == b.Position)
                added[i] = along;
            else if (point == c.Position)
                added[i] = across;
            else
            {
                // Where the point lies between the corners: its share of each, which a rasteriser would give it too.
                var offset = point - a.Position;
                var (u, v) =
                    twiceArea == 0
                        ? (0f, 0f)
                        : (
                            (offset.X * ac.Y - offset.Y * ac.X) / twiceArea,
                            (ab.X * offset.Y - ab.Y * offset.X) / twiceArea
                        );
                var w = 1 - u - v;
                added[i] = new CutVertex(
                    point,
                    corner.Color * w + along.Color * u + across.Color * v,
                    corner.Uv * w + along.Uv * u + across.Uv * v
                );
            }
        }
        var firstIndex = indices.Count;
        CollectionsMarshal.SetCount(indices, firstIndex + 3 * (count - 2));
        var fan = CollectionsMarshal.AsSpan(indices)[firstIndex..];
        for (var i = 1; i < count - 1; i++)
            (fan[3 * i - 3], fan[3 * i - 2], fan[3 * i - 1]) = (first, first + i, first + i + 1);
    }

    /// <summary>Whether a triangle covers the whole of a rectangle: each of its corners on the inner side of every edge.</summary>
    private static bool Covers(Vector2 a, Vector2 b, Vector2 c, Rect area)
    {
        var turn = (b - a).Wedge(c - a);
        if (turn == 0)
            return false;
        ReadOnlySpan<Vector2> corners = [area.Min, new(area.XMax, area.YMin), area.Max, new(area.XMin, area.YMax)];
        foreach (var corner in corners)
            if (
                (b - a).Wedge(corner - a) * turn < 0
                || (c - b).Wedge(corner - b) * turn < 0
                || (a - c).Wedge(corner - c) * turn < 0
            )
                return false;
        return true;
    }

    /// <summary>
    /// Keeps the part of a polygon on one side of an upright or level line, and gives its corner count. It is cut
    /// into <paramref name="scratch"/> and left in <paramref name="into"/>.
    /// </summary>
    private static int CutAlong(
        ReadOnlySpan<Vector2> polygon,
        Span<Vector2> scratch,
        int axis,
        float line,
        bool keepsAbove,
        Span<Vector2> into
    )
    {
        if (polygon.IsEmpty)
            return 0;
        var kept = 0;
        var from = polygon[^1];
        var fromInside = (axis == 0 ? from.X : from.Y) >= line == keepsAbove;
        foreach (var to in polygon)
        {
            var toInside = (axis == 0 ? to.X : to.Y) >= line == keepsAbove;
            if (fromInside != toInside)
            {
                var (start, end) = axis == 0 ? (from.X, to.X) : (from.Y, to.Y);
                var crossing = Vector2.Lerp(from, to, (line - start) / (end - start));
                // On the line itself, so that the parts of a triangle cut to neighbouring rectangles meet without a gap.
                scratch[kept++] = axis == 0 ? crossing with { X = line } : crossing with { Y = line };
            }
            if (toInside)
                scratch[kept++] = to;
            (from, fromInside) = (to, toInside);
        }
        scratch[..kept].CopyTo(into);
        return kept;
    }

    private static uint Bits(float value) => BitConverter.SingleToUInt32Bits(value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong digest, in Vertex vertex)
    {
        digest = Mix(digest, Bits(vertex.Position.X) | (ulong)Bits(vertex.Position.Y) << 32);
        digest = Mix(digest, Bits(vertex.Uv.X) | (ulong)Bits(vertex.Uv.Y) << 32);
        return Mix(digest, Unsafe.BitCast<Color32, uint>(vertex.Color));
    }

    private static ulong Mix(ulong digest, long value) => Mix(digest, (ulong)value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong digest, ulong value)
    {
        digest ^= value * 0xFF51AFD7ED558CCD;
        return (digest << 27 | digest >> 37) * 0xC4CEB9FE1A85EC53;
    }

    /// <summary>Tiles from <see cref="Left"/> to <see cref="Right"/> and <see cref="Bottom"/> to <see cref="Top"/>, ends included.</summary>
    private readonly record struct Run(int Left, int Right, int Bottom, int Top);
}

/// <summary>
/// A corner of a triangle cut to a part of the display, as the graphics card takes it: its colour in full, as the card
/// interpolates it between the corners of the whole triangle, so that the part shows exactly what the whole did there.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct CutVertex(Vector2 Position, Vector4 Color, Vector2 Uv)
{
    public CutVertex(in Vertex vertex)
        : this(
            vertex.Position,
            new Vector4(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A) / 255,
            vertex.Uv
        ) { }
}
