/*
 * Writes the soil as an SVG document that repeats without a visible seam. Tile wraps Document in a
 * sprite; Document lays a background, then the strata from Stratum and Wave, then the stones from
 * Stone. All of them draw from one seeded random source, so the order of the calls decides the
 * pattern, and two tiles differ only in their colours.
 */
using Korvane.Engine.Rendering;

namespace Korvane.Content.Battlefields;

/// <summary>Draws a seamless tile of soil: wavy strata, and stones scattered among them.</summary>
internal static class SoilDrawing
{
    private const int Strata = 5;
    private const int StoneColumns = 9;
    private const int StoneRows = 6;

    /// <summary>In world units.</summary>
    public static Vector2 Size => new(112, 56);

    public static Sprite Tile(string name, Color soil, Color stones) =>
        new(name, () => Document(soil, stones)) { MaxResolution = 2048 };

    private static string Document(Color soil, Color stones)
    {
        var random = new RandomSource(seed: 11);
        // Both sequences are lazy and run when they are joined into the text below, strata first.
        // Reading either one twice would draw further random numbers and change the picture.
        var strata = Enumerable.Range(0, Strata).Select(row => Stratum(row, random));
        var scatter = Enumerable.Range(0, StoneColumns * StoneRows).Select(cell => Stone(cell, stones, random));
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Size.X} {Size.Y}">
            <rect x="-1" y="-1" width="{Size.X + 2}" height="{Size.Y + 2}" fill="{soil}"/>
            <g fill="{Palette.Outline}" opacity=".13">{string.Concat(strata)}</g>
            {string.Concat(scatter)}
            </svg>
            """;
    }

    private static string Stratum(int row, RandomSource random)
    {
        // Rows are 56 / 5 = 11.2 apart, with the first middle at 5.6. Half the thickness is at
        // most 2.3 and the wave at most 2.7, so a stratum stays at least 0.6 inside the top and
        // bottom edges.
        var (middle, half) = ((row + 0.5f) * Size.Y / Strata, random.Range(1.3f, 2.3f));
        var phase = random.Range(0, MathF.Tau);
        // The lower edge is reversed so that the points run around the shape; otherwise the
        // polygon would cross itself.
        var outline = Wave(middle - half, phase)
            .Concat(Wave(middle + half, phase + random.Range(0.3f, 0.9f)).Reverse());
        return $"""<polygon points="{string.Join(' ', outline)}"/>""";
    }

    /// <summary>Whole periods across the tile, so that its two sides meet.</summary>
    private static IEnumerable<string> Wave(float y, float phase) =>
        from x in Enumerable.Range(-1, (int)Size.X + 3)
        let angle = MathF.Tau * x / Size.X
        select $"{x},{y + 1.9f * MathF.Sin(angle + phase) + 0.8f * MathF.Sin(3 * angle + 2 * phase):0.##}";

    /// <summary>One somewhere in each cell of a grid, which spreads them evenly and keeps them off the seams.</summary>
    private static string Stone(int cell, Color color, RandomSource random)
    {
        // Squaring favours small stones: a draw of 0.5 gives 1.65, and the width stays between 1
        // and 3.6.
        var width = 1 + 2.6f * MathF.Pow(random.Value(), 2);
        var cellSize = Size / new Vector2(StoneColumns, StoneRows);
        // Leaves 0.6 of the stone's width free on either side. The widest stone needs 4.32, well
        // within a cell of about 12.4 by 9.3, so the range cannot turn negative.
        var inset = new Vector2(random.Value(), random.Value()) * (cellSize - new Vector2(1.2f * width));
        var center =
            new Vector2(cell % StoneColumns, cell / StoneColumns) * cellSize + new Vector2(0.6f * width) + inset;
        // The transforms apply from right to left: the middle of the 20 by 16 view box moves to
        // the origin, and only then is the stone scaled, turned and put in place. The pair -10 -8
        // must therefore follow the view box.
        return $"""
            <g opacity="{random.Range(
                0.55f,
                0.95f
            ):0.##}" transform="translate({center.X} {center.Y}) rotate({random.Range(-25, 25)}) scale({width
                / Stones.ViewBox.Width}) translate(-10 -8)">
            {Stones.Elements(cell % Stones.Shapes.Count, color)}
            </g>
            """;
    }
}
