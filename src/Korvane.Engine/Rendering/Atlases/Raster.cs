using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvane.Engine.Rendering.Atlases;

/// <summary>A picture at one of its resolutions. Each level has √2 times the pixels a side of the one below.</summary>
internal readonly record struct Raster(Artwork Artwork, int Level, bool Repeats)
{
    /// <summary>Anything longer is too large to share a page.</summary>
    private const int LongestShared = 768;

    private const int Shortest = 8;

    /// <summary>Up to this length on screen a picture is oversampled, which keeps it crisp between pixels.</summary>
    private const int LongestOversampled = 160;

    public int Width => SideOf(Artwork.Size.X);

    public int Height => SideOf(Artwork.Size.Y);

    public int Area => Width * Height;

    /// <summary>Equality without the general comparer, which asks the picture to compare itself.</summary>
    public bool IsSame(Raster other) =>
        ReferenceEquals(Artwork, other.Artwork) && Level == other.Level && Repeats == other.Repeats;

    public bool SharesPage => !Repeats && Math.Max(Width, Height) <= LongestShared;

    /// <summary>On a page, a copy of the outermost pixels keeps filtering from reaching the neighbours.</summary>
    public int Padding => SharesPage ? 1 : 0;

    /// <summary>
    /// A picture is not painted again just to make it coarser, as a camera that zooms out would have it: a small one
    /// serves at up to twice the pixels a side that it needs, and a large one, which costs more memory, at √2 times.
    /// </summary>
    public bool IsServedBy(int level) => level >= Level && level <= Level + (SharesPage ? 2 : 1);

    /// <summary>The level for showing a picture at so many pixels to its unit.</summary>
    public static int LevelFor(Artwork artwork, float pixelsPerUnit)
    {
        var shown = LongerSide(artwork) * pixelsPerUnit;
        var wanted = shown > LongestOversampled ? shown * 0.95f : shown * 1.3f;
        var length = wanted > Shortest ? MathF.Min(wanted, artwork.MaxResolution) : Shortest;
        return (int)MathF.Ceiling(2 * MathF.Log2(length) - 0.001f);
    }

    public static SKBitmap NewBitmap(int width, int height, SKColor color)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(color);
        return bitmap;
    }

    /// <summary>The pixels with their padding, and the outline of what they show for a picture that is not tiled.</summary>
    public Painting Paint()
    {
        var pixels = PaintPixels();
        return new Painting(pixels, Repeats ? null : Outline.Of(pixels, Padding));
    }

    /// <summary>Blank, and reported, for a broken drawing. Any thread may call it.</summary>
    private SKBitmap PaintPixels()
    {
        var bitmap = NewBitmap(Width + 2 * Padding, Height + 2 * Padding, SKColors.Empty);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(Padding, Padding);
        canvas.Scale(Width / Artwork.Size.X, Height / Artwork.Size.Y);
        Log.Guard(canvas, Artwork.Paint);
        if (Padding > 0)
            ExtrudeEdges(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.Width);
        return bitmap;
    }

    private static float LongerSide(Artwork artwork) => MathF.Max(artwork.Size.X, artwork.Size.Y);

    private static void ExtrudeEdges(Span<uint> pixels, int width)
    {
        pixels.Slice(width, width).CopyTo(pixels);
        pixels[^(2 * width)..^width].CopyTo(pixels[^width..]);
        for (var row = 0; row < pixels.Length; row += width)
            (pixels[row], pixels[row + width - 1]) = (pixels[row + 1], pixels[row + width - 2]);
    }

    private int SideOf(float side) =>
        Math.Max(1, (int)MathF.Round(MathF.Pow(2, Level / 2f) * side / LongerSide(Artwork)));
}

/// <summary>A raster's pixels, and the outline of what they show, if it pays to draw that in place of their box.</summary>
internal readonly record struct Painting(SKBitmap Pixels, (Vector2[] Corners, Vector2[]? Hole)? Outline);
