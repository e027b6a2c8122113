/*
 * Draws one emblem per tank type and registers the three under their types. Storage reads the
 * emblem fields, so it must stay below them.
 */
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Loading;

namespace Korvane.Content.Economy;

/// <summary>The emblems of the tank types: a diamond cut into one, two or three bars, in the colour of the type's cards.</summary>
public static class TankTypeIcons
{
    public static readonly Sprite Light = Emblem("light", "#6fdc5a", "");
    public static readonly Sprite Medium = Emblem("medium", "#4f9bf0", "M27 27 69 69");
    public static readonly Sprite Heavy = Emblem("heavy", "#ff5a4d", "M20 34 62 76M34 20 76 62");

    public static readonly TankTypeIconStorage Storage = new()
    {
        Name = "Registries/TankTypeIcons",
        References = [new(TankType.Light, Light), new(TankType.Medium, Medium), new(TankType.Heavy, Heavy)],
    };

    /// <summary>
    /// The cuts are added to the path of the outline and so get the same stroke. Their ends must
    /// lie on the diamond's edges, where x + y is 54 or 138: "M27 27 69 69" runs from one to the
    /// other. An empty string leaves the diamond whole.
    /// </summary>
    private static Sprite Emblem(string name, string colour, string cuts) =>
        Art.Inline(
            $"Economy/TankTypes/{name}",
            (96, 96),
            $"""
            <path d="M48 6 90 48 48 90 6 48Z" fill="{colour}"/>
            <path d="M48 6 70 28H26Z" fill="#fff" opacity=".4"/>
            <path d="M48 90 74 64H22Z" fill="#1b1530" opacity=".25"/>
            <path d="M48 6 90 48 48 90 6 48Z{cuts}" fill="none" stroke="#1b1530" stroke-width="7" stroke-linejoin="round"/>
            """
        );
}
