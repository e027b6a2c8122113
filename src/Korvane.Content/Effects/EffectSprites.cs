/*
 * Draws each particle picture once, as a static sprite. A field hands Draw a piece of SVG laid out
 * in a 64 by 64 square; Draw wraps it in a white group and passes it to Art.Inline. Shapes that
 * name no fill inherit that white, while a darker fill on a shape of its own gives shade. The
 * colour of a layer comes later, from ParticleRecipes.Particles.
 */
using Korvane.Engine.Rendering;

namespace Korvane.Content.Effects;

/// <summary>The pictures of particles. They are white or grey, so that every effect can colour them.</summary>
public static class EffectSprites
{
    public static readonly Sprite Disc = Draw("disc", """<circle cx="32" cy="32" r="31"/>""");

    /// <summary>A lump of cloud in two tones.</summary>
    public static readonly Sprite Puff = Draw(
        "puff",
        """
        <g fill="#d8d4e2"><circle cx="32" cy="34" r="24"/><circle cx="16" cy="37" r="15"/><circle cx="47" cy="39" r="16"/><circle cx="31" cy="48" r="15"/></g>
        <circle cx="25" cy="20" r="17"/><circle cx="44" cy="25" r="16"/><circle cx="15" cy="33" r="13"/><circle cx="32" cy="33" r="18"/>
        """
    );

    /// <summary>
    /// Opacity is 1 at the heart, 0.5 at 35% of the radius and 0.12 at 70%, and reaches 0 where the
    /// circle meets the border, so no rim shows.
    /// </summary>
    public static readonly Sprite Glow = Draw(
        "glow",
        """
        <radialGradient id="g"><stop stop-color="#fff"/><stop offset=".35" stop-color="#fff" stop-opacity=".5"/>
        <stop offset=".7" stop-color="#fff" stop-opacity=".12"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
        <circle cx="32" cy="32" r="32" fill="url(#g)"/>
        """,
        maxResolution: 128
    );

    /// <summary>
    /// Without a fill of none the ring would inherit white from Draw's group and become a disc.
    /// </summary>
    public static readonly Sprite Ring = Draw(
        "ring",
        """<circle cx="32" cy="32" r="30" fill="none" stroke="#fff" stroke-width="2.2"/>"""
    );

    public static readonly Sprite Bubble = Draw(
        "bubble",
        """<circle cx="32" cy="32" r="27" fill-opacity=".35" stroke="#fff" stroke-width="8"/><circle cx="23" cy="23" r="7"/>"""
    );

    /// <summary>A jagged star, for the first instant of a bang.</summary>
    public static readonly Sprite Flash = Draw(
        "flash",
        """<path d="M32 0l5 18 15-11-7 18 19 2-17 9 12 15-18-6-2 19-8-17-13 13 3-18-20 0 17-11-14-13 20 3z"/>"""
    );

    public static readonly Sprite Sparkle = Draw(
        "sparkle",
        """<path d="M32 0Q35 29 64 32 35 35 32 64 29 35 0 32 29 29 32 0z"/>"""
    );

    /// <summary>
    /// The grey outline goes first and the white facet over its upper part, so the lower edge stays
    /// in shade.
    /// </summary>
    public static readonly Sprite Clod = Draw(
        "clod",
        """<path d="M6 22 30 4 56 14 60 42 36 60 10 50z" fill="#b4aebe"/><path d="M6 22 30 4 56 14 44 36 18 40z"/>"""
    );

    /// <summary>Points to the right.</summary>
    public static readonly Sprite Shard = Draw(
        "shard",
        """<path d="M0 32 20 18 64 32 20 46z" fill="#bcd4f0"/><path d="M0 32 20 18 64 32z"/>""",
        pivot: new Vector2(0.3f, 0.5f)
    );

    /// <summary>Stands on its origin.</summary>
    public static readonly Sprite Flame = Draw(
        "flame",
        """<path d="M35 0C34 16 52 24 52 43a20 20 0 0 1-40 0C12 32 18 28 19 19 23 22 24 25 25 27 25 16 27 7 35 0z"/>""",
        pivot: new Vector2(0.5f, 0.1f)
    );

    public static readonly Sprite Snowflake = Draw(
        "snowflake",
        """<path d="M32 4V60M8 18 56 46M8 46 56 18M24 9l8 8 8-8M24 55l8-8 8 8" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round"/>"""
    );

    /// <summary>A gun's fire, which leaves its origin to the right.</summary>
    public static readonly Sprite Tongue = Draw(
        "tongue",
        """<path d="M0 32 6 24 14 8 19 23 36 15 33 26 64 32 33 38 36 49 19 41 14 56 6 40z"/>""",
        pivot: new Vector2(0, 0.5f)
    );

    /// <summary>
    /// Ten wedges stand 36 degrees apart, and each spans about 18 (10 wide at a distance of 32), so
    /// the gaps match the rays. The gradient is in the picture's units, which makes the wedges fade
    /// from the common centre and not within their own boxes.
    /// </summary>
    public static readonly Sprite Rays = Draw(
        "rays",
        $"""
        <radialGradient id="g" gradientUnits="userSpaceOnUse" cx="32" cy="32" r="32"><stop stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
        {string.Concat(
            Enumerable.Range(0, 10).Select(ray =>
                $"""<path d="M32 32 27 0H37z" fill="url(#g)" transform="rotate({36 * ray} 32 32)"/>"""
            )
        )}
        """,
        maxResolution: 512
    );

    /// <summary>
    /// The pivot is in shares of the picture, not in its 64 units: Tongue's (0, 0.5) is the middle
    /// of the left edge, where its path begins.
    /// </summary>
    private static Sprite Draw(string name, string elements, Vector2? pivot = null, int maxResolution = 256) =>
        Art.Inline(
            $"Effects/Sprites/{name}",
            (64, 64),
            $"""<g fill="#fff">{elements}</g>""",
            1,
            pivot,
            maxResolution: maxResolution
        );
}
