namespace Korvane.Content.Screens.Theme;

/// <summary>The two tones of a raised surface: its face, and the lip below it.</summary>
public readonly record struct Swatch(Color Face, Color Lip)
{
    public static Swatch Primary { get; } = new(Palette.MainAction, Color.Hex("#d1821e"));
    public static Swatch Secondary { get; } = new(Palette.SecondAction, Color.Hex("#2f62b3"));
    public static Swatch Alert { get; } = new(Palette.Alert, Color.Hex("#b8323a"));
    public static Swatch Positive { get; } = new(Palette.Health, Color.Hex("#349a48"));
    public static Swatch Neutral { get; } = new(Color.Hex("#6c63b5"), Color.Hex("#463f85"));
    public static Swatch Disabled { get; } = new(Color.Hex("#6b6880"), Color.Hex("#4a475e"));

    /// <summary>For any other colour, such as a rarity's.</summary>
    public static Swatch Of(Color face) => new(face, Color.Lerp(face, Palette.Outline, 0.38f));
}
