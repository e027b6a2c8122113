using Korvane.Game.Foundation.Singletons;

namespace Korvane.Game.Foundation.Diagnostics;

/// <summary>
/// A hidden overlay of development builds, switched by four fingers (F1 on the desktop), by the mouse's right button
/// away from a device, or by quick taps in a part of the screen.
/// </summary>
public sealed class CustomGUI : SingletonComponent<CustomGUI>, ILateFrameListener
{
    private const int SwitchFingers = 4;

    private readonly Queue<float> clickTimes = new();
    private bool isGestureHeld;

    /// <summary>Raised at the end of every frame while the overlay is shown; each subscriber draws its own part.</summary>
    public static event Action? OnDebugGUI;

    public static bool IsShown { get; private set; }

    /// <summary>Whether the interface and the game are kept from seeing input while the overlay is shown.</summary>
    public bool ShouldStopTouches { get; init; }

    public int ClicksCount { get; init; } = 5;

    public float SecondsForClicks { get; init; } = 2;

    /// <summary>In fractions of the screen.</summary>
    public Vector2 ClicksRectMinRelativePosition { get; init; }

    /// <inheritdoc cref="ClicksRectMinRelativePosition"/>
    public Vector2 ClicksRectMaxRelativePosition { get; init; }

    /// <summary>A phone or a tablet, where fingers rather than a mouse switch the overlay.</summary>
    public static bool IsDevicePlatform { get; } = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public bool IsSimultaneousTouchesSwitchAvailable => World.Input.TouchCount == SwitchFingers;

    public bool IsRightMouseButtonSwitchAvailable => !IsDevicePlatform && World.Input.RightButtonWentDown;

    public bool IsMultipleClicksSwitchAvailable =>
        clickTimes.Count == ClicksCount && clickTimes.Peek() >= Time.UnscaledElapsed - SecondsForClicks;

    public void LateFrame(float deltaTime)
    {
        if (IsShown)
            OnDebugGUI?.Invoke();
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        if (CustomDebug.Enable)
            return;
        IsEnabled = false;
        DestroyComponent();
    }

    protected override void WhenEnabled() => World.Input.Arrived += Switch;

    protected override void WhenDisabled() => World.Input.Arrived -= Switch;

    /// <summary>Runs as the frame's input comes in, so that a shown overlay can hide all of it.</summary>
    private void Switch()
    {
        CheckClicksCount();
        var isGesturePresent =
            IsSimultaneousTouchesSwitchAvailable
            || IsRightMouseButtonSwitchAvailable
            || IsMultipleClicksSwitchAvailable;
        if (isGesturePresent && !isGestureHeld)
        {
            IsShown = !IsShown;
            clickTimes.Clear();
        }
        isGestureHeld = isGesturePresent;

        if (IsShown && ShouldStopTouches)
            World.Input.ClearFrame();
    }

    private void CheckClicksCount()
    {
        var place = World.Input.PointerPosition / World.Display.Size;
        if (
            !World.Input.PointerWentDown
            || place != Vector2.Clamp(place, ClicksRectMinRelativePosition, ClicksRectMaxRelativePosition)
        )
            return;
        if (clickTimes.Count == ClicksCount)
            clickTimes.Dequeue();
        clickTimes.Enqueue(Time.UnscaledElapsed);
    }
}
