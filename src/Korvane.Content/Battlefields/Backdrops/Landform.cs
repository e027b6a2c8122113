using System.Globalization;
using Korvane.Engine.Rendering;

namespace Korvane.Content.Battlefields.Backdrops;

/// <summary>The three tones of a row of landforms, and the mist into which all of them fade at its foot.</summary>
internal sealed record Tones(Color Lit, Color Shade, Color Accent, Color Mist)
{
    public static Tones Of(string lit, string shade, string accent, string mist) =>
        new(Color.Hex(lit), Color.Hex(shade), Color.Hex(accent), Color.Hex(mist));

    public Tones Hazed(float share) =>
        new(Color.Lerp(Lit, Mist, share), Color.Lerp(Shade, Mist, share), Color.Lerp(Accent, Mist, share), Mist);
}

/// <summary>
/// A mountain, a mesa or a dune: a silhouette, its shaded side, and patches of snow, rock or leaves. Each is a list of
/// points "x,y" in a box of 100 by 100, with y up. A leading "~" rounds its corners.
/// </summary>
internal sealed class Landform(string silhouette, string shade, params string[] accents)
{
    public Mesh[] Meshes(Tones tones) =>
        [
            Facet(silhouette, tones.Lit, tones.Mist),
            Facet(shade, tones.Shade, tones.Mist),
            .. accents.Select(accent => Facet(accent, tones.Accent, tones.Mist)),
        ];

    /// <summary>One unit wide and high, standing on the origin.</summary>
    private static Mesh Facet(string points, Color color, Color mist)
    {
        Vector2[] outline = [.. points.TrimStart('~').Split(' ').Select(Parse)];
        if (points.StartsWith('~'))
            outline = [.. Polygons.CutCorners(Polygons.CutCorners(outline)).Distinct()];
        return new Mesh
        {
            Vertices = outline,
            Colors = [.. outline.Select(point => Color.Lerp(mist, color, point.Y))],
            Triangles = Polygons.Triangulate(outline),
        };
    }

    private static Vector2 Parse(string point)
    {
        var parts = Array.ConvertAll(point.Split(','), part => float.Parse(part, CultureInfo.InvariantCulture));
        return new Vector2(parts[0] - 50, parts[1]) / 100;
    }
}
