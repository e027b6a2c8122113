using System.Runtime.CompilerServices;
using Korvane.Engine.Rendering;
using SkiaSharp;

namespace Korvane.Testing;

/// <summary>Paints a world's draw list without a window, as the graphics card would.</summary>
public static class Screenshots
{
    private static readonly ConditionalWeakTable<Texture, SKBitmap> Bitmaps = [];

    extension(TestWorld world)
    {
        /// <summary>Saves the world as it stands to a PNG file, at the size of its display.</summary>
        public void Screenshot(string path) => world.Capture().Save(path);

        public Picture Capture() => Paint(world.World.Graphics.DrawFrame());
    }

    /// <summary>
    /// Paints only what <paramref name="damage"/> found to be drawn again of the frame it compared last, over a copy of
    /// the picture of the frame before: what a window that keeps its last frame shows.
    /// </summary>
    public static Picture Repaint(Picture previous, DrawList list, FrameDamage damage)
    {
        var bitmap = previous.Bitmap.Copy();
        using var canvas = Canvas(bitmap);
        var clear = Clear(list);
        foreach (var area in damage.Changed)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
            canvas.Clear(clear);
        }
        if (damage.IsWhole)
            PaintBatches(canvas, list.Vertices, damage.Batches, damage.Indices);
        else
        {
            // The canvas takes colours in whole steps: a cut corner's colour is rounded to the nearest.
            var corners = damage
                .Corners.ToArray()
                .Select(corner => new Vertex(
                    corner.Position,
                    (Color32)new Color(corner.Color.X, corner.Color.Y, corner.Color.Z, corner.Color.W),
                    corner.Uv
                ));
            PaintBatches(canvas, [.. corners], damage.Batches, damage.Indices);
        }
        return new Picture(bitmap);
    }

    public static Picture Paint(DrawList list)
    {
        var bitmap = NewBitmap((int)list.Screen.Width, (int)list.Screen.Height);
        using var canvas = Canvas(bitmap);
        canvas.Clear(Clear(list));
        PaintBatches(canvas, list.Vertices, list.Batches, list.Indices);
        return new Picture(bitmap);
    }

    private static SKColor Clear(DrawList list)
    {
        var (r, g, b, _) = (Color32)list.ClearColor;
        return new SKColor(r, g, b);
    }

    /// <summary>A canvas that counts y from the bottom, as the display does.</summary>
    private static SKCanvas Canvas(SKBitmap bitmap)
    {
        var canvas = new SKCanvas(bitmap);
        canvas.Translate(0, bitmap.Height);
        canvas.Scale(1, -1);
        return canvas;
    }

    private static void PaintBatches(
        SKCanvas canvas,
        ReadOnlySpan<Vertex> corners,
        ReadOnlySpan<Batch> batches,
        ReadOnlySpan<int> indices
    )
    {
        foreach (var batch in batches)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(SKRect.Create(batch.Clip.X, batch.Clip.Y, batch.Clip.Width, batch.Clip.Height));
            var vertices = new Vertex[batch.IndexCount];
            for (var i = 0; i < vertices.Length; i++)
                vertices[i] = corners[indices[batch.FirstIndex + i]];
            PaintBatch(canvas, batch.Texture, vertices);
        }
    }

    /// <summary>The canvas takes straight colours, which cannot say "additive": such triangles go in runs of their own.</summary>
    private static void PaintBatch(SKCanvas canvas, Texture texture, Vertex[] vertices)
    {
        var tiling = texture.Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        using var pixels = BitmapOf(texture).PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        using var shader = image.ToShader(tiling, tiling, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = shader };

        var triangles = vertices.Chunk(3).ToArray();
        for (var start = 0; start < triangles.Length; )
        {
            var isAdditive = IsAdditive(triangles[start]);
            var run = triangles.Skip(start).TakeWhile(triangle => IsAdditive(triangle) == isAdditive).ToArray();
            start += run.Length;
            paint.BlendMode = isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            using var mesh = SKVertices.CreateCopy(
                SKVertexMode.Triangles,
                [
                    .. run.SelectMany(triangle => triangle)
                        .Select(vertex => new SKPoint(vertex.Position.X, vertex.Position.Y)),
                ],
                [.. run.SelectMany(triangle => Texels(triangle, texture))],
                [.. run.SelectMany(triangle => triangle).Select(vertex => Straight(vertex.Color, isAdditive))]
            );
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        }
    }

    private static bool IsAdditive(Vertex[] triangle) => triangle.All(vertex => vertex.Color.A == 0);

    private static SKColor Straight(Color32 color, bool isAdditive)
    {
        var alpha = isAdditive ? byte.MaxValue : color.A;
        return new SKColor(Divide(color.R), Divide(color.G), Divide(color.B), alpha);

        byte Divide(byte channel) => (byte)Math.Min(255, channel * 255 / Math.Max(1, (int)alpha));
    }

    /// <summary>The canvas skips a triangle whose texels have no area, so such a one is opened by a sliver.</summary>
    private static IEnumerable<SKPoint> Texels(Vertex[] triangle, Texture texture)
    {
        const float Sliver = 0.05f;
        var texels = Array.ConvertAll(triangle, vertex => vertex.Uv * new Vector2(texture.Width, texture.Height));
        for (var corner = 0; corner < 3; corner++)
        {
            if (MathF.Abs((texels[1] - texels[0]).Wedge(texels[2] - texels[0])) > Sliver * Sliver / 4)
                break;
            var opposite = (texels[(corner + 2) % 3] - texels[(corner + 1) % 3]).Normalized;
            texels[corner] += Sliver * (opposite == Vector2.Zero ? Vector2.Right : opposite.Perpendicular);
        }
        return texels.Select(texel => new SKPoint(texel.X, texel.Y));
    }

    private static SKBitmap BitmapOf(Texture texture)
    {
        var bitmap = Bitmaps.GetValue(texture, texture => NewBitmap(texture.Width, texture.Height));
        while (texture.TryTakePatch(out var patch))
        {
            using var pixels = patch.Pixels;
            for (var row = 0; row < pixels.Height; row++)
                pixels.GetPixelSpan(0, row)[..pixels.RowBytes].CopyTo(bitmap.GetPixelSpan(patch.X, patch.Y + row));
        }
        return bitmap;
    }

    private static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
}
