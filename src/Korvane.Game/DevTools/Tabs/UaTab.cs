namespace Korvane.Game.DevTools.Tabs;

/// <summary>The cheat menu's tab for preparing footage of battles.</summary>
// PENDING(devtools): the tab's widgets, which call these operations.
public sealed class UaTab
{
    public static event Action<bool>? OnChangeUiVisibility;
    public static event Action<bool>? OnRedCrossEnabled;
    public static event Action? OnCameraZoomChanged;
    public static event Action<Color>? OnBackgroundColorChanged;
    public static event Action<bool>? OnExitButtonEnabled;

    internal static void SetUiVisible(bool isVisible) => OnChangeUiVisibility?.Invoke(isVisible);

    internal static void SetRedCrossEnabled(bool isEnabled) => OnRedCrossEnabled?.Invoke(isEnabled);

    internal static void SetExitButtonEnabled(bool isEnabled)
    {
        OverrideDevContentProperties.IsExitButtonEnabled = isEnabled;
        OnExitButtonEnabled?.Invoke(isEnabled);
    }

    internal static void SetCameraZoom(float zoom)
    {
        OverrideDevContentProperties.CameraZoom = zoom;
        OnCameraZoomChanged?.Invoke();
    }

    internal static void SetBackgroundColor(Color color)
    {
        OverrideDevContentProperties.BackgroundColor = color;
        OnBackgroundColorChanged?.Invoke(color);
    }
}
