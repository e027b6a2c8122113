/*
 * Holds the tintable sprites that Vistas hands to the Backdrop painters: plants for Hills, the
 * rest for Drifting and Luminary. Each width holds at a scale of 1 and the painter's scale
 * multiplies it: Hills draws scales from 0.6 to 1.2, so a pine comes out 3.6 to 7.2 wide.
 */
using Korvane.Engine.Rendering;

namespace Korvane.Content.Battlefields.Backdrops;

/// <summary>The small things of a background, drawn in white and greys for tinting.</summary>
public static class Props
{
    public static readonly Sprite Pine = Plant("pine", width: 6);
    public static readonly Sprite Cactus = Plant("cactus", width: 4.4f);
    public static readonly Sprite Palm = Plant("palm", width: 10);
    public static readonly Sprite Canopy = Plant("canopy", width: 11);
    public static readonly Sprite Snag = Plant("snag", width: 6);

    public static readonly Sprite Cloud = Art.File("Battlefields/Backdrops/cloud.svg", width: 32, maxResolution: 640);
    public static readonly Sprite Streak = Art.File("Battlefields/Backdrops/streak.svg", width: 44, maxResolution: 640);
    public static readonly Sprite Birds = Art.File("Battlefields/Backdrops/birds.svg", width: 11);
    /// <summary>
    /// One unit wide, like the sun, because Luminary passes the wanted width straight in as the
    /// scale; another width here would multiply the size of the disc.
    /// </summary>
    public static readonly Sprite Moon = Art.File("Battlefields/Backdrops/moon.svg", width: 1, maxResolution: 512);

    public static readonly Sprite Sun = Art.Inline(
        "Battlefields/Backdrops/sun",
        (100, 100),
        """<circle cx="50" cy="50" r="49" fill="#fff" opacity=".18"/><circle cx="50" cy="50" r="40" fill="#fff"/>""",
        width: 1,
        maxResolution: 512
    );

    /// <summary>Its foot is sunk a little, so that it stands on a slope too.</summary>
    private static Sprite Plant(string name, float width) =>
        Art.File($"Battlefields/Backdrops/{name}.svg", width, pivot: new(0.5f, 0.12f));
}
