using Korvane.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Korvane.Engine.Rendering.Texture;

namespace Korvane.Desktop;

/// <summary>The graphics card's copies of the engine's textures.</summary>
internal sealed class GpuTextures(GraphicsDevice device)
{
    private readonly Dictionary<Texture, Texture2D> copies = [];

    /// <summary>The framework uploads only from arrays, so patches pass through this one, some rows at a time.</summary>
    private readonly byte[] staging = new byte[1 << 20];

    public Texture2D this[Texture texture] => copies[texture];

    /// <summary>Makes the copy of a texture, or brings it up to date.</summary>
    public void Refresh(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
        {
            copies[texture] = copy = new Texture2D(device, texture.Width, texture.Height);
            texture.Released += Forget;
        }
        while (texture.TryTakePatch(out var patch))
            Upload(patch, copy);
    }

    private void Upload(TexturePatch patch, Texture2D copy)
    {
        using var pixels = patch.Pixels;
        var rowsAtOnce = staging.Length / pixels.RowBytes;
        for (var top = 0; top < pixels.Height; top += rowsAtOnce)
        {
            var area = new Rectangle(patch.X, patch.Y + top, pixels.Width, Math.Min(rowsAtOnce, pixels.Height - top));
            var rows = pixels.GetPixelSpan().Slice(top * pixels.RowBytes, area.Height * pixels.RowBytes);
            rows.CopyTo(staging);
            copy.SetData(0, area, staging, 0, rows.Length);
        }
    }

    private void Forget(Texture texture)
    {
        if (copies.Remove(texture, out var copy))
            copy.Dispose();
    }
}
