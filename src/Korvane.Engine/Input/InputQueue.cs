namespace Korvane.Engine.Input;

/// <summary>
/// Where a window or a test reports what the player does, between frames and on the main thread. Positions are pixels
/// from the display's bottom left corner.
/// </summary>
public sealed class InputQueue
{
    internal Queue<InputEvent> Events { get; } = new();

    public void MovePointer(Vector2 position) => Events.Enqueue(new(InputKind.PointerMove, position));

    public void PressPointer(Vector2 position) => Events.Enqueue(new(InputKind.PointerPress, position));

    public void ReleasePointer(Vector2 position) => Events.Enqueue(new(InputKind.PointerRelease, position));

    public void PressRightButton() => Events.Enqueue(new(InputKind.RightButtonPress));

    /// <param name="notches">Positive away from the player, which zooms in and scrolls up.</param>
    public void TurnWheel(float notches) => Events.Enqueue(new(InputKind.Wheel, Notches: notches));

    public void PressKey(Key key) => Events.Enqueue(new(InputKind.KeyPress, Key: key));

    public void ReleaseKey(Key key) => Events.Enqueue(new(InputKind.KeyRelease, Key: key));

    public void Type(char character) => Events.Enqueue(new(InputKind.Text, Character: character));

    /// <summary>Lets go of whatever is held, without a click: a window that lost focus hears of no release.</summary>
    public void ReleaseAll()
    {
        Events.Enqueue(new(InputKind.PointerCancel));
        foreach (var key in Enum.GetValues<Key>())
            ReleaseKey(key);
    }
}
