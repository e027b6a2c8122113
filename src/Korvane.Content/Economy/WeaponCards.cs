/*
 * Draws the weapon cards of the three tank types and registers them by card type. Shell makes one
 * upright shell as SVG text, a card joins one to three of them, and Card sets that same group into
 * two pictures, a large one of the shells alone and a small framed one. Storage must stay below
 * the cards, because it copies their references while the class is initialized.
 */
using Korvane.Game.Data.Weapons;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Content.Economy;

/// <summary>The pictures of the weapon cards: the heavier the tank type, the fatter the shell.</summary>
public static class WeaponCards
{
    /// <summary>
    /// The long middle shell comes last, so it is painted over its two neighbours.
    /// </summary>
    public static readonly WeaponCardAssets Light = Card(
        "light",
        new("#b6f59a", "#6fdc5a", "#35964a"),
        Shell(-19, 9, 74) + Shell(19, 9, 74) + Shell(0, 9, 90)
    );

    public static readonly WeaponCardAssets Medium = Card(
        "medium",
        new("#a5d2ff", "#4f9bf0", "#2f62b3"),
        Shell(-14, 14, 88) + Shell(14, 14, 88)
    );

    public static readonly WeaponCardAssets Heavy = Card(
        "heavy",
        new("#ffa79b", "#ff5a4d", "#b3313a"),
        Shell(0, 25, 94)
    );

    public static readonly WeaponCardAssetsStorage Storage = new()
    {
        Name = "Registries/WeaponCards",
        References =
        [
            new(WeaponCardType.WeaponCardLight, Light),
            new(WeaponCardType.WeaponCardMedium, Medium),
            new(WeaponCardType.WeaponCardHeavy, Heavy),
        ],
    };

    private static WeaponCardAssets Card(string name, Tones paint, string shells)
    {
        // Shell leaves the nose without a fill, and this group supplies it. Without the group the
        // noses would be black, the SVG default.
        var painted = $"""<g fill="{paint.Base}">{shells}</g>""";
        return new WeaponCardAssets
        {
            Name = $"Economy/WeaponCards/{name}",
            WeaponIconBig = Art.Inline(
                $"Economy/WeaponCards/{name}/shells",
                (120, 120),
                $"""<g transform="translate(60 60) rotate(30)">{painted}</g>"""
            ),
            FullCardIconSmall = Art.Inline(
                $"Economy/WeaponCards/{name}/card",
                (96, 120),
                $"""
                <rect x="4" y="4" width="88" height="112" rx="14" fill="{paint.Base}" stroke="#1b1530" stroke-width="6"/>
                <rect x="13" y="13" width="70" height="94" rx="7" fill="{paint.Shade}"/>
                <circle cx="48" cy="60" r="31" fill="{paint.Light}"/>
                <g transform="translate(48 60) rotate(24) scale(.78)">{painted}</g>
                """
            ),
        };
    }

    /// <summary>An upright shell about the origin, whose nose takes the fill of the group around it.</summary>
    private static string Shell(int x, int radius, int length)
    {
        // The foot is fixed at 44, so a longer shell grows upwards. The casing takes three fifths
        // of the length in whole numbers: for 94, the top is -50, 94 * 3 / 5 is 56, and the neck
        // is -12.
        var (top, neck, foot) = (44 - length, 44 - length * 3 / 5, 44);
        var (left, right) = (x - radius, x + radius);
        // The control height of the nose's two curves, a little above the middle between tip and
        // neck: for a top of -50 and a neck of -12 it is -35.
        var shoulder = (top + neck) / 2 - 4;
        // The shade keeps 2.5 away from the neck and the right edge, half the stroke width, so
        // that it doesn't paint over the outline. The base comes last and covers the casing's
        // lower end.
        return $"""
            <g stroke="#1b1530" stroke-width="5" stroke-linejoin="round">
              <path d="M{left} {neck}Q{left} {shoulder} {x} {top}Q{right} {shoulder} {right} {neck}Z"/>
              <path d="M{left} {neck}H{right}V{foot}H{left}Z" fill="#ffc93d"/>
            </g>
            <path d="M{x + radius / 3} {neck + 2.5}H{right - 2.5}V{foot}H{x + radius / 3}Z" fill="#d1821e"/>
            <path d="M{x - radius / 3} {neck + 8}V{foot
                - 16}" stroke="#fff0b3" stroke-width="4" stroke-linecap="round"/>
            <rect x="{left - 1}" y="{foot - 8}" width="{2 * radius + 2}" height="10" rx="3" fill="#d1821e"
                  stroke="#1b1530" stroke-width="5"/>
            """;
    }
}
