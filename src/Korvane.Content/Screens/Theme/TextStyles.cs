using Korvane.Engine.Rendering;
using Korvane.Engine.Text;

namespace Korvane.Content.Screens.Theme;

/// <summary>The sizes of outlined text. Each shrinks to fit a box, but never below what can be read in a small window.</summary>
public static class TextStyles
{
    /// <summary>The pictures behind <c>&lt;sprite=N&gt;</c>. Cooldown texts rely on the clock being number 2.</summary>
    private static readonly Sprite[] InlineIcons =
    [
        UiIcons.Coin,
        UiIcons.Gem,
        UiIcons.Clock,
        UiIcons.Medal,
        UiIcons.Experience,
        UiIcons.Power,
        UiIcons.Cards,
    ];

    /// <summary>For text that is second in importance.</summary>
    public static Color Muted { get; } = Color.Hex("#b9b3e0");

    public static TextStyle Hero { get; } = Outlined(128);
    public static TextStyle Title { get; } = Outlined(80);
    public static TextStyle Heading { get; } = Outlined(58);
    public static TextStyle Caption { get; } = Outlined(38);
    public static TextStyle Small { get; } = Outlined(29);

    /// <summary>For whole sentences on a panel.</summary>
    public static TextStyle Body { get; } =
        Outlined(44) with
        {
            Font = Font.Bold,
            Wraps = true,
            OutlineWidth = 0,
            ShadowDrop = 0,
        };

    /// <summary>The tag that shows an icon inside a text.</summary>
    public static string Tag(Sprite icon) =>
        Array.IndexOf(InlineIcons, icon) is >= 0 and var index
            ? $"<sprite={index}>"
            : throw new ArgumentException($"{icon} is no inline icon.", nameof(icon));

    public static TextStyle Outlined(float size) =>
        new()
        {
            Size = size,
            MinSize = Math.Min(size, 25),
            OutlineWidth = 0.1f,
            OutlineColor = Palette.Outline,
            ShadowDrop = 0.07f,
            Sprites = InlineIcons,
        };
}
