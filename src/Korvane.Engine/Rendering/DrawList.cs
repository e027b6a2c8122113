using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korvane.Engine.Maths;
using Korvane.Engine.Rendering.Atlases;

namespace Korvane.Engine.Rendering;

/// <summary>
/// One frame as ordered batches of triangles. Shapes are given in the space that <see cref="Transform"/> maps to the
/// screen. Nothing is allocated once the list has grown. <see cref="SpriteDrawing"/> adds whole sprites.
/// </summary>
public sealed class DrawList
{
    /// <summary>In pixels: about a 48-pixel square.</summary>
    private const float LeastOutlinedArea = 2300;

    private static readonly Rect Whole = new(0, 0, 1, 1);

    /// <summary>Of a quad or a pair of triangles.</summary>
    private const int RectangleIndices = 6;

    /// <summary>
    /// The corners, up to <see cref="vertexCount"/>: held in an array of the list's own, as a list's Add copies a corner
    /// through the stack in pieces and reads it back whole before the pieces are written, and its count can be set only
    /// through a call.
    /// </summary>
    private Vertex[] vertices = new Vertex[256];
    private int vertexCount;
    private readonly List<int> indices = [];
    private readonly List<Batch> batches = [];
    private readonly Occlusion occlusion = new();
    private readonly List<Hidden> hidden = [];

    /// <summary>Where the last opaque triangle starts, while it may be the first half of a rectangle; else -1.</summary>
    private int halfRectangle = -1;

    /// <summary>Whether nothing that decides a batch has changed since the last triangles were added.</summary>
    private bool extendsLastBatch;
    private readonly Atlas atlas;
    private TextureRegion region;

    internal DrawList(Atlas atlas) => this.atlas = atlas;

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public ReadOnlySpan<Batch> Batches
    {
        get
        {
            CloseOpenBatch();
            return CollectionsMarshal.AsSpan(batches);
        }
    }

    public Color ClearColor { get; internal set; }

    /// <summary>The whole display, in pixels.</summary>
    public Rect Screen { get; private set; }

    /// <summary>From the space of the shapes that follow to screen pixels, with y up.</summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            field = value;
            var (x, y) = (new Vector2(value.M11, value.M12), new Vector2(value.M21, value.M22));
            PixelsPerUnit = MathF.Sqrt(MathF.Max(x.LengthSquared(), y.LengthSquared()));
        }
    }

    /// <summary>How much <see cref="Transform"/> enlarges, along the axis that it enlarges most.</summary>
    public float PixelsPerUnit { get; private set; }

    public BlendMode Blend
    {
        get;
        set
        {
            extendsLastBatch &= (value == BlendMode.Opaque) == (field == BlendMode.Opaque);
            field = value;
        }
    }

    /// <summary>Fades everything that follows.</summary>
    internal float Opacity { get; set; }

    /// <summary>In screen pixels. Every change starts a batch.</summary>
    public Rect Clip
    {
        get;
        set
        {
            extendsLastBatch &= value == field;
            field = value;
        }
    }

    public bool IsVisible(Rect rect) => rect.Transformed(Transform).Overlaps(Clip);

    /// <summary>Chooses the picture for the triangles and quads that follow; none gives plain colour.</summary>
    /// <param name="artwork">The picture.</param>
    /// <param name="scale">How many times its own size it is drawn, before <see cref="Transform"/>.</param>
    /// <param name="repeats">Whether coordinates beyond 0 to 1 tile it. That costs a batch of its own.</param>
    public void Use(Artwork? artwork, float scale = 1, bool repeats = false)
    {
        var used = artwork is null ? atlas.White(region.Texture) : atlas.Find(artwork, scale * PixelsPerUnit, repeats);
        extendsLastBatch &= used.Texture == region.Texture && IsTextured(used) == IsTextured(region);
        region = used;
    }

    public void Triangle(in Corner a, in Corner b, in Corner c) => Connect(Add(a), Add(b), Add(c));

    /// <summary>The corners go round, either way.</summary>
    public void Quad(in Corner a, in Corner b, in Corner c, in Corner d) => Connect(Add(a), Add(b), Add(c), Add(d));

    /// <summary>
    /// The whole picture in use, in one colour, over corners that go round from its bottom left. They make a
    /// parallelogram, as a turned particle does: the picture runs evenly over it.
    /// </summary>
    internal void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        var packed = Pack(color);
        if (packed == default)
            return;
        var (across, up) = (b - a, d - a);
        if (region.Outline is { } outline && IsLargeOnScreen(MathF.Abs(across.Wedge(up))))
        {
            AddOutline(outline, a, across, up, packed);
            return;
        }
        Connect(
            Add(a, packed, Vector2.Zero),
            Add(b, packed, Vector2.UnitX),
            Add(c, packed, Vector2.One),
            Add(d, packed, Vector2.UnitY)
        );
    }

    /// <summary>
    /// Parallelograms as <see cref="Quad(Vector2, Vector2, Vector2, Vector2, Color)"/> adds them, four corners to each
    /// colour. A volley's particles add over a thousand in a frame: once a blended batch is open, the rest are written
    /// in place, into room made once for them all, since a blended shape hides nothing and has no occluder to note.
    /// </summary>
    internal void Quads(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Color> colors)
    {
        var settled = 0;
        while (settled < colors.Length && !(extendsLastBatch && Blend != BlendMode.Opaque))
        {
            // Until a blended batch is open, each goes in as one alone would: it may open the batch, or note an occluder.
            var at = 4 * settled;
            Quad(corners[at], corners[at + 1], corners[at + 2], corners[at + 3], colors[settled++]);
        }
        if (settled == colors.Length)
            return;

        var (uvBottomLeft, uvBottomRight, uvTopRight, uvTopLeft) = (
            region.Map(Vector2.Zero),
            region.Map(Vector2.UnitX),
            region.Map(Vector2.One),
            region.Map(Vector2.UnitY)
        );
        var transform = Transform;
        var (indexCount, isReserved) = (indices.Count, false);
        for (var i = settled; i < colors.Length; i++)
        {
            var (a, b, c, d) = (corners[4 * i], corners[4 * i + 1], corners[4 * i + 2], corners[4 * i + 3]);
            var packed = Pack(colors[i]);
            if (packed == default)
                continue;
            var (across, up) = (b - a, d - a);
            if (region.Outline is { } outline && IsLargeOnScreen(MathF.Abs(across.Wedge(up))))
            {
                // Its corners go on after those written so far.
                GiveBackRoom();
                AddOutline(outline, a, across, up, packed);
                indexCount = indices.Count;
                continue;
            }
            if (!isReserved)
            {
                // Room for all that are left.
                ReserveCorners(4 * (colors.Length - i));
                CollectionsMarshal.SetCount(indices, indexCount + RectangleIndices * (colors.Length - i));
                isReserved = true;
            }
            var first = vertexCount;
            vertices[first] = new Vertex(Vector2.Transform(a, transform), packed, uvBottomLeft);
            vertices[first + 1] = new Vertex(Vector2.Transform(b, transform), packed, uvBottomRight);
            vertices[first + 2] = new Vertex(Vector2.Transform(c, transform), packed, uvTopRight);
            vertices[first + 3] = new Vertex(Vector2.Transform(d, transform), packed, uvTopLeft);
            var into = CollectionsMarshal.AsSpan(indices).Slice(indexCount, RectangleIndices);
            (into[0], into[1], into[2], into[3], into[4], into[5]) = (
                first,
                first + 1,
                first + 2,
                first,
                first + 2,
                first + 3
            );
            (vertexCount, indexCount) = (first + 4, indexCount + RectangleIndices);
        }
        GiveBackRoom();

        // Leaves out the indices that were made room for and not written; the corners' room is only capacity.
        void GiveBackRoom()
        {
            if (!isReserved)
                return;
            CollectionsMarshal.SetCount(indices, indexCount);
            isReserved = false;
        }
    }

    /// <summary>Shows the part <paramref name="uv"/> of the picture in use.</summary>
    public void Quad(Rect rect, Rect uv, Color color)
    {
        var packed = Pack(color);
        if (packed == default)
            return;
        if (region.Outline is { } outline && uv == Whole && IsLargeOnScreen(rect.Width * rect.Height))
        {
            AddOutline(outline, rect.Min, new Vector2(rect.Width, 0), new Vector2(0, rect.Height), packed);
            return;
        }
        Connect(
            Add(rect.Min, packed, uv.Min),
            Add(new(rect.XMax, rect.YMin), packed, new(uv.XMax, uv.YMin)),
            Add(rect.Max, packed, uv.Max),
            Add(new(rect.XMin, rect.YMax), packed, new(uv.XMin, uv.YMax))
        );
    }

    /// <summary>Adds a corner that several triangles share, and gives the index to connect it by.</summary>
    public int Add(in Corner corner) => Add(corner.Position, Pack(corner.Color), corner.Uv);

    public void Connect(int a, int b, int c) => AddIndices([a, b, c]);

    public void Connect(int a, int b, int c, int d) => AddIndices([a, b, c, a, c, d]);

    /// <summary>Whether a picture covers enough pixels that leaving out its clear corners pays for the extra triangles.</summary>
    private bool IsLargeOnScreen(float area) => MathF.Abs(Transform.GetDeterminant() * area) >= LeastOutlinedArea;

    /// <summary>
    /// Only what the picture paints, over the parallelogram from <paramref name="origin"/> along its two sides: its
    /// clear corners, and its clear middle where it has a hole, would be blended for nothing.
    /// </summary>
    private void AddOutline(Vector2[] outline, Vector2 origin, Vector2 across, Vector2 up, Color32 packed)
    {
        var first = vertexCount;
        foreach (var corner in outline)
            Add(origin + across * corner.X + up * corner.Y, packed, corner);
        var count = outline.Length;
        if (region.Hole is not { } hole)
        {
            Span<int> fan = stackalloc int[3 * (count - 2)];
            for (var i = 0; i < count - 2; i++)
                (fan[3 * i], fan[3 * i + 1], fan[3 * i + 2]) = (first, first + i + 1, first + i + 2);
            AddIndices(fan);
            return;
        }
        foreach (var corner in hole)
            Add(origin + across * corner.X + up * corner.Y, packed, corner);
        // A band of quads from each side of the outline to the same side of the hole.
        Span<int> band = stackalloc int[6 * count];
        for (var i = 0; i < count; i++)
        {
            var (outer, next) = (first + i, first + (i + 1) % count);
            (band[6 * i], band[6 * i + 1], band[6 * i + 2]) = (outer, next, next + count);
            (band[6 * i + 3], band[6 * i + 4], band[6 * i + 5]) = (outer, next + count, outer + count);
        }
        AddIndices(band);
    }

    internal void Begin(Rect screen)
    {
        vertexCount = 0;
        indices.Clear();
        batches.Clear();
        extendsLastBatch = false;
        occlusion.Clear();
        halfRectangle = -1;
        (Screen, ClearColor, region) = (screen, Color.Black, default);
        Reset(Matrix3x2.Identity);
    }

    /// <summary>Forgets what the last drawer set.</summary>
    internal void Reset(Matrix3x2 transform)
    {
        (Transform, Blend, Opacity, Clip) = (transform, BlendMode.Normal, 1, Screen);
        Use(null);
    }

    /// <summary>Adds a corner in a colour that <see cref="Pack"/> made, for the many corners of one colour.</summary>
    public int Add(Vector2 position, Color32 color, Vector2 uv)
    {
        ref var added = ref Append();
        added = new Vertex(Vector2.Transform(position, Transform), color, region.Map(uv));
        return vertexCount - 1;
    }

    /// <summary>Makes room for <paramref name="count"/> more corners, to be written in place.</summary>
    private void ReserveCorners(int count)
    {
        if (vertexCount + count > vertices.Length)
            Array.Resize(ref vertices, Math.Max(2 * vertices.Length, vertexCount + count));
    }

    /// <summary>The place of a new corner, to be written.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Vertex Append()
    {
        if (vertexCount == vertices.Length)
            Array.Resize(ref vertices, 2 * vertices.Length);
        return ref vertices[vertexCount++];
    }

    /// <summary>Adds a clear copy of a corner, some pixels away, for fading an edge out.</summary>
    internal int AddFaded(int index, Vector2 offset)
    {
        // Made anew rather than as a changed copy, which the compiler builds through the stack in pieces of different
        // sizes and reads back whole, waiting each time for the pieces to be written.
        var corner = vertices[index];
        ref var faded = ref Append();
        faded = new Vertex(corner.Position + offset, default, corner.Uv);
        return vertexCount - 1;
    }

    /// <summary>
    /// A colour as the corners that follow take it, under the blend and opacity in force. With premultiplied colour, an
    /// alpha of zero hides nothing behind it: that is additive blending.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color32 Pack(Color color)
    {
        var alpha = Blend == BlendMode.Opaque ? 1 : Mathf.Clamp01(color.A) * Opacity;
        var covers = Blend == BlendMode.Additive ? 0 : 1;
        return Color32.FromUnit(new Vector4(color.R, color.G, color.B, covers) * alpha);
    }

    /// <summary>
    /// The open batch learns how many indices it holds only when it is closed or read: rewriting it for every triangle
    /// would copy its texture reference each time, through the collector's write barrier.
    /// </summary>
    private void CloseOpenBatch()
    {
        if (batches.Count == 0)
            return;
        ref var open = ref CollectionsMarshal.AsSpan(batches)[^1];
        if (open.FirstIndex + open.IndexCount != indices.Count)
            open = open with { IndexCount = indices.Count - open.FirstIndex };
    }

    /// <summary>
    /// Leaves out what opaque shapes drawn later hide from the whole display, and the parts of large rectangles that
    /// bands drawn later hide.
    /// </summary>
    internal void DropHidden()
    {
        CloseOpenBatch();
        var firstShown = occlusion.FirstShown(Screen);
        var isUnderFloor = occlusion.FindHidden(
            Screen,
            firstShown,
            Vertices,
            Indices,
            Batches,
            hidden,
            out var underFloor
        );
        if (isUnderFloor)
            Collapse(underFloor);
        if (firstShown == 0 && hidden.Count == 0 && !isUnderFloor)
            return;
        extendsLastBatch = false;
        var dropped = 0;
        while (dropped < batches.Count && batches[dropped].FirstIndex + batches[dropped].IndexCount <= firstShown)
            dropped++;
        batches.RemoveRange(0, dropped);
        if (batches is [var first, ..] && first.FirstIndex < firstShown)
            batches[0] = first with
            {
                FirstIndex = firstShown,
                IndexCount = first.FirstIndex + first.IndexCount - firstShown,
            };
        // From the last, so that the indices of those before stay where they are.
        for (var i = hidden.Count - 1; i >= 0; i--)
        {
            if (hidden[i].IsWhole)
                RemoveRectangle(hidden[i].FirstIndex);
            else
                Shrink(hidden[i]);
        }
        if (isUnderFloor)
            RemoveCollapsed();
    }

    /// <summary>
    /// Makes each hidden triangle a point, which fills nothing, so that the indices of the shapes noted stay where they
    /// are until the rest is left out.
    /// </summary>
    private void Collapse(ReadOnlySpan<bool> isHidden)
    {
        var all = CollectionsMarshal.AsSpan(indices);
        for (var triangle = 0; triangle < isHidden.Length; triangle++)
        {
            if (isHidden[triangle])
                all[3 * triangle + 1] = all[3 * triangle + 2] = all[3 * triangle];
        }
    }

    /// <summary>Leaves out the triangles that are points, and the batches left empty.</summary>
    private void RemoveCollapsed()
    {
        var all = CollectionsMarshal.AsSpan(indices);
        var (kept, written) = (0, 0);
        foreach (var batch in CollectionsMarshal.AsSpan(batches))
        {
            var first = written;
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
            {
                if (all[i] == all[i + 1] && all[i] == all[i + 2])
                    continue;
                (all[written], all[written + 1], all[written + 2]) = (all[i], all[i + 1], all[i + 2]);
                written += 3;
            }
            if (written > first)
                batches[kept++] = batch with { FirstIndex = first, IndexCount = written - first };
        }
        batches.RemoveRange(kept, batches.Count - kept);
        CollectionsMarshal.SetCount(indices, written);
    }

    /// <summary>Moves the bottom and top of a plain rectangle to what shows of it, on corners of its own.</summary>
    private void Shrink(Hidden rectangle)
    {
        var corners = CollectionsMarshal.AsSpan(indices).Slice(rectangle.FirstIndex, RectangleIndices);
        foreach (ref var index in corners)
        {
            var corner = vertices[index];
            var (y, box) = (corner.Position.Y, rectangle.Box);
            y = y - box.YMin <= box.YMax - y ? rectangle.Bottom : rectangle.Top;
            ref var moved = ref Append();
            moved = new Vertex(corner.Position with { Y = y }, corner.Color, corner.Uv);
            index = vertexCount - 1;
        }
    }

    private void RemoveRectangle(int firstIndex)
    {
        indices.RemoveRange(firstIndex, RectangleIndices);
        for (var i = batches.Count - 1; i >= 0; i--)
        {
            var batch = batches[i];
            if (batch.FirstIndex > firstIndex)
                batches[i] = batch with { FirstIndex = batch.FirstIndex - RectangleIndices };
            else if (batch.IndexCount > RectangleIndices)
            {
                batches[i] = batch with { IndexCount = batch.IndexCount - RectangleIndices };
                return;
            }
            else
            {
                batches.RemoveAt(i);
                return;
            }
        }
    }

    private void NoteOccluder(ReadOnlySpan<int> added, int firstIndex)
    {
        if (added.Length == 6)
        {
            // A quad: a, b, c, a, c, d.
            occlusion.NoteQuad(
                vertices[added[0]].Position,
                vertices[added[1]].Position,
                vertices[added[2]].Position,
                vertices[added[5]].Position,
                Clip,
                firstIndex,
                IsPlain(added)
            );
            halfRectangle = -1;
        }
        else if (added.Length != 3)
            halfRectangle = -1;
        else if (halfRectangle >= 0 && halfRectangle == firstIndex - 3 && batches[^1].FirstIndex <= halfRectangle)
        {
            Span<Vector2> corners = stackalloc Vector2[6];
            for (var i = 0; i < 6; i++)
                corners[i] = vertices[indices[halfRectangle + i]].Position;
            occlusion.NoteTriangles(
                corners,
                Clip,
                halfRectangle,
                IsPlain(CollectionsMarshal.AsSpan(indices).Slice(halfRectangle, RectangleIndices))
            );
            halfRectangle = -1;
        }
        else
            halfRectangle = firstIndex;
    }

    /// <summary>Of one colour, without a picture: a part of it looks as the whole does there.</summary>
    private bool IsPlain(ReadOnlySpan<int> corners)
    {
        if (IsTextured(region))
            return false;
        foreach (var corner in corners)
        {
            if (vertices[corner].Color != vertices[corners[0]].Color)
                return false;
        }
        return true;
    }

    /// <summary>The white texel of a page has no extent.</summary>
    private static bool IsTextured(TextureRegion region) => region.Extent != Vector2.Zero;

    private void AddIndices(ReadOnlySpan<int> added)
    {
        var firstIndex = indices.Count;
        var isOpaque = Blend == BlendMode.Opaque;
        var joinsLast =
            extendsLastBatch
            || batches is [.., var last]
                && last.Texture == region.Texture
                && last.IsOpaque == isOpaque
                && last.Clip == Clip
                && last.IsTextured == IsTextured(region);
        if (!joinsLast)
        {
            CloseOpenBatch();
            batches.Add(new Batch(region.Texture, isOpaque, Clip, firstIndex, 0, IsTextured(region)));
        }
        extendsLastBatch = true;
        // Written in place: adding a span to a list costs several times what copying three or six indices does, and a
        // busy frame adds tens of thousands.
        CollectionsMarshal.SetCount(indices, firstIndex + added.Length);
        var into = CollectionsMarshal.AsSpan(indices)[firstIndex..];
        for (var i = 0; i < added.Length; i++)
            into[i] = added[i];
        if (isOpaque)
            NoteOccluder(added, firstIndex);
        else
            halfRectangle = -1;
    }
}
