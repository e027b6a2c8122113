namespace Korvane.Content.Screens;

/// <summary>The sorting orders of the outermost canvases. Screens and popups stack from 200 upwards, 100 apart.</summary>
public static class CanvasOrders
{
    public const int Touches = -100;
    public const int CrossScene = 20_000;
    public const int CrossFade = 30_000;
    public const int Loader = 31_000;

    /// <summary>The device's own toasts and dialogs.</summary>
    public const int Device = 40_000;
}
