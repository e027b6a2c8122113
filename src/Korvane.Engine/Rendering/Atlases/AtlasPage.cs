using SkiaSharp;

namespace Korvane.Engine.Rendering.Atlases;

/// <summary>A square texture filled with rows of pictures of like height. Its top left corner is white.</summary>
internal sealed class AtlasPage
{
    private const int WhiteSide = 4;

    private readonly List<Shelf> shelves = [];
    private int filledHeight;

    public AtlasPage(int side)
    {
        Texture = new Texture(side, side, repeats: false) { WhiteUv = new Vector2(WhiteSide / 2f / side) };
        TryAdd(Raster.NewBitmap(WhiteSide, WhiteSide, SKColors.White));
    }

    public Texture Texture { get; }

    /// <summary>Gives the place of the block's top left corner; none when the page has no room for it.</summary>
    public Vector2? TryAdd(SKBitmap pixels)
    {
        if (ShelfFor(pixels.Width, pixels.Height) is not { } shelf)
            return null;
        var x = shelf.FilledWidth;
        shelf.FilledWidth += pixels.Width;
        Texture.Write(new TexturePatch(x, shelf.Y, pixels));
        return new Vector2(x, shelf.Y);
    }

    private Shelf? ShelfFor(int width, int height)
    {
        var lowest = shelves
            .Where(shelf => shelf.Height >= height && shelf.FilledWidth + width <= Texture.Width)
            .MinBy(shelf => shelf.Height);
        var isSnug = lowest is not null && lowest.Height <= height * 1.3f + 4;
        if (isSnug || filledHeight + height > Texture.Height)
            return lowest;

        shelves.Add(new Shelf(filledHeight, height));
        filledHeight += height;
        return shelves[^1];
    }

    private sealed record Shelf(int Y, int Height)
    {
        public int FilledWidth { get; set; }
    }
}
