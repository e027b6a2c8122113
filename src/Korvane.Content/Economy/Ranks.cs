/*
 * Draws a shield for each rank of the road and builds the registry that ties a rank to its assets
 * and its name. The position in Badges is the rank: Storage counts the badges to make its configs,
 * so adding a badge adds a rank. Badge draws the shield, and Chevron and Star supply the marks
 * that it puts on top.
 */
using Korvane.Content.Texts;
using Korvane.Engine.Rendering;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Menus.Progression;

namespace Korvane.Content.Economy;

/// <summary>The ranks of the progression road and their badges.</summary>
public static class Ranks
{
    /// <summary>By rank: chevrons on bronze and steel, then stars on blue, purple and gold.</summary>
    public static readonly IReadOnlyList<Sprite> Badges =
    [
        Badge(0, new("#e39a5b", "#c47339", "#8f4d2b"), Chevron(44)),
        Badge(1, new("#e39a5b", "#c47339", "#8f4d2b"), Chevron(34) + Chevron(54)),
        Badge(2, new("#c3cbe2", "#8f9cc0", "#646f96"), Chevron(24) + Chevron(44) + Chevron(64)),
        Badge(3, new("#86c1ff", "#4f9bf0", "#2f62b3"), Star(48, 52, 1.5f)),
        Badge(4, new("#86c1ff", "#4f9bf0", "#2f62b3"), Star(48, 38, 1.1f) + Chevron(62)),
        Badge(5, new("#d3a3ff", "#b06cf0", "#7a42bd"), Star(48, 36, 1) + Star(48, 69, 1)),
        Badge(6, new("#d3a3ff", "#b06cf0", "#7a42bd"), Star(32, 39, 0.9f) + Star(64, 39, 0.9f) + Star(48, 68, 0.9f)),
        Badge(7, new("#ffe38f", "#ffb43d", "#d1821e"), Star(48, 55, 2) + Star(48, 55, 0.8f, "#ff5a4d")),
    ];

    /// <summary>
    /// Has to stay below Badges: static fields are initialized in textual order, and Select would
    /// throw on a list that is still null.
    /// </summary>
    public static readonly RanksStorage Storage = new()
    {
        Name = "Registries/Ranks",
        Configs =
        [
            .. Badges.Select(
                (_, rank) => new RankConfig(rank, AssetLink.To(AssetsPath(rank)), EconomyTexts.RankName(rank))
            ),
        ],
    };

    /// <summary>The name of a rank's <see cref="RankAssets"/>.</summary>
    public static string AssetsPath(int rank) => $"Ranks/{rank}";

    /// <summary>
    /// The group around the insignia gives them their stroke colour and joins, so a mark sets its
    /// own fill and stroke width. The rank goes into the sprite's name and should equal the badge's
    /// place in the list.
    /// </summary>
    private static Sprite Badge(int rank, Tones field, string insignia) =>
        Art.Inline(
            $"Economy/RankBadges/{rank}",
            (96, 112),
            $"""
            <path d="M48 5 89 17V60Q89 90 48 107Q7 90 7 60V17Z" fill="{field.Base}"/>
            <path d="M48 5 89 17V60Q89 90 48 107Z" fill="{field.Shade}"/>
            <path d="M48 5 89 17V26L48 14 7 26V17Z" fill="{field.Light}"/>
            <g stroke="#1b1530" stroke-linejoin="round">
              <path d="M48 5 89 17V60Q89 90 48 107Q7 90 7 60V17Z" fill="none" stroke-width="6"/>
              {insignia}
            </g>
            """
        );

    /// <summary>
    /// The tip is at y and the feet end at y + 24. An arm is 12 high, so chevrons set 20 apart, as
    /// at 34 and 54, leave 8 between them, of which their outlines take 4.
    /// </summary>
    private static string Chevron(int y) =>
        $"""<path d="M48 {y}l23 12v12l-23-12-23 12v-12Z" fill="#fff" stroke-width="4"/>""";

    /// <summary>
    /// The star is drawn about the origin and then scaled and moved, so x and y are its centre.
    /// Scaling would thicken the outline too, so its width is divided by the scale first: at scale
    /// 2 it is 1.75, which comes out as 3.5 again.
    /// </summary>
    private static string Star(int x, int y, float scale, string fill = "#fff") =>
        $"""
            <path d="M0-16 5-6 16-5 8 3 10 14 0 9-10 14-8 3-16-5-5-6Z" transform="translate({x} {y}) scale({scale})"
                  fill="{fill}" stroke-width="{3.5f / scale}"/>
            """;
}
