using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Rendering;

/// <summary>
/// Triangles in an object's own space. The mesh keeps the arrays it is given and reads them on every frame, so writing
/// to a vertex moves it. Only <see cref="Triangles"/> must be assigned again after a change; whatever writes into the
/// arrays in place calls <see cref="MarkChanged"/>, so that what is worked out from them is worked out again.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Edge[]? outline;

    public Vector2[] Vertices
    {
        get;
        set => (field, Changes) = (value, Changes + 1);
    } = [];

    /// <summary>One for each vertex, or none at all. (0, 0) is the texture's bottom left.</summary>
    public Vector2[] Uvs
    {
        get;
        set => (field, Changes) = (value, Changes + 1);
    } = [];

    /// <summary>One for each vertex, or none at all.</summary>
    public Color[] Colors
    {
        get;
        set => (field, Changes) = (value, Changes + 1);
    } = [];

    /// <summary>Counts the changes to the vertices, their texture coordinates and their colours.</summary>
    public int Changes { get; private set; }

    /// <summary>Three vertex indices each, in either winding.</summary>
    public int[] Triangles
    {
        get;
        set => (field, outline) = (value, null);
    } = [];

    /// <summary>To be called after writing into <see cref="Vertices"/>, <see cref="Uvs"/> or <see cref="Colors"/>.</summary>
    public void MarkChanged() => Changes++;

    /// <summary>Measured anew on every read.</summary>
    public Rect Bounds
    {
        get
        {
            if (Vertices.Length == 0)
                return default;
            var (min, max) = (Vertices[0], Vertices[0]);
            foreach (var vertex in Vertices)
                (min, max) = (Vector2.Min(min, vertex), Vector2.Max(max, vertex));
            return Rect.FromCorners(min, max);
        }
    }

    /// <summary>The edges that belong to one triangle only.</summary>
    internal Edge[] Outline => outline ??= FindOutline();

    /// <summary>A rectangle that shades through the gradient from its bottom to its top: a sky without a texture.</summary>
    public static Mesh VerticalGradient(Rect rect, Gradient gradient)
    {
        var stops = gradient
            .Stops.Prepend((Time: 0, Color: gradient.Evaluate(0)))
            .Append((Time: 1, Color: gradient.Evaluate(1)))
            .ToArray();
        Vector2[] uvs = [.. stops.SelectMany(stop => new Vector2[] { new(0, stop.Time), new(1, stop.Time) })];
        return new Mesh
        {
            Vertices = [.. uvs.Select(rect.PointAt)],
            Uvs = uvs,
            Colors = [.. stops.SelectMany(stop => new[] { stop.Color, stop.Color })],
            Triangles = StripTriangles(stops.Length),
        };
    }

    /// <summary>The triangles of a band whose vertices come in pairs, one on each side.</summary>
    public static int[] StripTriangles(int pairs) =>
        [
            .. Enumerable
                .Range(0, Math.Max(0, pairs - 1))
                .SelectMany(i => new[] { 0, 2, 1, 1, 2, 3 }.Select(corner => 2 * i + corner)),
        ];

    private Edge[] FindOutline()
    {
        var unpaired = new Dictionary<(int, int), Edge>();
        for (var i = 0; i < Triangles.Length; i++)
        {
            var first = i - i % 3;
            var edge = new Edge(Triangles[i], Triangles[first + (i + 1) % 3], Triangles[first + (i + 2) % 3]);
            var key = (Math.Min(edge.From, edge.To), Math.Max(edge.From, edge.To));
            if (!unpaired.Remove(key))
                unpaired.Add(key, edge);
        }
        return [.. unpaired.Values];
    }

    internal readonly record struct Edge(int From, int To, int Opposite);
}
