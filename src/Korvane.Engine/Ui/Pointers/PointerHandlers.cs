namespace Korvane.Engine.Ui.Pointers;

/// <summary>A pointer's state, in pixels from the display's bottom left corner, y up.</summary>
/// <param name="Delta">For a drag, the movement since the previous drag event, or since the press.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, int PointerId = 0);

// Each kind of event goes to the nearest object, from the graphic that was hit upwards, that has a running handler for
// it. That object then keeps the pointer until it is released, wherever it goes.

public interface IPressHandler
{
    void Press(PointerEvent pointer);

    /// <summary>Also called when a drag of another object, such as a scroll view, takes the pointer away.</summary>
    void Release(PointerEvent pointer);
}

public interface IClickHandler
{
    /// <summary>Follows a release over the object that was pressed.</summary>
    void Click(PointerEvent pointer);
}

public interface IDragHandler
{
    void BeginDrag(PointerEvent pointer) { }

    void Drag(PointerEvent pointer);

    void EndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player.</param>
    void TurnWheel(PointerEvent pointer, float notches);
}
