/*
 * Draws a mesh by copying its vertices into the shared draw list once per material slot and
 * connecting its triangles there. Draw puts the object's transform in front of the one the list
 * already holds, then Paint sets blend and texture, adds the vertices, and connects the triangles
 * that may be visible. AddFringe runs last, because it reads back the positions that Paint added.
 * The culling tests compare those positions with the screen's size, so they work only after the
 * transform is set.
 */
using Korvane.Engine.Maths;

namespace Korvane.Engine.Rendering;

/// <summary>Shows a mesh, painted with each of its materials in turn.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Fades the mesh's outline out over one pixel, which hides the stair steps of a slanted edge.</summary>
    public bool SmoothEdges { get; set; }

    /// <summary>Measured anew on every read, as the mesh's vertices may have been moved in place.</summary>
    public override Rect? Bounds =>
        Mesh is { Triangles.Length: > 0 } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorld) : null;

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is not { Triangles.Length: > 0 } mesh)
            return;
        list.Transform = Transform.LocalToWorld * list.Transform;
        // A mesh without materials is still painted once, with whatever SurfaceOf gives for slot
        // 0.
        for (var slot = 0; slot < Math.Max(1, Materials.Count); slot++)
            Paint(list, mesh, SurfaceOf(slot));
    }

    /// <summary>How much the texture is enlarged, judged by the first edges that run across it.</summary>
    internal static float TextureScale(Mesh mesh, Sprite texture)
    {
        // The smallest ratio of an edge's length in the mesh's own units to its length across the
        // texture: an edge 2 long that spans a texture 100 wide gives 0.02. Edges with no extent
        // in the texture are skipped, and 0 means that none could be measured.
        var least = float.MaxValue;
        for (var i = 1; i < Math.Min(6, mesh.Triangles.Length) && mesh.Uvs.Length > 0; i++)
        {
            var (from, to) = (mesh.Triangles[i - 1], mesh.Triangles[i]);
            var across = ((mesh.Uvs[to] - mesh.Uvs[from]) * texture.Size).Length();
            if (across > 0)
                least = MathF.Min(least, Vector2.Distance(mesh.Vertices[from], mesh.Vertices[to]) / across);
        }
        return least == float.MaxValue ? 0 : least;
    }

    private static bool IsOffScreen(DrawList list, int a, int b, int c)
    {
        var vertices = list.Vertices;
        var (p, q, r) = (vertices[a].Position, vertices[b].Position, vertices[c].Position);
        return IsOffScreen(list, Vector2.Min(Vector2.Min(p, q), r), Vector2.Max(Vector2.Max(p, q), r));
    }

    /// <summary>
    /// Tests the box only, so a slanted triangle that passes a screen corner outside may still be
    /// kept.
    /// </summary>
    private static bool IsOffScreen(DrawList list, Vector2 min, Vector2 max) =>
        max.X < 0 || max.Y < 0 || min.X > list.Screen.Width || min.Y > list.Screen.Height;

    private static void AddFringe(DrawList list, Mesh mesh, int first)
    {
        // The fade needs blending; the triangles were already connected under the surface's own
        // mode.
        if (list.Blend == BlendMode.Opaque)
            list.Blend = BlendMode.Normal;
        foreach (var edge in mesh.Outline)
        {
            var (from, to) = (first + edge.From, first + edge.To);
            // Read before the faded corners are added, which may move the list's vertices.
            var vertices = list.Vertices;
            var (start, end) = (vertices[from].Position, vertices[to].Position);
            if (IsOffScreen(list, Vector2.Min(start, end), Vector2.Max(start, end)))
                continue;
            var normal = (end - start).Perpendicular.Normalized;
            // The normal is turned away from the triangle's third corner, so either winding works.
            // With an edge along y = 0 and that corner at y = 1, the result points to negative y.
            var outwards = normal * -Mathf.Sign(Vector2.Dot(normal, vertices[first + edge.Opposite].Position - start));
            list.Connect(from, to, list.AddFaded(to, outwards), list.AddFaded(from, outwards));
        }
    }

    private void Paint(DrawList list, Mesh mesh, Surface surface)
    {
        list.Blend = surface.Blend;
        list.Use(surface.Texture, surface.Texture is null ? 1 : TextureScale(mesh, surface.Texture), surface.Repeats);

        var (vertices, uvs, colors, triangles) = (mesh.Vertices, mesh.Uvs, mesh.Colors, mesh.Triangles);
        // Mesh indices count from 0, so they are offset by the vertices already in the list.
        var (first, plain) = (list.Vertices.Length, list.Pack(surface.Color));
        for (var i = 0; i < vertices.Length; i++)
        {
            var color = colors.Length > 0 ? list.Pack(colors[i] * surface.Color) : plain;
            list.Add(vertices[i], color, uvs.Length > 0 ? uvs[i] : default);
        }
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
            if (!IsOffScreen(list, a, b, c))
                list.Connect(a, b, c);
        }
        if (SmoothEdges)
            AddFringe(list, mesh, first);
    }
}
