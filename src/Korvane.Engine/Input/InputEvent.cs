namespace Korvane.Engine.Input;

internal enum InputKind
{
    PointerMove,
    PointerPress,
    PointerRelease,

    /// <summary>A release that the player did not mean, so it is never a click.</summary>
    PointerCancel,

    /// <summary>The mouse's right button, which is no finger: only the developer's overlay listens to it.</summary>
    RightButtonPress,
    Wheel,
    KeyPress,
    KeyRelease,
    Text,
}

/// <summary>One thing that the player did. Only the members that suit its kind are set.</summary>
internal readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    float Notches = 0,
    Key Key = default,
    char Character = default
);
