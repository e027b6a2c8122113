/*
 * Turns banner settings into a rectangle on the mock screen. Show asks Layout for anchor, shift
 * and size, applies them to the node, writes the placement name and then activates the object.
 * Hide just deactivates it, so the last geometry and text stay until the next Show.
 */
using Korvane.Engine.Ui;

namespace Korvane.Game.Ads.Editor;

/// <summary>A rectangle sized and placed like a banner on a phone.</summary>
public sealed class BannerView : Component
{
    public const string TextFormat = "BANNER: {0}";
    private const float BaseDpi = 160;

    public required Label Label { get; init; }

    /// <param name="isLandscape">A landscape screen is taken as turned with its notch on the left.</param>
    public void Show(CustomBannerSettings settings, string placement, bool isLandscape)
    {
        var (anchor, shift, size) = Layout(settings, isLandscape);
        var node = SceneObject.RectNode;
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (anchor, anchor, new Vector2(0.5f, 0.5f));
        node.AnchoredPosition = shift;
        node.Size = size;
        Label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TextFormat, placement);
        SceneObject.IsActive = true;
    }

    public void Hide() => SceneObject.IsActive = false;

    public static (Vector2 Anchor, Vector2 Shift, Vector2 Size) Layout(CustomBannerSettings settings, bool isLandscape)
    {
        var baseSize = settings.sizeType switch
        {
            BannerSizeType.BannerType_320x50 => new Vector2(320, 50),
            BannerSizeType.BannerType_300x250 => new Vector2(300, 250),
            BannerSizeType.BannerType_728x90 => new Vector2(728, 90),
            BannerSizeType.BannerType_160x600 => new Vector2(160, 600),
            BannerSizeType.BannerType_Custom => settings.customBannerSize,
            _ => Vector2.Zero,
        };
        // The density factor is a whole number: at 440 DPI, 440 / 160 = 2.75 rounds to 3, so
        // 320x50 becomes 960x150. A custom size is scaled in the same way.
        var size = baseSize * MathF.Round(settings.CurrentDeviceDPI / BaseDpi);
        var (w, h, home) = (size.X, size.Y, settings.HomeButtonAreaSize);
        // Show puts the pivot in the centre, so a shift of half the size brings the rectangle's
        // edge to the screen edge. With h = 150 and a home area of 34, a bottom banner gets Y = 75
        // + 34 = 109.
        var (anchor, shift) = settings.position switch
        {
            BannerPosition.Top => (new Vector2(0.5f, 1), new Vector2(0, -h / 2)),
            BannerPosition.Bottom => (new Vector2(0.5f, 0), new Vector2(0, h / 2 + home)),
            BannerPosition.TopLeft => (new Vector2(0, 1), new Vector2(w / 2, -h / 2)),
            BannerPosition.TopRight => (new Vector2(1, 1), new Vector2(-w / 2, -h / 2)),
            BannerPosition.BottomLeft => (new Vector2(0, 0), new Vector2(w / 2, h / 2 + home)),
            BannerPosition.BottomRight => (new Vector2(1, 0), new Vector2(-w / 2, h / 2 + home)),
            _ => (Vector2.Zero, Vector2.Zero),
        };
        var notch = settings.NotchAreaSize;
        if (
            !isLandscape && settings.position is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight
        )
            shift.Y -= notch;
        // TopLeft is in both tests, but isLandscape lets just one apply: the notch moves it down
        // in portrait and right in landscape.
        if (isLandscape && settings.position is BannerPosition.BottomLeft or BannerPosition.TopLeft)
            shift.X += notch;
        return (anchor, shift, size);
    }
}
