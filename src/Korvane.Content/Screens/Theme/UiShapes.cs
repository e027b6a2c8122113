using Korvane.Engine.Rendering;

namespace Korvane.Content.Screens.Theme;

/// <summary>What surfaces are made of. All but the panel, the backdrop and the logos are white, to be tinted.</summary>
public static class UiShapes
{
    public static readonly Sprite Rounded = Art.File(PathOf("rounded"), border: new(Metrics.Corner));

    /// <summary>The outline of a rounded rectangle, for marking a choice.</summary>
    public static readonly Sprite Frame = Art.File(PathOf("frame"), border: new(33));

    public static readonly Sprite Panel = Art.File(PathOf("panel"), border: new(36, 44, 36, 36));

    /// <summary>For a headline. Only its width may change; the band's middle is 18 above the sprite's.</summary>
    public static readonly Sprite Ribbon = Art.File(PathOf("ribbon"), border: new(144, 0, 144, 0));

    public static readonly Sprite Disc = Art.File(PathOf("disc"));
    public static readonly Sprite Ring = Art.File(PathOf("ring"));
    public static readonly Sprite Shield = Art.File(PathOf("shield"));
    public static readonly Sprite Glow = Art.File(PathOf("glow"), maxResolution: 128);
    public static readonly Sprite Rays = Art.File(PathOf("rays"), maxResolution: 1024);

    /// <summary>Clear at the top and solid at the bottom.</summary>
    public static readonly Sprite Fade = Art.File(PathOf("fade"), maxResolution: 128);

    public static readonly Sprite Backdrop = Art.File(PathOf("backdrop"), maxResolution: 128);
    public static readonly Sprite Emblem = Art.File(PathOf("emblem"));
    public static readonly Sprite Wordmark = Art.File(PathOf("wordmark"));

    private static string PathOf(string name) => $"Screens/Theme/Shapes/{name}.svg";
}
