using SkiaSharp;

namespace Korvane.Testing;

/// <summary>A captured frame. Like the display, it counts pixels from the bottom left.</summary>
public sealed class Picture(SKBitmap bitmap)
{
    internal SKBitmap Bitmap => bitmap;

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public Color this[float x, float y]
    {
        get
        {
            var pixel = bitmap.GetPixel((int)x, Height - 1 - (int)y);
            return new Color32(pixel.Red, pixel.Green, pixel.Blue, 255);
        }
    }

    /// <summary>How many pixels of two pictures of one size differ, and by how much, at most, in a channel out of 255.</summary>
    public (int Pixels, int Most) Difference(Picture other)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        var (pixels, most) = (0, 0);
        var mine = bitmap.GetPixelSpan();
        var theirs = other.Bitmap.GetPixelSpan();
        for (var i = 0; i < mine.Length; i += 4)
        {
            var difference = 0;
            for (var channel = i; channel < i + 4; channel++)
                difference = Math.Max(difference, Math.Abs(mine[channel] - theirs[channel]));
            pixels += difference > 0 ? 1 : 0;
            most = Math.Max(most, difference);
        }
        return (pixels, most);
    }

    public static bool AreAlike(Color a, Color b, float tolerance = 0.03f) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;

    public void AssertPixel(float x, float y, Color expected) =>
        Assert.True(AreAlike(this[x, y], expected), $"The pixel at ({x}, {y}) is {this[x, y]}, not {expected}.");

    /// <summary>The colours of an area, or of the whole picture.</summary>
    public IEnumerable<Color> Pixels(Rect? area = null)
    {
        var (left, bottom, width, height) = area ?? new Rect(0, 0, Width, Height);
        return Enumerable
            .Range((int)bottom, (int)height)
            .SelectMany(y => Enumerable.Range((int)left, (int)width).Select(x => this[x, y]));
    }

    public int Count(Color color, Rect? area = null) => Pixels(area).Count(pixel => AreAlike(pixel, color));

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
