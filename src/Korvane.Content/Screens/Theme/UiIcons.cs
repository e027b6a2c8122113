/*
 * Loads the icons that screens share, one SVG for each field, through a single helper that turns a
 * short name into a path. The sprites are static, so widgets that show the same icon use the same
 * object. TextStyles lists some of these fields as inline icons, and its Tag throws for a sprite
 * that is not in that list.
 */
using Korvane.Engine.Rendering;

namespace Korvane.Content.Screens.Theme;

/// <summary>The square icons that screens share. The white ones are for buttons, and may be tinted.</summary>
public static class UiIcons
{
    public static readonly Sprite Back = Icon("back");
    public static readonly Sprite Cards = Icon("cards");
    public static readonly Sprite Check = Icon("check");
    public static readonly Sprite Chevron = Icon("chevron");
    public static readonly Sprite Clock = Icon("clock");
    public static readonly Sprite Close = Icon("close");
    public static readonly Sprite Coin = Icon("coin");
    public static readonly Sprite Damage = Icon("damage");
    public static readonly Sprite Exit = Icon("exit");
    public static readonly Sprite Experience = Icon("experience");
    public static readonly Sprite Fuel = Icon("fuel");
    public static readonly Sprite Gear = Icon("gear");
    public static readonly Sprite Gem = Icon("gem");
    public static readonly Sprite Health = Icon("health");
    public static readonly Sprite Home = Icon("home");
    public static readonly Sprite Info = Icon("info");
    public static readonly Sprite Lock = Icon("lock");
    public static readonly Sprite Medal = Icon("medal");
    public static readonly Sprite Music = Icon("music");
    public static readonly Sprite NoSignal = Icon("no_signal");
    public static readonly Sprite Play = Icon("play");
    public static readonly Sprite Plus = Icon("plus");
    public static readonly Sprite Power = Icon("power");
    public static readonly Sprite Sound = Icon("sound");
    public static readonly Sprite Speed = Icon("speed");
    /// <summary>
    /// Surfaces.Spinner turns this at 360 degrees a second, so one full turn takes a second.
    /// </summary>
    public static readonly Sprite Spinner = Icon("spinner");
    public static readonly Sprite Star = Icon("star");
    public static readonly Sprite Trophy = Icon("trophy");
    public static readonly Sprite Upgrade = Icon("upgrade");
    public static readonly Sprite Vibration = Icon("vibration");
    public static readonly Sprite Video = Icon("video");

    /// <summary>
    /// The name must match the file's, as nothing derives it from the field: "no_signal" gives
    /// Screens/Theme/Icons/no_signal.svg for NoSignal.
    /// </summary>
    private static Sprite Icon(string name) => Art.File($"Screens/Theme/Icons/{name}.svg");
}
