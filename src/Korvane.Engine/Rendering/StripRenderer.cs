using Korvane.Engine.Maths;

namespace Korvane.Engine.Rendering;

/// <summary>
/// Shows a mesh made of <see cref="Mesh.StripTriangles"/>, leaving out the pairs of vertices that make no visible
/// difference. Without a graphics card, a thousand slivers fill far more slowly than the same area in broad pieces.
/// Texture coordinates and colours must run evenly wherever both sides run straight.
/// </summary>
public sealed class StripRenderer : Renderer
{
    /// <summary>In pixels: how far a side may stray from its course and still count as straight.</summary>
    private const float Tolerance = 0.4f;

    /// <summary>The smoothed tops of opaque pieces, which wait for the pieces to be drawn.</summary>
    private readonly List<(int Start, int End)> tops = [];

    /// <summary>The pair of vertices that ended the last piece drawn, and where the list has them.</summary>
    private (int Pair, int Top, int Bottom) shared;

    /// <summary>
    /// For each pair of vertices, the piece found to start at it, kept while the mesh and its arrays stay as they were.
    /// A zooming camera changes the tolerance on every frame, so each piece also keeps the tolerances it holds for.
    /// </summary>
    private Piece[] pieces = [];

    private (Mesh? Mesh, Vector2[]? Vertices, int Changes) piecesOf;

    /// <summary>Whether every vertex colour is opaque, for the mesh as it was at that count of changes.</summary>
    private (Mesh? Mesh, int Changes, bool IsOpaque) coloursOf;

    public Mesh? Mesh { get; set; }

    /// <summary>Runs before the mesh is read for drawing: for a mesh that is brought up to date only when it is seen.</summary>
    public Action? BeforeDraw { get; set; }

    /// <summary>Fades the side of the even vertices out over one pixel, to the left of the strip's direction.</summary>
    public bool SmoothTop { get; set; }

    protected internal override void Draw(DrawList list)
    {
        BeforeDraw?.Invoke();
        if (Mesh is not { Vertices: { Length: >= 4 } vertices } mesh)
            return;
        var surface = SurfaceOf();
        list.Transform = Transform.LocalToWorld * list.Transform;
        list.Blend = list.Opacity >= 1 && IsSolid(mesh, surface) ? BlendMode.Opaque : surface.Blend;
        list.Use(
            surface.Texture,
            surface.Texture is null ? 1 : MeshRenderer.TextureScale(mesh, surface.Texture),
            surface.Repeats
        );

        var tolerance = Tolerance / list.PixelsPerUnit;
        // The colour of every corner of a mesh without colours of its own, packed once for them all.
        var plain = list.Pack(surface.Color);
        var known = PiecesOf(mesh);
        var view = Matrix3x2.Invert(list.Transform, out var screenToLocal)
            ? list.Clip.Transformed(screenToLocal)
            : Rect.FromCenter(Vector2.Zero, new Vector2(float.PositiveInfinity));
        // Without rotation the view is exactly the clip, so a piece that starts in it is visible.
        var isUpright = list.Transform.M12 == 0 && list.Transform.M21 == 0;
        shared = (-1, 0, 0);
        for (var (from, to) = (0, 2); to < vertices.Length; (from, to) = (to, to + 2))
        {
            // A ground strip runs far beyond the view: pairs out of it are passed one by one, without looking ahead.
            if (!Overlaps(view, vertices[from], vertices[from + 1], vertices[to], vertices[to + 1]))
                continue;
            ref var piece = ref known[from / 2];
            if (!piece.HoldsFor(tolerance))
                piece = Piece.Find(vertices, from, tolerance);
            to = piece.End;
            if (
                isUpright
                || list.IsVisible(
                    Rect.FromCorners(vertices[from], vertices[to + 1])
                        .Union(Rect.FromCorners(vertices[from + 1], vertices[to]))
                )
            )
                AddPiece(list, mesh, plain, surface.Color, from, to);
        }

        // Blended after the opaque pieces, so that the two make two batches, not two for each piece.
        list.Blend = BlendMode.Normal;
        foreach (var (start, end) in tops)
            AddTop(list, start, end);
        tops.Clear();
    }

    /// <summary>The pieces found on earlier frames, forgotten when the mesh has changed since.</summary>
    private Piece[] PiecesOf(Mesh mesh)
    {
        var key = (mesh, mesh.Vertices, mesh.Changes);
        if (piecesOf == key)
            return pieces;
        piecesOf = key;
        var pairs = mesh.Vertices.Length / 2;
        if (pieces.Length == pairs)
            Array.Clear(pieces);
        else
            pieces = new Piece[pairs];
        return pieces;
    }

    /// <summary>
    /// Plain colour that hides what is behind it fills as much faster without blending as it looks the same. Its
    /// smoothed top is still blended.
    /// </summary>
    private bool IsSolid(Mesh mesh, Surface surface)
    {
        if (surface is not { Blend: BlendMode.Normal, Texture: null, Color.A: >= 1 })
            return false;
        if (coloursOf.Mesh != mesh || coloursOf.Changes != mesh.Changes)
            coloursOf = (mesh, mesh.Changes, AreOpaque(mesh.Colors));
        return coloursOf.IsOpaque;
    }

    private static bool AreOpaque(Color[] colors)
    {
        foreach (var color in colors)
        {
            if (color.A < 1)
                return false;
        }
        return true;
    }

    private static bool Overlaps(Rect view, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (min, max) = (
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
        return min.X <= view.XMax && view.XMin <= max.X && min.Y <= view.YMax && view.YMin <= max.Y;
    }

    private void AddPiece(DrawList list, Mesh mesh, Color32 plain, Color tint, int from, int to)
    {
        var (positions, colors, uvs) = (mesh.Vertices, mesh.Colors, mesh.Uvs);
        int Add(int i) =>
            list.Add(
                positions[i],
                colors.Length > 0 ? list.Pack(colors[i] * tint) : plain,
                uvs.Length > 0 ? uvs[i] : default
            );

        // A piece that goes on from the last one shares its pair of vertices.
        var (start, startBelow) = shared.Pair == from ? (shared.Top, shared.Bottom) : (Add(from), Add(from + 1));
        var (end, endBelow) = (Add(to), Add(to + 1));
        list.Connect(end, endBelow, startBelow, start);
        shared = (to, end, endBelow);
        if (!SmoothTop)
            return;
        if (list.Blend == BlendMode.Opaque)
            tops.Add((start, end));
        else
            AddTop(list, start, end);
    }

    private static void AddTop(DrawList list, int start, int end)
    {
        var outwards = (list.Vertices[end].Position - list.Vertices[start].Position).Perpendicular.Normalized;
        list.Connect(start, end, list.AddFaded(end, outwards), list.AddFaded(start, outwards));
    }

    /// <summary>
    /// The last pair of a piece, and the tolerances for which it ends there: from the largest that a pair it takes in
    /// needs, up to (not including) the one that the pair after it needs. None is known while the end is 0.
    /// </summary>
    private readonly record struct Piece(int End, float Needed, float Refused)
    {
        public bool HoldsFor(float tolerance) => End > 0 && Needed <= tolerance && tolerance < Refused;

        /// <summary>As far on as both sides run straight.</summary>
        public static Piece Find(Vector2[] vertices, int from, float tolerance)
        {
            var (top, bottom) = (Course.From(vertices, from), Course.From(vertices, from + 1));
            var (to, needed) = (from + 2, 0f);
            while (to + 2 < vertices.Length)
            {
                // Either side's not a number carries through, and takes in no pair at any tolerance.
                var wanted = MathF.Max(top.Needs(vertices[to + 2]), bottom.Needs(vertices[to + 3]));
                if (!(wanted <= tolerance))
                    return new Piece(to, needed, float.IsNaN(wanted) ? float.PositiveInfinity : wanted);
                (to, needed) = (to + 2, MathF.Max(needed, wanted));
            }
            return new Piece(to, needed, float.PositiveInfinity);
        }
    }

    /// <summary>The line on which one side leaves a vertex.</summary>
    private readonly record struct Course(Vector2 Origin, Vector2 Direction)
    {
        public static Course From(Vector2[] vertices, int index) =>
            new(vertices[index], (vertices[index + 2] - vertices[index]).Normalized);

        /// <summary>
        /// The least tolerance within which the point lies on the course; not a number where none will do, for it
        /// lies behind the origin.
        /// </summary>
        public float Needs(Vector2 point) =>
            Vector2.Dot(Direction, point - Origin) > 0 ? MathF.Abs(Direction.Wedge(point - Origin)) : float.NaN;
    }
}
