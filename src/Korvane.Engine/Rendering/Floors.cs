using Korvane.Engine.Maths;

namespace Korvane.Engine.Rendering;

/// <summary>
/// Finds the triangles that opaque ground drawn later hides whole. A strip of ground is made of narrow upright pieces
/// that each reach below the display: together they hide everything under their tops, such as the lower folds of the
/// hills behind and the mist at their feet, though no one piece is large enough to count on its own.
/// </summary>
internal sealed class Floors
{
    /// <summary>
    /// In pixels. A rasteriser moves corners to its own grid, a fraction of this, so a pixel that a triangle only just
    /// reaches, or that a piece only just covers, is not counted as hidden.
    /// </summary>
    private const float Slack = 1 / 64f;

    /// <summary>In pixels: each block of columns keeps the lowest top over its columns.</summary>
    private const int BlockWidth = 16;

    private readonly List<Floor> floors = [];

    /// <summary>Of each column of pixels, the top of the floors noted so far that hide it from the bottom up.</summary>
    private float[] columnTops = [];

    /// <summary>Of each block of columns, the lowest of its columns' tops.</summary>
    private float[] blockTops = [];

    private bool[] isHidden = [];

    /// <summary>The highest top of the floors noted: nothing that reaches it can be hidden.</summary>
    private float highest;

    public void Clear()
    {
        floors.Clear();
        highest = float.NegativeInfinity;
    }

    /// <summary>An opaque rectangle that a shape from the indices at <paramref name="firstIndex"/> fills.</summary>
    public void Note(Rect area, Rect clip, int firstIndex)
    {
        floors.Add(new Floor(area, clip, firstIndex));
        highest = MathF.Max(highest, area.YMax);
    }

    /// <summary>
    /// Marks each triangle, by its first index over three, that the floors drawn after it hide: every pixel whose
    /// middle it holds is one that a floor fills later. Gives whether it marked any.
    /// </summary>
    /// <param name="boxes">
    /// Boxes in the order of the indices they were drawn from, each asking for the lowest top, over the columns whose
    /// middles it holds, of the floors drawn after that index: below it, every pixel of those columns is filled by one of
    /// them. The answers go to <paramref name="lowestTops"/>, found on the same walk back as the floors come in.
    /// </param>
    public bool FindHidden(
        Rect screen,
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<Batch> batches,
        ReadOnlySpan<(Rect Box, int After)> boxes,
        Span<float> lowestTops,
        out ReadOnlySpan<bool> hidden
    )
    {
        hidden = default;
        lowestTops.Fill(float.NegativeInfinity);
        if (floors.Count == 0 || batches.IsEmpty)
            return false;
        var width = (int)screen.Width;
        var blocks = (width + BlockWidth - 1) / BlockWidth;
        if (columnTops.Length < width)
            columnTops = new float[width];
        if (blockTops.Length < blocks)
            blockTops = new float[blocks];
        if (isHidden.Length < indices.Length / 3)
            isHidden = new bool[Math.Max(indices.Length / 3, 2 * isHidden.Length)];
        Array.Fill(columnTops, float.NegativeInfinity, 0, width);
        Array.Fill(blockTops, float.NegativeInfinity, 0, blocks);
        Array.Clear(isHidden, 0, indices.Length / 3);

        // From the last triangle back, so that each is weighed against the floors that come after it.
        var walk = new Walk(floors.Count - 1, boxes.Length - 1);
        // Of the walk, kept apart for the look at every triangle: the walk itself is in memory, as it is passed on.
        var (nextFloor, hasFloor) = (floors[walk.Floor].FirstIndex, false);
        var any = false;
        for (var b = batches.Length - 1; b >= 0; b--)
        {
            var batch = batches[b];
            for (var i = batch.FirstIndex + batch.IndexCount - 3; i >= batch.FirstIndex; i -= 3)
            {
                // Looked at here first: most triangles bring in no floor, and the call would cost more than the look.
                if (nextFloor > i)
                {
                    AddAfter(i, screen, boxes, lowestTops, ref walk);
                    (nextFloor, hasFloor) = (walk.Floor >= 0 ? floors[walk.Floor].FirstIndex : -1, walk.HasFloor);
                }
                if (!hasFloor)
                    continue;
                var (p, q, r) = (
                    vertices[indices[i]].Position,
                    vertices[indices[i + 1]].Position,
                    vertices[indices[i + 2]].Position
                );
                if (p.Y >= highest || q.Y >= highest || r.Y >= highest)
                    continue;
                var (min, max) = (Vector2.Min(Vector2.Min(p, q), r), Vector2.Max(Vector2.Max(p, q), r));
                if (IsUnder(min.X - Slack, max.X + Slack, max.Y + Slack, width))
                    isHidden[i / 3] = any = true;
            }
        }
        // Boxes from before every triangle see every floor.
        if (walk.Box >= 0)
            AddAfter(-1, screen, boxes, lowestTops, ref walk);
        for (; walk.Box >= 0; walk.Box--)
            lowestTops[walk.Box] = LowestTop(boxes[walk.Box], width);
        hidden = isHidden.AsSpan(0, indices.Length / 3);
        return any;
    }

    /// <summary>
    /// Adds the floors drawn after the index, from the last not yet added back. Each box is answered just before the
    /// first floor drawn at or before its own index comes in, when all that came in are those drawn after it.
    /// </summary>
    private void AddAfter(
        int index,
        Rect screen,
        ReadOnlySpan<(Rect Box, int After)> boxes,
        Span<float> lowestTops,
        ref Walk walk
    )
    {
        for (; walk.Floor >= 0 && floors[walk.Floor].FirstIndex > index; walk.Floor--)
        {
            var floor = floors[walk.Floor];
            for (; walk.Box >= 0 && boxes[walk.Box].After >= floor.FirstIndex; walk.Box--)
                lowestTops[walk.Box] = LowestTop(boxes[walk.Box], (int)screen.Width);
            walk.HasFloor |= Add(floor, screen);
        }
    }

    /// <summary>Of the floors added so far, over the columns whose middles the box holds.</summary>
    private float LowestTop((Rect Box, int After) asked, int width)
    {
        var (box, after) = asked;
        var (first, last) = Columns(box.XMin, box.XMax, width);
        if (floors[^1].FirstIndex <= after || first > last || box.YMin >= highest)
            return float.NegativeInfinity;
        var lowest = float.PositiveInfinity;
        var block = first / BlockWidth;
        for (var column = first; column <= last; )
        {
            var (blockFirst, blockLast) = (
                block * BlockWidth,
                Math.Min(width - 1, block * BlockWidth + BlockWidth - 1)
            );
            if (column == blockFirst && blockLast <= last)
            {
                lowest = MathF.Min(lowest, blockTops[block]);
                column = blockLast + 1;
            }
            else
            {
                for (; column <= Math.Min(last, blockLast); column++)
                    lowest = MathF.Min(lowest, columnTops[column]);
            }
            block++;
        }
        return lowest;
    }

    /// <summary>Raises the tops of the columns, and of their blocks, that the floor hides; gives whether it hides any.</summary>
    private bool Add(Floor floor, Rect screen)
    {
        var width = (int)screen.Width;
        if (Raise(floor, screen, 0, width - 1) is not var (first, last))
            return false;
        for (var block = first / BlockWidth; block <= last / BlockWidth; block++)
        {
            var lowest = float.PositiveInfinity;
            foreach (
                var columnTop in columnTops.AsSpan(block * BlockWidth, Math.Min(BlockWidth, width - block * BlockWidth))
            )
                lowest = MathF.Min(lowest, columnTop);
            blockTops[block] = lowest;
        }
        return true;
    }

    /// <summary>
    /// Raises the tops of the columns from <paramref name="from"/> to <paramref name="to"/> whose middles the rectangle
    /// holds, where it reaches below the display; gives the columns it raised.
    /// </summary>
    private (int First, int Last)? Raise(Floor floor, Rect screen, int from, int to)
    {
        var area = floor.Area;
        if (floor.Clip != screen || area.YMin > screen.YMin || area.YMax <= screen.YMin)
            return null;
        var (first, last) = (
            Math.Max(from, (int)MathF.Ceiling(area.XMin - 0.5f + Slack)),
            Math.Min(to, (int)MathF.Floor(area.XMax - 0.5f - Slack))
        );
        if (first > last)
            return null;
        var top = area.YMax - Slack;
        foreach (ref var columnTop in columnTops.AsSpan(first, last - first + 1))
            columnTop = MathF.Max(columnTop, top);
        return (first, last);
    }

    /// <summary>The columns whose middles may be from left to right.</summary>
    private static (int First, int Last) Columns(float left, float right, int width) =>
        (Math.Max(0, (int)MathF.Floor(left - 0.5f)), Math.Min(width - 1, (int)MathF.Ceiling(right - 0.5f)));

    /// <summary>Whether the floors hide every column whose middle is from left to right, up to the height given.</summary>
    private bool IsUnder(float left, float right, float top, int width)
    {
        var (first, last) = Columns(left, right, width);
        if (first > last)
            return false;
        for (var block = first / BlockWidth; block <= last / BlockWidth; block++)
        {
            if (blockTops[block] <= top)
                return false;
        }
        return true;
    }

    private readonly record struct Floor(Rect Area, Rect Clip, int FirstIndex);

    /// <summary>How far back a walk has come: the next floor to add and the next box to answer.</summary>
    private record struct Walk(int Floor, int Box)
    {
        public bool HasFloor { get; set; }
    }
}
