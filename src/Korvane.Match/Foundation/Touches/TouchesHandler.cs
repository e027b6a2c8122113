using Korvane.Engine.Ui.Pointers;

namespace Korvane.Game.Foundation.Touches;

/// <summary>Reports the pointer on a canvas that lies behind all the others.</summary>
public sealed class TouchesHandler : Component, IPressHandler, IDragHandler, IWheelHandler
{
    public event Action<int, Vector2>? OnPointerDownFired;

    public event Action<int, Vector2>? OnDragFired;

    public event Action<int>? OnPointerUpFired;

    /// <summary>Carries the pointer's position and the notches turned.</summary>
    public event Action<Vector2, float>? OnWheelFired;

    void IPressHandler.Press(PointerEvent pointer) => OnPointerDownFired?.Invoke(pointer.PointerId, pointer.Position);

    void IPressHandler.Release(PointerEvent pointer) => OnPointerUpFired?.Invoke(pointer.PointerId);

    void IDragHandler.Drag(PointerEvent pointer) => OnDragFired?.Invoke(pointer.PointerId, pointer.Position);

    void IWheelHandler.TurnWheel(PointerEvent pointer, float notches) =>
        OnWheelFired?.Invoke(pointer.Position, notches);
}
