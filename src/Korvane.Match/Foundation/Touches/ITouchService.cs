namespace Korvane.Game.Foundation.Touches;

/// <summary>Tracks the fingers that no control took. Its touch events carry the finger's id and its record.</summary>
public interface ITouchService
{
    event Action<int, TouchInfo>? OnTouchBegan;

    /// <summary>The finger still counts as down while this is raised.</summary>
    event Action<int, TouchInfo>? OnTouchEnded;

    event Action<int, TouchInfo>? OnTouchMove;

    event Action? OnTouchesLocked;

    event Action? OnTouchesUnlocked;

    int TouchesCount { get; }

    /// <summary>A new list at each read, in the order in which the fingers went down.</summary>
    IReadOnlyList<TouchInfo> TouchInfos { get; }

    bool IsTouchesLocked { get; }

    void TouchBegan(int fingerId, Vector2 screenPosition);

    void TouchMoved(int fingerId, Vector2 screenPosition);

    void TouchEnded(int fingerId);

    /// <summary>Switches off the pointer for the whole interface. Emulated fingers still get through.</summary>
    void LockTouches();

    void UnlockTouches();
}
