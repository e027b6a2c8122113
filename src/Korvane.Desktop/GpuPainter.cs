using System.Numerics;
using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Korvane.Desktop;

/// <summary>Submits a draw list to the graphics card: one upload of its triangles, then one call for each batch.</summary>
internal sealed class GpuPainter(GraphicsDevice device)
{
    private static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0)
    );

    private readonly GpuTextures textures = new(device);
    private readonly SpriteEffect textured = new(device);

    /// <summary>Plain colour, which software GL fills much faster when it has no texture to read.</summary>
    private readonly BasicEffect plain = new(device) { VertexColorEnabled = true, TextureEnabled = false };

    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Vertex[] vertices = [];
    private int[] indices = [];
    private DynamicVertexBuffer? vertexBuffer;
    private DynamicIndexBuffer? indexBuffer;

    public void Paint(DrawList list)
    {
        device.ScissorRectangle = ToPixels(list.Screen, list);
        device.Clear(ClearOptions.Target, new Xna.Color(list.ClearColor.R, list.ClearColor.G, list.ClearColor.B), 1, 0);
        if (list.Batches.IsEmpty)
            return;

        Upload(list);
        device.RasterizerState = clipped;
        device.DepthStencilState = DepthStencilState.None;

        // The effects count y from the top.
        textured.TransformMatrix =
            Xna.Matrix.CreateScale(1, -1, 1) * Xna.Matrix.CreateTranslation(0, list.Screen.Height, 0);
        plain.Projection =
            textured.TransformMatrix.Value
            * Xna.Matrix.CreateOrthographicOffCenter(0, list.Screen.Width, list.Screen.Height, 0, 0, -1);
        bool? wasTextured = null;
        foreach (var batch in list.Batches)
        {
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
        if (vertexBuffer is null || vertices.Length < list.Vertices.Length)
        {
            vertexBuffer?.Dispose();
            vertices = new Vertex[RoomFor(list.Vertices.Length)];
            vertexBuffer = new DynamicVertexBuffer(device, Layout, vertices.Length, BufferUsage.WriteOnly);
        }
        if (indexBuffer is null || indices.Length < list.Indices.Length)
        {
            indexBuffer?.Dispose();
            indices = new int[RoomFor(list.Indices.Length)];
            indexBuffer = new DynamicIndexBuffer(
                device,
                IndexElementSize.ThirtyTwoBits,
                indices.Length,
                BufferUsage.WriteOnly
            );
        }

        // Changing a texture that this frame has drawn with already would wait for that drawing to end.
        foreach (var batch in list.Batches)
            textures.Refresh(batch.Texture);

        list.Vertices.CopyTo(vertices);
        list.Indices.CopyTo(indices);
        vertexBuffer.SetData(vertices, 0, list.Vertices.Length, SetDataOptions.Discard);
        indexBuffer.SetData(indices, 0, list.Indices.Length, SetDataOptions.Discard);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
    }
}
