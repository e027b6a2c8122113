/*
 * Builds the tab used when recording footage and passes its settings to the rest of the game
 * through static events. Each widget calls a setter that raises one event; the setters for the
 * exit button, zoom and background also store the value first, so code that starts later can still
 * read it. Because the events are static, a subscriber stays referenced until it unsubscribes.
 */
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.DevTools.Menu.Widgets;
using Korvane.Game.Foundation;

namespace Korvane.Game.DevTools.Tabs;

/// <summary>The cheat menu's tab for preparing footage of battles.</summary>
public sealed class UaTab(TabIcon icon) : BaseTab(icon)
{
    public static event Action<bool>? OnChangeUiVisibility;
    public static event Action<bool>? OnRedCrossEnabled;
    /// <summary>
    /// Carries no value, so handlers read CameraZoom from OverrideDevContentProperties.
    /// </summary>
    public static event Action? OnCameraZoomChanged;
    public static event Action<Color>? OnBackgroundColorChanged;
    public static event Action<bool>? OnExitButtonEnabled;

    public override void Create(int index)
    {
        base.Create(index);
        Separator("UA");
        Separator("Panel Settings");
        Menu.AddTransparencySlider(-1);
        Separator("Ui Settings");
        Tumbler("Ui On/Off", true, SetUiVisible);
        Tumbler("Red Cross On/Off", false, SetRedCrossEnabled);
        Tumbler("Exit temp button On/off", false, SetExitButtonEnabled);
        Add(
            new SliderModel
            {
                Label = "Camera Zoom",
                Min = 1,
                Max = 30,
                Value = 8,
                onChange = SetCameraZoom,
            }
        );
        Separator("Colors");
        Add(
            new ColorModel
            {
                Label = "Background Color",
                Value = Color.White,
                onChange = SetBackgroundColor,
            }
        );
    }

    /// <summary>
    /// Nothing is stored here or for the red cross, so code that subscribes after a change does not
    /// learn of it.
    /// </summary>
    internal static void SetUiVisible(bool isVisible) => OnChangeUiVisibility?.Invoke(isVisible);

    internal static void SetRedCrossEnabled(bool isEnabled) => OnRedCrossEnabled?.Invoke(isEnabled);

    internal static void SetExitButtonEnabled(bool isEnabled)
    {
        OverrideDevContentProperties.IsExitButtonEnabled = isEnabled;
        OnExitButtonEnabled?.Invoke(isEnabled);
    }

    internal static void SetCameraZoom(float zoom)
    {
        // Has to be stored before the event is raised, or handlers would read the previous zoom.
        OverrideDevContentProperties.CameraZoom = zoom;
        OnCameraZoomChanged?.Invoke();
    }

    internal static void SetBackgroundColor(Color color)
    {
        OverrideDevContentProperties.BackgroundColor = color;
        OnBackgroundColorChanged?.Invoke(color);
    }
}
