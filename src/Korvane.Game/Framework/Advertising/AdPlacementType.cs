/*
 * Gives the standard placements shared constants, because placements are identified by plain
 * strings.
 */
namespace Korvane.Game.Framework.Advertising;

/// <summary>The names of the standard placements.</summary>
public static class AdPlacementType
{
    /// <summary>
    /// Constants are compiled into the assemblies that use them, so a changed value needs those
    /// rebuilt too.
    /// </summary>
    public const string GalleryOpen = "GalleryOpen";
    public const string GalleryClose = "GalleryClose";
    public const string SettingsOpen = "SettingsOpen";
    public const string SettingsClose = "SettingsClose";
    public const string Background = "Background";
    public const string Inactivity = "Inactivity";
    public const string BeforeResult = "BeforeResult";
    public const string AfterResult = "AfterResult";
    public const string InGameRestart = "InGameRestart";
    /// <summary>
    /// The text differs from the constant's name, so nameof would not give the placement's name.
    /// </summary>
    public const string NineChests = "9ChestInterstitial";
    public const string NextLevelSegment = "NextLevelSegment";
    /// <summary>
    /// The value leaves out the word Placement, as do the two below.
    /// </summary>
    public const string DefaultPlacement = "Default";
    public const string DefaultPlacementWithoutTimeAndMinLevelLimit = "Default_WithoutTimeAndMinLevelLimit";
    public const string DefaultCrossPromoPlacement = "DefaultCrossPromo";
}
