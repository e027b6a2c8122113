using SkiaSharp;

namespace Korvane.Engine.Rendering.Atlases;

/// <summary>
/// A texture filled from the top down, each picture set where its lower edge stays highest, which leaves little room
/// unused: shelves of pictures of like height, each as wide as the page, left two-thirds of a page empty when it was
/// full. Its top left corner is white.
/// </summary>
internal sealed class AtlasPage
{
    private const int WhiteSide = 4;

    /// <summary>The lower edge of what is filled, left to right: no picture is set above it.</summary>
    private readonly List<Span> skyline;

    public AtlasPage(int width, int height)
    {
        Texture = new Texture(width, height, repeats: false)
        {
            WhiteUv = new Vector2(WhiteSide / 2f / width, WhiteSide / 2f / height),
        };
        skyline = [new Span(0, width, 0)];
        TryAdd(Raster.NewBitmap(WhiteSide, WhiteSide, SKColors.White));
    }

    public Texture Texture { get; }

    /// <summary>Gives the place of the block's top left corner; none when the page has no room for it.</summary>
    public Vector2? TryAdd(SKBitmap pixels)
    {
        if (PlaceFor(pixels.Width, pixels.Height) is not var (first, x, y))
            return null;
        Fill(first, x, pixels.Width, y + pixels.Height);
        Texture.Write(new TexturePatch(x, y, pixels));
        return new Vector2(x, y);
    }

    /// <summary>Where the block's lower edge is highest; of two such places, the one further left.</summary>
    private (int First, int X, int Y)? PlaceFor(int width, int height)
    {
        (int First, int X, int Y)? best = null;
        for (var first = 0; first < skyline.Count && skyline[first].X + width <= Texture.Width; first++)
        {
            var y = 0;
            for (var i = first; i < skyline.Count && skyline[i].X < skyline[first].X + width; i++)
                y = Math.Max(y, skyline[i].Y);
            if (y + height <= Texture.Height && (best is null || y < best.Value.Y))
                best = (first, skyline[first].X, y);
        }
        return best;
    }

    /// <summary>Raises the skyline to the block's lower edge where the block lies over it.</summary>
    private void Fill(int first, int x, int width, int bottom)
    {
        var end = x + width;
        var last = first;
        while (last < skyline.Count && skyline[last].End <= end)
            last++;
        // The span that the block's right edge falls within keeps what lies beyond it.
        if (last < skyline.Count && skyline[last].X < end)
            skyline[last] = skyline[last] with { X = end, Width = skyline[last].End - end };
        skyline.RemoveRange(first, last - first);
        skyline.Insert(first, new Span(x, width, bottom));
        if (first + 1 < skyline.Count && skyline[first + 1].Y == bottom)
        {
            skyline[first] = skyline[first] with { Width = width + skyline[first + 1].Width };
            skyline.RemoveAt(first + 1);
        }
        if (first > 0 && skyline[first - 1].Y == bottom)
        {
            skyline[first - 1] = skyline[first - 1] with { Width = skyline[first - 1].Width + skyline[first].Width };
            skyline.RemoveAt(first);
        }
    }

    private readonly record struct Span(int X, int Width, int Y)
    {
        public int End => X + Width;
    }
}
