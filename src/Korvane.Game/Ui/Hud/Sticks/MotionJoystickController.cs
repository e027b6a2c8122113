using Korvane.Engine.Ui.Pointers;
using Korvane.Game.Foundation.Numbers;

namespace Korvane.Game.Ui.Hud.Sticks;

/// <summary>The input side of the movement stick, whose knob slides only sideways.</summary>
public sealed class MotionJoystickController : Component
{
    /// <summary>Carries the side of the centre that the knob is on: -1 or 1.</summary>
    public event Action<float>? OnControlDrag;

    public event Action? OnControlReleased;

    public required Stick TargetControl { get; init; }

    public void Enable() => TargetControl.Enable(OnPointerDown, OnPointerDrag, OnPointerUp);

    public void Disable() => TargetControl.Disable();

    private void OnPointerDown(PointerEvent pointer) => TargetControl.ShowPressed(true);

    private void OnPointerDrag(PointerEvent pointer)
    {
        var direction = TargetControl.MoveKnob(pointer.Delta.WithY(0)).Normalized.X;
        if (!direction.IsEqual(0))
            OnControlDrag?.Invoke(direction);
    }

    private void OnPointerUp(PointerEvent pointer)
    {
        TargetControl.Centre();
        OnControlReleased?.Invoke();
    }
}
