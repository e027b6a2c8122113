using SkiaSharp;

namespace Korvane.Engine.Rendering.Atlases;

/// <summary>
/// The textures that hold rasters: shared pages, of which only the newest is filled, and one for each large or
/// repeating picture. A texture that is not drawn for a while is released, which is all that bounds memory.
/// </summary>
internal sealed class TextureStore
{
    private const int IdleFramesKept = 240;

    private readonly List<Texture> textures = [];
    private AtlasPage? page;

    public long Frame { get; private set; }

    /// <summary>The size of the pages opened from now on.</summary>
    public (int Width, int Height) PageSize { get; set; } = (2048, 1024);

    public Texture NewestPage => (page ?? OpenPage()).Texture;

    /// <summary>
    /// The oldest page, while what is on screen would easily fit without it. Its pictures are painted again into the
    /// newest page, so that it falls idle and a frame needs fewer batches.
    /// </summary>
    public Texture? RetiringPage { get; private set; }

    public long Bytes => textures.Sum(texture => 4L * texture.Width * texture.Height);

    /// <param name="sharedAreaInUse">The pixels that the last frame drew from pages.</param>
    /// <returns>Whether a texture was released or another page retires: what was found before may not serve now.</returns>
    public bool BeginFrame(long sharedAreaInUse)
    {
        Frame++;
        var hasChanged = false;
        Texture? oldestPage = null;
        var areaOfNewerPages = 0L;
        for (var i = textures.Count - 1; i >= 0; i--)
        {
            var texture = textures[i];
            if (texture != page?.Texture && Frame - texture.LastUsedFrame > IdleFramesKept)
            {
                Release(i);
                hasChanged = true;
            }
            else if (texture.WhiteUv is not null)
            {
                areaOfNewerPages += oldestPage is null ? 0 : oldestPage.Width * oldestPage.Height;
                oldestPage = texture;
            }
        }
        var retiring = sharedAreaInUse < areaOfNewerPages / 2 ? oldestPage : null;
        hasChanged |= retiring != RetiringPage;
        RetiringPage = retiring;
        return hasChanged;
    }

    public TextureRegion Add(Raster raster, SKBitmap pixels)
    {
        var size = new Vector2(raster.Width, raster.Height);
        if (!raster.SharesPage)
        {
            var texture = Keep(new Texture(pixels.Width, pixels.Height, raster.Repeats));
            texture.Write(new TexturePatch(0, 0, pixels));
            return RegionOf(texture, Vector2.Zero, size);
        }

        var corner = page?.TryAdd(pixels) ?? OpenPage().TryAdd(pixels)!.Value;
        return RegionOf(NewestPage, corner + new Vector2(raster.Padding), size);
    }

    /// <summary>Textures run from the top down and pictures from the bottom up.</summary>
    private static TextureRegion RegionOf(Texture texture, Vector2 topLeft, Vector2 size)
    {
        var whole = new Vector2(texture.Width, texture.Height);
        return new(texture, (topLeft + new Vector2(0, size.Y)) / whole, new Vector2(size.X, -size.Y) / whole);
    }

    private AtlasPage OpenPage()
    {
        // Pages that fill faster than they fall idle would pile up: one that neither this frame nor the last has drawn
        // from goes at once, and what it held is painted again should it show.
        for (var i = textures.Count - 1; i >= 0; i--)
        {
            if (textures[i].WhiteUv is not null && Frame - textures[i].LastUsedFrame > 1)
                Release(i);
        }
        page = new AtlasPage(PageSize.Width, PageSize.Height);
        Keep(page.Texture);
        return page;
    }

    /// <summary>Lets go of a picture's own texture, which no frame draws any more.</summary>
    public void Release(Texture texture)
    {
        var index = textures.IndexOf(texture);
        if (index >= 0 && texture.WhiteUv is null)
            Release(index);
    }

    private void Release(int index)
    {
        var texture = textures[index];
        textures.RemoveAt(index);
        texture.Release();
        if (texture == RetiringPage)
            RetiringPage = null;
    }

    private Texture Keep(Texture texture)
    {
        texture.LastUsedFrame = Frame;
        textures.Add(texture);
        return texture;
    }
}
