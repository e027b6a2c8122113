using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Game.Ui.Hud.Sticks;

/// <summary>The parts of an on-screen stick: an area that takes drags, and a knob that follows them within a circle.</summary>
/// <param name="Button">Its object carries the animator that shows the stick held.</param>
/// <param name="Reach">How far the knob may leave its centre, in canvas units.</param>
public sealed record Stick(PointerTrigger Trigger, RectNode Knob, Button Button, float Reach)
{
    /// <summary>The animator's bool.</summary>
    public const string PressedTriggerId = "pressed";

    /// <summary>Since the finger went down, in canvas units.</summary>
    private Vector2 drag;

    public bool IsEnabled => Button.IsInteractable;

    /// <summary>Takes the finger again, with a handler for each of its events.</summary>
    public void Enable(Action<PointerEvent> down, Action<PointerEvent> drag, Action<PointerEvent> up)
    {
        Button.IsInteractable = true;
        Trigger.ClearEntries();
        Trigger.AddEntry(PointerEventType.Down, down);
        Trigger.AddEntry(PointerEventType.Drag, drag);
        Trigger.AddEntry(PointerEventType.Up, up);
    }

    /// <summary>A finger that is still down will never be heard to lift, so the stick lets go by itself.</summary>
    public void Disable()
    {
        Button.IsInteractable = false;
        Trigger.ClearEntries();
        Centre();
    }

    /// <summary>Gives the knob's new offset from its centre.</summary>
    /// <remarks>The knob keeps the whole drag, not only the part within its reach, so that once the pointer comes back
    /// within reach the knob is under it again.</remarks>
    public Vector2 MoveKnob(Vector2 pixels)
    {
        drag += pixels / Knob.World.Ui.Scale;
        return Knob.AnchoredPosition = drag.ClampLength(Reach);
    }

    /// <summary>Puts the knob back in the middle and shows the stick let go.</summary>
    public void Centre()
    {
        drag = Vector2.Zero;
        Knob.AnchoredPosition = Vector2.Zero;
        ShowPressed(false);
    }

    public void ShowPressed(bool isPressed) => Button.SceneObject.Get<Animator>().SetBool(PressedTriggerId, isPressed);
}
