using System.Numerics;
using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Korvane.Desktop;

/// <summary>
/// Submits a draw list to the graphics card: one upload of its triangles, then one call for each batch. Where the back
/// buffer keeps the last frame, only the parts of the display that changed are cleared and drawn again. Finding those
/// parts is kept apart from drawing them, so that a frame can be weighed while the last one is still being drawn.
/// </summary>
internal sealed class GpuPainter(GraphicsDevice device, bool keepsLastFrame)
{
    private static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0)
    );

    /// <summary>Of the corners of triangles cut to the changed parts, whose colours keep their fractions.</summary>
    private static readonly VertexDeclaration CutLayout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector4, VertexElementUsage.Color, 0),
        new VertexElement(24, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0)
    );

    private readonly GpuTextures textures = new(device);
    private readonly SpriteEffect textured = new(device);

    /// <summary>Plain colour, which software GL fills much faster when it has no texture to read.</summary>
    private readonly BasicEffect plain = new(device) { VertexColorEnabled = true, TextureEnabled = false };

    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly FrameDamage damage = new();

    /// <summary>Where a software rasteriser draws, which starts on a frame only once it is flushed.</summary>
    private readonly nint flush = keepsLastFrame ? Sdl.GlFunction("glFlush"u8) : 0;
    private VertexPositionColor[] cover = [];
    private Vertex[] vertices = [];
    private CutVertex[] cutVertices = [];
    private int[] indices = [];
    private DynamicVertexBuffer? vertexBuffer;
    private DynamicVertexBuffer? cutVertexBuffer;
    private DynamicIndexBuffer? indexBuffer;

    /// <summary>
    /// The graphics library compiles the shaders, and a software one its rasteriser for the states they are drawn with,
    /// at the first triangle drawn so, and the first frame draws a textured, blended picture. One such triangle readies
    /// that while the game starts: clear, in a corner, it changes no pixel, and the first frame clears the window anyway.
    /// </summary>
    public void Prepare()
    {
        using var picture = new Texture2D(device, 4, 4);
        device.RasterizerState = clipped;
        device.DepthStencilState = DepthStencilState.None;
        device.ScissorRectangle = new Xna.Rectangle(0, 0, 4, 4);
        textured.TransformMatrix = Xna.Matrix.Identity;
        textured.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = picture;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.BlendState = BlendState.AlphaBlend;
        device.DrawUserPrimitives(
            PrimitiveType.TriangleList,
            [
                new Vertex(Vector2.Zero, default, Vector2.Zero),
                new Vertex(4 * Vector2.UnitX, default, Vector2.UnitX),
                new Vertex(4 * Vector2.UnitY, default, Vector2.UnitY),
            ],
            0,
            1,
            Layout
        );
        device.Textures[0] = null;
    }

    /// <summary>Finds what of a frame differs from the one painted before it; <see cref="Paint"/> then draws that.</summary>
    public void Compare(DrawList list)
    {
        if (!keepsLastFrame)
            damage.Forget();
        damage.Compare(list);
    }

    /// <summary>
    /// Draws the frame compared last, and hands it to the graphics library at once: a software rasteriser fills it on
    /// threads of its own while this one goes on to the next frame, until the display takes it.
    /// </summary>
    public void Paint(DrawList list)
    {
        PaintChanged(list);
        if (flush != 0)
            Flush();
    }

    private void PaintChanged(DrawList list)
    {
        var clear = new Xna.Color(list.ClearColor.R, list.ClearColor.G, list.ClearColor.B);
        if (damage.IsWhole)
        {
            device.ScissorRectangle = ToPixels(list.Screen, list);
            device.Clear(ClearOptions.Target, clear, 1, 0);
        }
        if (damage.Changed.IsEmpty)
            return;

        device.RasterizerState = clipped;
        device.DepthStencilState = DepthStencilState.None;
        // The effects count y from the top.
        textured.TransformMatrix =
            Xna.Matrix.CreateScale(1, -1, 1) * Xna.Matrix.CreateTranslation(0, list.Screen.Height, 0);
        plain.Projection =
            textured.TransformMatrix.Value
            * Xna.Matrix.CreateOrthographicOffCenter(0, list.Screen.Width, list.Screen.Height, 0, 0, -1);
        if (!damage.IsWhole)
            ClearChanged(list, clear);
        if (damage.Batches.IsEmpty)
            return;

        Upload(list);
        bool? wasTextured = null;
        var (submitted, half) = (0, damage.Indices.Length / 2);
        foreach (var batch in damage.Batches)
        {
            // Given the first half of the triangles early, the rasteriser's threads fill them while this one sets up the
            // rest.
            if (flush != 0 && submitted > 0 && submitted < half && submitted + batch.IndexCount >= half)
                Flush();
            submitted += batch.IndexCount;
            if (batch.IsTextured != wasTextured)
            {
                (batch.IsTextured ? textured : (Effect)plain).CurrentTechnique.Passes[0].Apply();
                wasTextured = batch.IsTextured;
            }
            device.Textures[0] = textures[batch.Texture];
            device.SamplerStates[0] = batch.Texture.Repeats ? SamplerState.LinearWrap : SamplerState.LinearClamp;
            device.BlendState = batch.IsOpaque ? BlendState.Opaque : BlendState.AlphaBlend;
            device.ScissorRectangle = ToPixels(batch.Clip, list);
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstIndex, batch.IndexCount / 3);
        }
    }

    private unsafe void Flush() => ((delegate* unmanaged[Cdecl]<void>)flush)();

    /// <summary>Clearing takes no notice of the scissor, so the changed parts are covered in the clear colour.</summary>
    private void ClearChanged(DrawList list, Xna.Color clear)
    {
        var changed = damage.Changed;
        if (cover.Length < 6 * changed.Length)
            cover = new VertexPositionColor[(int)BitOperations.RoundUpToPowerOf2((uint)(6 * changed.Length))];
        for (var i = 0; i < changed.Length; i++)
        {
            var (left, right, bottom, top) = (changed[i].XMin, changed[i].XMax, changed[i].YMin, changed[i].YMax);
            cover[6 * i] = new(new Xna.Vector3(left, top, 0), clear);
            cover[6 * i + 1] = new(new Xna.Vector3(right, top, 0), clear);
            cover[6 * i + 2] = new(new Xna.Vector3(right, bottom, 0), clear);
            cover[6 * i + 3] = cover[6 * i];
            cover[6 * i + 4] = cover[6 * i + 2];
            cover[6 * i + 5] = new(new Xna.Vector3(left, bottom, 0), clear);
        }
        device.BlendState = BlendState.Opaque;
        device.ScissorRectangle = ToPixels(list.Screen, list);
        plain.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleList, cover, 0, 2 * changed.Length);
    }

    private static Xna.Rectangle ToPixels(Rect clip, DrawList list)
    {
        clip = clip.Intersection(list.Screen);
        var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        return new Xna.Rectangle(
            (int)min.X,
            (int)(list.Screen.Height - max.Y),
            (int)(max.X - min.X),
            (int)(max.Y - min.Y)
        );
    }

    private static int RoomFor(int count) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 1 << 14));

    private void Upload(DrawList list)
    {
        var drawn = damage.Indices;
        if (damage.IsWhole)
        {
            if (vertexBuffer is null || vertices.Length < list.Vertices.Length)
            {
                vertexBuffer?.Dispose();
                vertices = new Vertex[RoomFor(list.Vertices.Length)];
                vertexBuffer = new DynamicVertexBuffer(device, Layout, vertices.Length, BufferUsage.WriteOnly);
            }
            list.Vertices.CopyTo(vertices);
            vertexBuffer.SetData(vertices, 0, list.Vertices.Length, SetDataOptions.Discard);
            device.SetVertexBuffer(vertexBuffer);
        }
        else
        {
            var corners = damage.Corners;
            if (cutVertexBuffer is null || cutVertices.Length < corners.Length)
            {
                cutVertexBuffer?.Dispose();
                cutVertices = new CutVertex[RoomFor(corners.Length)];
                cutVertexBuffer = new DynamicVertexBuffer(device, CutLayout, cutVertices.Length, BufferUsage.WriteOnly);
            }
            corners.CopyTo(cutVertices);
            cutVertexBuffer.SetData(cutVertices, 0, corners.Length, SetDataOptions.Discard);
            device.SetVertexBuffer(cutVertexBuffer);
        }

        if (indexBuffer is null || indices.Length < drawn.Length)
        {
            indexBuffer?.Dispose();
            indices = new int[RoomFor(drawn.Length)];
            indexBuffer = new DynamicIndexBuffer(
                device,
                IndexElementSize.ThirtyTwoBits,
                indices.Length,
                BufferUsage.WriteOnly
            );
        }
        drawn.CopyTo(indices);
        indexBuffer.SetData(indices, 0, drawn.Length, SetDataOptions.Discard);
        device.Indices = indexBuffer;

        // Changing a texture that this frame has drawn with already would wait for that drawing to end.
        foreach (var batch in damage.Batches)
            textures.Refresh(batch.Texture);
    }
}
