using System.Runtime.InteropServices;
using Korvane.Engine.Maths;

namespace Korvane.Engine.Rendering;

public enum BlendMode
{
    Normal,

    /// <summary>Adds light. It shares a batch with <see cref="Normal"/>.</summary>
    Additive,

    /// <summary>Ignores alpha. It needs a batch of its own but fills faster, so it suits skies and ground.</summary>
    Opaque,
}

/// <summary>A corner of a shape to draw. In <paramref name="Uv"/>, (0, 0) is the sprite's bottom left and (1, 1) its top right.</summary>
public readonly record struct Corner(Vector2 Position, Color Color, Vector2 Uv = default);

/// <summary>A corner as the graphics card takes it: screen pixels with y up, premultiplied colour, texture coordinates.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Color32 Color, Vector2 Uv);

/// <summary>
/// A run of triangles that one draw call can show. The clip is in screen pixels, y up. One that is not
/// <paramref name="IsTextured"/> shows only plain colour, and needs no texture to be read.
/// </summary>
public readonly record struct Batch(
    Texture Texture,
    bool IsOpaque,
    Rect Clip,
    int FirstIndex,
    int IndexCount,
    bool IsTextured = true
);
