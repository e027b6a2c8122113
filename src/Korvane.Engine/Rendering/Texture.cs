using SkiaSharp;

namespace Korvane.Engine.Rendering;

/// <summary>
/// A block of premultiplied RGBA pixels, top row first, and where in a texture it belongs. Whoever takes it disposes of
/// the pixels, which stay off the managed heap because large arrays bring on full collections.
/// </summary>
public readonly record struct TexturePatch(int X, int Y, SKBitmap Pixels);

/// <summary>
/// Pixels that batches are drawn with. The engine keeps no copy: whoever shows the frames takes the patches and
/// holds the only image.
/// </summary>
public sealed class Texture
{
    private static long made;

    private readonly Queue<TexturePatch> patches = new();

    internal Texture(int width, int height, bool repeats) => (Width, Height, Repeats) = (width, height, repeats);

    /// <summary>Raised when the texture will never be drawn again.</summary>
    public event Action<Texture>? Released;

    public int Width { get; }

    public int Height { get; }

    public bool Repeats { get; }

    /// <summary>Never given to another texture.</summary>
    public long Id { get; } = Interlocked.Increment(ref made);

    /// <summary>Counts the patches written: pixels drawn with it may have changed whenever it moves on.</summary>
    public long Version { get; private set; }

    internal bool IsReleased { get; private set; }

    internal long LastUsedFrame { get; set; }

    /// <summary>Where an atlas page keeps its white texel; none for the texture of a single picture.</summary>
    internal Vector2? WhiteUv { get; init; }

    public bool TryTakePatch(out TexturePatch patch) => patches.TryDequeue(out patch);

    internal void Write(TexturePatch patch)
    {
        patches.Enqueue(patch);
        Version++;
    }

    internal void Release()
    {
        IsReleased = true;
        while (TryTakePatch(out var patch))
            patch.Pixels.Dispose();
        Released?.Invoke(this);
    }
}

/// <summary>
/// The part of a texture that holds one picture, and the outline of what the picture shows, in its own coordinates,
/// where that is worth drawing in place of its box, with the clear hole inside it, if it has one: a corner of the hole
/// for each of the outline's.
/// </summary>
internal readonly record struct TextureRegion(
    Texture Texture,
    Vector2 Origin,
    Vector2 Extent,
    Vector2[]? Outline = null,
    Vector2[]? Hole = null
)
{
    /// <summary>From the picture's own coordinates, where (0, 0) is its bottom left and (1, 1) its top right.</summary>
    public Vector2 Map(Vector2 uv) => Origin + Extent * uv;
}
