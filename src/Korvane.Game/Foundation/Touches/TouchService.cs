/*
 * Tracks the fingers that are down and tells subscribers when each begins, moves and ends.
 * InitializeService connects the handler's pointer events to the same public methods that the
 * Emulate calls use, so real and emulated touches share one path and one table. A wheel turn
 * becomes a complete two-finger gesture on that path. Locking is separate: it raises events, which
 * switch the UI pointers off and on.
 */
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Foundation.Touches;

/// <inheritdoc cref="ITouchService"/>
[InitQueueService(25, typeof(ITouchService))]
public sealed class TouchService : Component, ITouchService, IInitializableService
{
    /// <summary>
    /// Negative ids of their own keep the two emulated fingers apart in the table, which is keyed
    /// by finger.
    /// </summary>
    private const int RestingPinchFinger = -1;
    private const int MovingPinchFinger = -2;

    /// <summary>
    /// Keeps the order in which fingers went down, which TouchInfos passes on.
    /// </summary>
    private readonly OrderedDictionary<int, TouchInfo> touches = [];

    public event Action<int, TouchInfo>? OnTouchBegan;
    public event Action<int, TouchInfo>? OnTouchEnded;
    public event Action<int, TouchInfo>? OnTouchMove;
    public event Action? OnTouchesLocked;
    public event Action? OnTouchesUnlocked;

    public required TouchesHandler TouchesHandler { get; init; }

    /// <summary>How many pixels a pinch spreads for each notch of the wheel.</summary>
    public required float PinchPerNotch { get; init; }

    public int TouchesCount => touches.Count;

    public IReadOnlyList<TouchInfo> TouchInfos => [.. touches.Values];

    public bool IsTouchesLocked { get; private set; }

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        var pointers = World.Ui.Pointers;
        OnTouchesLocked += () => pointers.IsEnabled = false;
        OnTouchesUnlocked += () => pointers.IsEnabled = true;

        TouchesHandler.OnPointerDownFired += TouchBegan;
        TouchesHandler.OnDragFired += TouchMoved;
        TouchesHandler.OnPointerUpFired += TouchEnded;
        TouchesHandler.OnWheelFired += EmulatePinch;
        onCompleteCallback();
    }

    public void TouchBegan(int fingerId, Vector2 screenPosition)
    {
        var touch = new TouchInfo(screenPosition);
        // A second down for a finger already in the table is ignored: the first touch stays and no
        // event is raised.
        if (touches.TryAdd(fingerId, touch))
            OnTouchBegan?.Invoke(fingerId, touch);
    }

    public void TouchMoved(int fingerId, Vector2 screenPosition)
    {
        if (!touches.TryGetValue(fingerId, out var touch))
            return;
        touch.Append(screenPosition);
        OnTouchMove?.Invoke(fingerId, touch);
    }

    public void TouchEnded(int fingerId)
    {
        if (!touches.TryGetValue(fingerId, out var touch))
            return;
        // Handlers run before the removal, so they still find the ending finger in TouchesCount
        // and TouchInfos.
        Log.Guard(() => OnTouchEnded?.Invoke(fingerId, touch));
        touches.Remove(fingerId);
    }

    public void EmulateDragBegan(int fingerId, Vector2 position) => TouchBegan(fingerId, position);

    public void EmulateDrag(int fingerId, Vector2 position) => TouchMoved(fingerId, position);

    public void EmulateDragEnd(int fingerId) => TouchEnded(fingerId);

    public void LockTouches()
    {
        // Locks do not nest: repeated calls raise no second event, and a single unlock releases
        // them all.
        if (IsTouchesLocked)
            return;
        IsTouchesLocked = true;
        OnTouchesLocked?.Invoke();
    }

    public void UnlockTouches()
    {
        if (!IsTouchesLocked)
            return;
        IsTouchesLocked = false;
        OnTouchesUnlocked?.Invoke();
    }

    /// <summary>Plays a whole two-finger gesture. A pinch is read from the first two fingers, so none may be down already.</summary>
    private void EmulatePinch(Vector2 position, float notches)
    {
        if (TouchesCount > 0)
            return;
        // With 10 pixels per notch, 2 notches start the moving finger 40 to the right and end it
        // at 60; -2 notches go from 40 to 20. Starting at twice the spread keeps the fingers from
        // meeting when they close in.
        var spread = Vector2.Right * notches * PinchPerNotch;
        var start = position + 2 * Vector2.Abs(spread);
        EmulateDragBegan(RestingPinchFinger, position);
        EmulateDragBegan(MovingPinchFinger, start);

        // Both fingers need a second sample before they count as pinching.
        EmulateDrag(RestingPinchFinger, position);
        EmulateDrag(MovingPinchFinger, start + spread);
        EmulateDragEnd(MovingPinchFinger);
        EmulateDragEnd(RestingPinchFinger);
    }
}
