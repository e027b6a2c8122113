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

    /// <summary>Rasterisers round triangle edges to their own grid: a pixel's worth around each box keeps to the safe side.</summary>
    private const float Margin = 1;

    private const ulong Seed = 0x9E3779B97F4A7C15;

    private readonly List<Rect> rectangles = [];
    private readonly List<Run> runs = [];
    private readonly List<Batch> batches = [];
    private readonly List<CutVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Rect> boxes = [];
    private ulong[] previous = [];
    private ulong[] current = [];

    /// <summary>For each tile, the run it belongs to, or -1 where it did not change.</summary>
    private int[] runOfTile = [];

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
        Digest(list);
        rectangles.Clear();
        batches.Clear();
        vertices.Clear();
        indices.Clear();
        whole = null;
        if (FindRuns() > MostShare * columns * rows || isForgotten)
        {
            isForgotten = false;
            whole = list;
            rectangles.Clear();
            rectangles.Add(screen);
        }
        else
            Cut(list);
        (previous, current) = (current, previous);
    }

    private void Resize(Rect display)
    {
        screen = display;
        columns = Math.Max(1, (int)MathF.Ceiling(display.Width / TileSize));
        rows = Math.Max(1, (int)MathF.Ceiling(display.Height / TileSize));
        previous = new ulong[columns * rows];
        current = new ulong[columns * rows];
        runOfTile = new int[columns * rows];
        isForgotten = true;
    }

    private void Digest(DrawList list)
    {
        Array.Fill(current, Mix(Seed, Unsafe.BitCast<Color32, uint>((Color32)list.ClearColor)));
        boxes.Clear();
        var corners = list.Vertices;
        var listIndices = list.Indices;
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
                var digest = Mix(Mix(Mix(state, a), b), c);
                var (left, bottom, right, top) = Tiles(box, clip);
                for (var row = bottom; row <= top; row++)
                    foreach (ref var tile in current.AsSpan(row * columns + left, right - left + 1))
                        tile = Mix(tile, digest);
            }
        }
    }

    /// <summary>The range of tiles that a box reaches within a clip.</summary>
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
        Array.Fill(runOfTile, -1);
        var changed = 0;
        for (var row = 0; row < rows; row++)
        {
            var rowStart = runs.Count;
            for (var column = 0; column < columns; column++)
            {
                if (!IsChanged(row, column))
                    continue;
                var left = column;
                while (column + 1 < columns && IsChanged(row, column + 1))
                    column++;
                changed += column - left + 1;
                var run = RunBelow(rowStart, row, left, column);
                if (run >= 0)
                    runs[run] = runs[run] with { Top = row };
                else
                    runs.Add(new Run(left, column, row, row));
                runOfTile.AsSpan(row * columns + left, column - left + 1).Fill(run >= 0 ? run : runs.Count - 1);
            }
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

    /// <summary>The run that ends on the row below and spans the same columns; -1 where there is none.</summary>
    private int RunBelow(int rowStart, int row, int left, int right)
    {
        for (var i = 0; i < rowStart; i++)
            if (runs[i].Top == row - 1 && runs[i].Left == left && runs[i].Right == right)
                return i;
        return -1;
    }

    /// <summary>Each triangle that reaches into changed rectangles, cut to each of them, in the batches it came in.</summary>
    private void Cut(DrawList list)
    {
        if (lastCut.Length < runs.Count)
            lastCut = new int[Math.Max(runs.Count, 2 * lastCut.Length)];
        lastCut.AsSpan().Fill(-1);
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
                for (var column = left; column <= right; column++)
                {
                    var run = runOfTile[row * columns + column];
                    if (run < 0 || lastCut[run] == triangle)
                        continue;
                    lastCut[run] = triangle;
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
    }

    /// <summary>Adds the part of a triangle within a rectangle, as a fan of triangles.</summary>
    private void CutTo(Rect area, in Vertex a, in Vertex b, in Vertex c, Rect box)
    {
        var first = vertices.Count;
        var inner = new Rect(box.X + Margin, box.Y + Margin, box.Width - 2 * Margin, box.Height - 2 * Margin);
        if (area.XMin <= inner.XMin && inner.XMax <= area.XMax && area.YMin <= inner.YMin && inner.YMax <= area.YMax)
        {
            vertices.Add(new CutVertex(a));
            vertices.Add(new CutVertex(b));
            vertices.Add(new CutVertex(c));
            indices.Add(first);
            indices.Add(first + 1);
            indices.Add(first + 2);
            return;
        }

        Span<CutVertex> polygon = stackalloc CutVertex[9];
        Span<CutVertex> cut = stackalloc CutVertex[9];
        (polygon[0], polygon[1], polygon[2]) = (new CutVertex(a), new CutVertex(b), new CutVertex(c));
        var count = 3;
        for (var edge = 0; edge < 4 && count > 0; edge++)
        {
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var (from, to) = (polygon[i], polygon[(i + 1) % count]);
                var (fromInside, toInside) = (Inside(from.Position, edge, area), Inside(to.Position, edge, area));
                if (fromInside)
                    cut[kept++] = from;
                if (fromInside != toInside)
                    cut[kept++] = Crossing(from, to, edge, area);
            }
            cut[..kept].CopyTo(polygon);
            count = kept;
        }
        if (count < 3)
            return;
        foreach (var corner in polygon[..count])
            vertices.Add(corner);
        for (var i = 1; i < count - 1; i++)
        {
            indices.Add(first);
            indices.Add(first + i);
            indices.Add(first + i + 1);
        }
    }

    private static bool Inside(Vector2 point, int edge, Rect area) =>
        edge switch
        {
            0 => point.X >= area.XMin,
            1 => point.X <= area.XMax,
            2 => point.Y >= area.YMin,
            _ => point.Y <= area.YMax,
        };

    /// <summary>Where an edge crosses a side of the rectangle, its colour and picture coordinates taken along with it.</summary>
    private static CutVertex Crossing(in CutVertex from, in CutVertex to, int edge, Rect area)
    {
        var (side, start, end) = edge switch
        {
            0 => (area.XMin, from.Position.X, to.Position.X),
            1 => (area.XMax, from.Position.X, to.Position.X),
            2 => (area.YMin, from.Position.Y, to.Position.Y),
            _ => (area.YMax, from.Position.Y, to.Position.Y),
        };
        var t = (side - start) / (end - start);
        var position = Vector2.Lerp(from.Position, to.Position, t);
        // On the side itself, so that the parts of a triangle cut to neighbouring rectangles meet without a gap.
        position = edge < 2 ? position with { X = side } : position with { Y = side };
        return new CutVertex(position, Vector4.Lerp(from.Color, to.Color, t), Vector2.Lerp(from.Uv, to.Uv, t));
    }

    private static uint Bits(float value) => BitConverter.SingleToUInt32Bits(value);

    private static ulong Mix(ulong digest, in Vertex vertex)
    {
        digest = Mix(digest, Bits(vertex.Position.X) | (ulong)Bits(vertex.Position.Y) << 32);
        digest = Mix(digest, Bits(vertex.Uv.X) | (ulong)Bits(vertex.Uv.Y) << 32);
        return Mix(digest, Unsafe.BitCast<Color32, uint>(vertex.Color));
    }

    private static ulong Mix(ulong digest, long value) => Mix(digest, (ulong)value);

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
