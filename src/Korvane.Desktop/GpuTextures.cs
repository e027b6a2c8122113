using Korvane.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Korvane.Engine.Rendering.Texture;

namespace Korvane.Desktop;

/// <summary>The graphics card's copies of the engine's textures.</summary>
internal sealed class GpuTextures(GraphicsDevice device)
{
    private const int BytesPerPixel = 4;

    /// <summary>
    /// The framework uploads only from arrays, so patches pass through this one, a piece at a time. It stays under the
    /// size that the collector keeps apart for large objects, where the window would hold a megabyte for its whole life.
    /// </summary>
    private const int StagingBytes = 64 * 1024;

    private readonly Dictionary<Texture, Texture2D> copies = [];
    private readonly byte[] staging = new byte[StagingBytes];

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

    /// <summary>As many whole rows as the staging array holds at once; a row wider than it goes up in several pieces.</summary>
    private void Upload(TexturePatch patch, Texture2D copy)
    {
        using var pixels = patch.Pixels;
        if (pixels.Width == 0 || pixels.Height == 0)
            return;
        var source = pixels.GetPixelSpan();
        var pieceWidth = Math.Min(pixels.Width, staging.Length / BytesPerPixel);
        var rowsAtOnce = staging.Length / (pieceWidth * BytesPerPixel);
        for (var left = 0; left < pixels.Width; left += pieceWidth)
        {
            var width = Math.Min(pieceWidth, pixels.Width - left);
            var rowBytes = width * BytesPerPixel;
            for (var top = 0; top < pixels.Height; top += rowsAtOnce)
            {
                var rows = Math.Min(rowsAtOnce, pixels.Height - top);
                for (var row = 0; row < rows; row++)
                    source
                        .Slice((top + row) * pixels.RowBytes + left * BytesPerPixel, rowBytes)
                        .CopyTo(staging.AsSpan(row * rowBytes));
                var area = new Rectangle(patch.X + left, patch.Y + top, width, rows);
                copy.SetData(0, area, staging, 0, rows * rowBytes);
            }
        }
    }

    private void Forget(Texture texture)
    {
        if (copies.Remove(texture, out var copy))
            copy.Dispose();
    }
}
