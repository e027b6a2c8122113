/*
 * Draws the dev menu's icons from SVG elements written in the code and keeps them as sprites in
 * one list. Both menus read that list by position: TabsWidget receives all of it, and the legacy
 * menu picks one entry for its open button.
 */
using Korvane.Engine.Rendering;

namespace Korvane.Content.Screens.DevMenu;

/// <summary>The icons of the dev menu's tabs, each named after its value of the tab bar's icons, in lower case.</summary>
internal static class TabIcons
{
    /// <summary>
    /// White body with a dark edge, for the closed shapes. The cart's basket writes its own stroke
    /// instead, since it is an open line without a fill.
    /// </summary>
    private const string Ink = "fill=\"#fff\" stroke=\"#1b1530\" stroke-width=\"5\" stroke-linejoin=\"round\"";

    /// <summary>
    /// The order matters. Counting from 0 the gear is number 4, and LegacyTemplates asks for it as
    /// All[4], so an icon inserted before it would change the picture on that menu's open button.
    /// </summary>
    public static Sprite[] All { get; } =
    [
        Icon(
            "cart",
            $"""<path d="M8 20h14l10 40h40l10-28H28" fill="none" stroke="#fff" stroke-width="9" stroke-linejoin="round"/><circle cx="38" cy="76" r="8" {Ink}/><circle cx="66" cy="76" r="8" {Ink}/>"""
        ),
        Icon(
            "cross",
            $"""<path d="M22 12l28 28 28-28 10 10-28 28 28 28-10 10-28-28-28 28-10-10 28-28-28-28z" {Ink}/>"""
        ),
        Icon(
            "dice",
            $"""<rect x="12" y="12" width="76" height="76" rx="14" {Ink}/><circle cx="32" cy="32" r="7" fill="#1b1530"/><circle cx="50" cy="50" r="7" fill="#1b1530"/><circle cx="68" cy="68" r="7" fill="#1b1530"/>"""
        ),
        Icon("flask", $"""<path d="M38 10h24v8h-4v22l26 44H16l26-44V18h-4z" {Ink}/>"""),
        Icon(
            "gear",
            $"""<path d="M43 8h14l3 12 10 5 11-6 10 10-6 11 5 10 12 3v14l-12 3-5 10 6 11-10 10-11-6-10 5-3 12H43l-3-12-10-5-11 6-9-10 6-11-5-10-12-3V43l12-3 5-10-6-11 9-10 11 6 10-5z" {Ink}/><circle cx="50" cy="50" r="14" fill="#1b1530"/>"""
        ),
        Icon("home", $"""<path d="M50 10l42 38H80v40H60V64H40v24H20V48H8z" {Ink}/>"""),
        Icon(
            "image",
            $"""<rect x="10" y="18" width="80" height="64" rx="8" {Ink}/><path d="M18 74l22-28 16 18 10-10 18 20z" fill="#4f9bf0"/><circle cx="68" cy="36" r="7" fill="#ffc93d"/>"""
        ),
        Icon(
            "images",
            $"""<rect x="22" y="10" width="68" height="54" rx="8" {Ink}/><rect x="10" y="32" width="68" height="54" rx="8" {Ink}/><path d="M18 80l18-22 14 14 8-8 14 16z" fill="#4f9bf0"/>"""
        ),
        Icon(
            "palette",
            $"""<path d="M50 10C26 10 10 28 10 50s18 40 36 40c8 0 8-8 4-12s-2-10 6-10h12c14 0 22-8 22-22C90 26 72 10 50 10z" {Ink}/><circle cx="30" cy="44" r="7" fill="#ff5a4d"/><circle cx="46" cy="28" r="7" fill="#ffc93d"/><circle cx="66" cy="32" r="7" fill="#6fdc5a"/>"""
        ),
        Icon(
            "wrench",
            $"""<path d="M62 8a22 22 0 0 0-20 30L10 70l20 20 32-32a22 22 0 0 0 30-20l-14 8-12-12 8-14z" {Ink}/>"""
        ),
    ];

    /// <summary>
    /// The elements come without an enclosing svg tag, and their coordinates must fit a board of
    /// 100 by 100.
    /// </summary>
    private static Sprite Icon(string name, string elements) => Art.Inline(name, (100, 100), elements, width: 1);
}
