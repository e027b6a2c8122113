namespace Korvane.Content.Screens.Theme;

/// <summary>The interface's lengths, in canvas units, and its times, in seconds. A screen is at least 2280 by 1080.</summary>
public static class Metrics
{
    /// <summary>From the edge of the screen, or of a window, to what is in it.</summary>
    public const float Margin = 48;

    public const float Gap = 24;
    public const float Outline = 6;
    public const float Corner = 28;

    /// <summary>How far a button stands out, and so how far it can dip.</summary>
    public const float Lip = 14;

    public const float ButtonWidth = 420;
    public const float ButtonHeight = 150;
    public const float IconButtonSide = 108;
    public const float BarHeight = 52;

    public const float PressTime = 0.06f;
    public const float QuickTime = 0.15f;
    public const float TransitionTime = 0.3f;
}
