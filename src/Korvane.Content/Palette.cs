/*
 * Names the shared colours in one place, so that a change here reaches every reader, such as the
 * battle banners with their ribbons and labels.
 */
namespace Korvane.Content;

/// <summary>The colours that the interface and everything outlined on the battlefield share.</summary>
public static class Palette
{
    public static readonly Color Outline = Color.Hex("#1b1530");
    public static readonly Color Panel = Color.Hex("#2e2852");
    public static readonly Color MainAction = Color.Hex("#ffc93d");
    public static readonly Color SecondAction = Color.Hex("#4f9bf0");
    public static readonly Color Alert = Color.Hex("#ff5a4d");
    public static readonly Color Health = Color.Hex("#6fdc5a");

    public static readonly Color Common = Color.Hex("#7f8db0");
    /// <summary>
    /// Equal to SecondAction but held apart: recolouring one leaves the other.
    /// </summary>
    public static readonly Color Rare = Color.Hex("#4f9bf0");
    public static readonly Color Epic = Color.Hex("#b06cf0");
    public static readonly Color Legendary = Color.Hex("#ffb43d");
}
