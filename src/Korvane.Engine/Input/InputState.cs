using System.Runtime.InteropServices;

namespace Korvane.Engine.Input;

/// <summary>What the player holds, and what happened since the last frame. The mouse is one finger.</summary>
public sealed class InputState
{
    private const int SecretGestureFingers = 4;

    private readonly List<InputEvent> pointerEvents = [];
    private readonly List<char> typedText = [];
    private int keysHeld;
    private int keysPressed;
    private int keysReleased;

    public InputQueue Queue { get; } = new();

    /// <summary>Raised once the frame's input is in, before the interface or the game has seen any of it.</summary>
    public event Action? Arrived;

    /// <summary>Pixels from the display's bottom left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>Whether the mouse's right button went down in this frame. It moves nothing and presses no control.</summary>
    public bool RightButtonWentDown { get; private set; }

    /// <summary>Notches turned in this frame. The interface passes them on as a scroll or as a pinch.</summary>
    public float Wheel { get; private set; }

    /// <summary>Nothing while a text field holds the keyboard.</summary>
    public ReadOnlySpan<char> TypedText => KeyboardOwner is null ? CollectionsMarshal.AsSpan(typedText) : [];

    /// <summary>What takes the keys and the typed text, which nothing else then sees: a text field being edited.</summary>
    public object? KeyboardOwner { get; private set; }

    /// <summary>How many fingers left the screen together in this frame.</summary>
    public int EndedTouchCount =>
        WentUp(Key.F2) ? SecretGestureFingers
        : PointerWentUp && !IsPointerDown ? 1
        : 0;

    /// <summary>A finger counts in the frame in which it went down, even if it is up again.</summary>
    public int TouchCount =>
        IsDown(Key.F1) || WentDown(Key.F1) ? SecretGestureFingers
        : IsPointerDown || PointerWentDown ? 1
        : 0;

    /// <summary>This frame's pointer and wheel events in order, each with the pointer's position at the time.</summary>
    internal ReadOnlySpan<InputEvent> PointerEvents => CollectionsMarshal.AsSpan(pointerEvents);

    public bool IsDown(Key key) => KeyboardOwner is null && (keysHeld & Bit(key)) != 0;

    public bool WentDown(Key key) => KeyboardOwner is null && (keysPressed & Bit(key)) != 0;

    public bool WentUp(Key key) => KeyboardOwner is null && (keysReleased & Bit(key)) != 0;

    public void TakeKeyboard(object owner) => KeyboardOwner = owner;

    /// <summary>Keys of this frame stay hidden from everything that has not seen them yet.</summary>
    public void ReleaseKeyboard(object owner)
    {
        if (KeyboardOwner != owner)
            return;
        KeyboardOwner = null;
        (keysPressed, keysReleased) = (0, 0);
        typedText.Clear();
    }

    /// <summary>Whether the key went down in this frame, as the owner of the keyboard sees it.</summary>
    internal bool WentDownFor(object owner, Key key) => KeyboardOwner == owner && (keysPressed & Bit(key)) != 0;

    internal ReadOnlySpan<char> TypedTextFor(object owner) =>
        KeyboardOwner == owner ? CollectionsMarshal.AsSpan(typedText) : [];

    /// <summary>Hides this frame's events from everything that has not seen them yet. What is held stays held.</summary>
    public void ClearFrame()
    {
        (keysPressed, keysReleased, PointerWentDown, PointerWentUp, RightButtonWentDown, Wheel) = (
            0,
            0,
            false,
            false,
            false,
            0
        );
        typedText.Clear();
        pointerEvents.Clear();
    }

    internal void BeginFrame()
    {
        ClearFrame();
        while (Queue.Events.TryPeek(out var next) && !RepeatsAPress(next))
            Apply(Queue.Events.Dequeue());
        Log.Guard(Arrived);
    }

    private static int Bit(Key key) => 1 << (int)key;

    /// <summary>A frame can tell of one press of each key, so a second one waits for the next frame.</summary>
    private bool RepeatsAPress(InputEvent input) =>
        input.Kind is InputKind.PointerPress && PointerWentDown
        || input.Kind is InputKind.RightButtonPress && RightButtonWentDown
        || input.Kind is InputKind.KeyPress && (keysPressed & Bit(input.Key)) != 0;

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                MovePointer(input.Position);
                break;
            case InputKind.PointerPress when !IsPointerDown:
                MovePointer(input.Position);
                (IsPointerDown, PointerWentDown) = (true, true);
                pointerEvents.Add(input);
                break;
            case InputKind.PointerRelease or InputKind.PointerCancel when IsPointerDown:
                MovePointer(input.Kind is InputKind.PointerRelease ? input.Position : PointerPosition);
                (IsPointerDown, PointerWentUp) = (false, true);
                pointerEvents.Add(input with { Position = PointerPosition });
                break;
            case InputKind.RightButtonPress:
                RightButtonWentDown = true;
                break;
            case InputKind.Wheel:
                Wheel += input.Notches;
                pointerEvents.Add(input with { Position = PointerPosition });
                break;
            case InputKind.KeyPress when (keysHeld & Bit(input.Key)) == 0:
                keysHeld |= Bit(input.Key);
                keysPressed |= Bit(input.Key);
                break;
            case InputKind.KeyRelease when (keysHeld & Bit(input.Key)) != 0:
                keysHeld &= ~Bit(input.Key);
                keysReleased |= Bit(input.Key);
                break;
            case InputKind.Text when !char.IsControl(input.Character):
                typedText.Add(input.Character);
                break;
        }
    }

    /// <summary>Moves that follow each other merge, so a drag takes one step a frame however fast the mouse reports.</summary>
    private void MovePointer(Vector2 position)
    {
        if (position == PointerPosition)
            return;
        PointerPosition = position;
        if (pointerEvents is [.., { Kind: InputKind.PointerMove }])
            pointerEvents.RemoveAt(pointerEvents.Count - 1);
        pointerEvents.Add(new InputEvent(InputKind.PointerMove, position));
    }
}
