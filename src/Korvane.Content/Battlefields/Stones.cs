/*
 * Holds a few stone outlines and turns them into SVG. Elements gives the bare polygons, which Draw
 * wraps into a sprite and SoilDrawing sets straight into its tile. Shapes and the Pebble template
 * serve the loose stones of a terrain. ViewBox and Outlines must stay above Shapes, whose
 * initializer reads both.
 */
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Battle.Terrain.Pebbles;

namespace Korvane.Content.Battlefields;

/// <summary>The stones in the soil, under the grass and in the air: a few facets, lit from above.</summary>
public static class Stones
{
    internal static readonly (float Width, float Height) ViewBox = (20, 16);

    /// <summary>
    /// Coordinates lie within ViewBox, by whose width SoilDrawing scales them. A further outline
    /// joins Shapes by itself, and with it the choice of stones in the soil.
    /// </summary>
    private static readonly (string Body, string Top)[] Outlines =
    [
        ("1,8 5,2 14,1 19,7 16,14 6,15", "1,8 5,2 14,1 19,7 13,9 6,10"),
        ("1,10 4,4 11,2 18,5 19,11 12,14 4,14", "1,10 4,4 11,2 18,5 14,9 7,11"),
        ("2,6 9,1 17,4 18,12 10,15 3,12", "2,6 9,1 17,4 12,10 5,9"),
    ];

    /// <summary>White, for tinting, and one unit wide.</summary>
    public static readonly IReadOnlyList<Sprite> Shapes =
    [
        .. Outlines.Select((_, shape) => Draw($"Ground/stone_{shape}", shape, Color.White)),
    ];

    /// <summary>
    /// The resolver moves the root, and the picture hangs below it as a child, so it follows along.
    /// </summary>
    public static readonly Template<Pebble> Pebble = Template.Of(
        "Terrains/pebble",
        root =>
            root.Add(
                new Pebble
                {
                    SpriteRenderer = root.AddChild("Picture").Add(new SpriteRenderer()),
                    Resolver = root.Add(
                        new SplinePathManualResolver { TargetTransform = root.Transform, ClampPosition = false }
                    ),
                }
            )
    );

    internal static Sprite Draw(string name, int shape, Color color) =>
        Art.Inline(name, ViewBox, Elements(shape, color), width: 1);

    /// <summary>
    /// The darker body comes first and the lit top is painted over it; in the other order the body
    /// would hide the top.
    /// </summary>
    internal static string Elements(int shape, Color color) =>
        $"""
            <polygon points="{Outlines[shape].Body}" fill="{color.Darker(0.16f)}"/>
            <polygon points="{Outlines[shape].Top}" fill="{color}"/>
            """;
}
