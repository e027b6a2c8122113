/*
 * Builds the SVG sprites of the chests once, when ById is first read. The constructor turns two
 * materials and a badge into two strings of shapes, BodyOf for the lower half and LidOf for the
 * upper, and makes the closed picture by joining them. Chests reads ById for its icons and for its
 * list of chest data, so an entry added here reaches both, while the prices and the chain in
 * Chests have to be extended by hand.
 */
using Korvane.Engine.Rendering;

namespace Korvane.Content.Economy;

/// <summary>One chest's drawing: whole, and as a lid and a body that share its frame, for the opening.</summary>
public sealed class ChestArt
{
    /// <summary>
    /// The space before the closing quotes is needed: a raw string can't end in a quote mark that
    /// touches its own delimiter.
    /// </summary>
    private const string Ink = """stroke="#1b1530" stroke-width="7" stroke-linejoin="round" """;

    /// <summary>
    /// The ids are constants, so using them here doesn't start the initializer of Chests, which
    /// itself reads this dictionary.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ChestArt> ById = new Dictionary<string, ChestArt>
    {
        [Chests.Common] = new(
            Chests.Common,
            new("#e39a5b", "#c47339", "#8f4d2b"),
            new("#e3e8f5", "#a9b3cf", "#737ea1"),
            Keyhole
        ),
        [Chests.Rare] = new(Chests.Rare, new("#86c1ff", "#4f9bf0", "#2f62b3"), Gold, Star),
        [Chests.Epic] = new(Chests.Epic, new("#d3a3ff", "#a35fe8", "#6b36ad"), Gold, Jewel, Crown),
    };

    private ChestArt(string id, Tones wood, Tones metal, string badge, string crest = "")
    {
        var body = BodyOf(wood, metal);
        // SVG paints in document order, so the crest goes behind the lid and the badge on top of
        // its lock plate.
        var lid = crest + LidOf(wood, metal) + badge;
        // The lid follows the body because its rim, at y 92 to 111, has to cover the body's top
        // edge at y 104.
        Closed = Art.Inline($"Economy/{id}", (200, 190), body + lid);
        Body = Art.Inline($"Economy/{id}/body", (200, 190), body);
        Lid = Art.Inline($"Economy/{id}/lid", (200, 190), lid);
    }

    public Sprite Closed { get; }

    public Sprite Body { get; }

    public Sprite Lid { get; }

    /// <summary>
    /// Gold and the shapes below are computed properties, so ById can use them while it is being
    /// initialized. As static fields declared after it, they would still be null then.
    /// </summary>
    private static Tones Gold => new("#fff0b3", "#ffc93d", "#d1821e");

    private static string Keyhole =>
        """<path d="M100 96a7 7 0 0 1 4 13l2 12H94l2-12a7 7 0 0 1 4-13Z" fill="#1b1530"/>""";

    private static string Star =>
        """
            <path d="m100 93 4.6 9.6 10.4 1.4-7.6 7.4 1.9 10.4-9.3-5-9.3 5 1.9-10.4L85 104l10.4-1.4Z"
                  fill="#fff" stroke="#1b1530" stroke-width="3.5" stroke-linejoin="round"/>
            """;

    private static string Jewel =>
        """
            <path d="M100 92l14 16-14 18-14-18Z" fill="#ff5a8a" stroke="#1b1530" stroke-width="4" stroke-linejoin="round"/>
            <path d="M100 96v12h-10Z" fill="#ffd0df"/>
            """;

    /// <summary>
    /// The base of the crown is at y 44 and the top of the lid at y 40, so the lid hides the lowest
    /// four units and the crown seems to stand behind it.
    /// </summary>
    private static string Crown =>
        $"""
            <path d="M70 44 63 12l22 13L100 5l15 20 22-13-7 32Z" fill="#ffc93d" {Ink}/>
            <circle cx="100" cy="26" r="5" fill="#ff5a8a"/>
            """;

    /// <summary>
    /// The outline is drawn after the wood and before the metal straps, so the straps cross it and
    /// end at y 183, three units below the wood.
    /// </summary>
    private static string BodyOf(Tones wood, Tones metal) =>
        $"""
            <path d="M20 104H180L173 180H27Z" fill="{wood.Base}"/>
            <path d="M20 104H180L178 124H22ZM26 164H174L173 180H27Z" fill="{wood.Shade}"/>
            <path d="M24 144H176" stroke="{wood.Shade}" stroke-width="3"/>
            <path d="M20 104H180L173 180H27Z" fill="none" {Ink}/>
            <path d="M40 104H62V183H43ZM138 104H160L157 183H138Z" fill="{metal.Base}" {Ink}/>
            <path d="M44 108H58V124H45ZM142 108H156L155 124H142Z" fill="{metal.Shade}"/>
            <g fill="{metal.Shade}">
              <circle cx="52" cy="140" r="3"/><circle cx="52" cy="166" r="3"/>
              <circle cx="148" cy="140" r="3"/><circle cx="148" cy="166" r="3"/>
            </g>
            """;

    /// <summary>
    /// The lock plate, x 78 to 122 and y 84 to 138, comes last, and a badge must fit inside it,
    /// centred on x 100.
    /// </summary>
    private static string LidOf(Tones wood, Tones metal) =>
        $"""
            <path d="M16 100V82Q16 40 56 40H144Q184 40 184 82V100Z" fill="{wood.Base}"/>
            <path d="M23 62Q32 40 56 40H144Q168 40 177 62Z" fill="{wood.Light}"/>
            <path d="M18 78H182" stroke="{wood.Shade}" stroke-width="3"/>
            <path d="M16 100V82Q16 40 56 40H144Q184 40 184 82V100Z" fill="none" {Ink}/>
            <path d="M38 100V76Q38 46 52 37H72Q61 48 61 76V100ZM162 100V76Q162 46 148 37H128Q139 48 139 76V100Z"
                  fill="{metal.Base}" {Ink}/>
            <path d="M47 70Q48 54 56 45M153 70Q152 54 144 45" fill="none" stroke="{metal.Light}" stroke-width="5"
                  stroke-linecap="round"/>
            <rect x="11" y="92" width="178" height="19" rx="7" fill="{metal.Base}" {Ink}/>
            <path d="M20 99H180" stroke="{metal.Light}" stroke-width="4" stroke-linecap="round"/>
            <path d="M78 84H122V118Q122 128 100 138Q78 128 78 118Z" fill="{metal.Base}" {Ink}/>
            <path d="M82 88H118V95H82Z" fill="{metal.Light}"/>
            """;
}
