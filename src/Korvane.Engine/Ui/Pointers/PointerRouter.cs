using Korvane.Engine.Input;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Ui.Pointers;

/// <summary>Turns the frame's input into presses, clicks and drags of the interface objects under the pointer.</summary>
public sealed class PointerRouter
{
    /// <summary>In canvas units: how far a press may wander before an ancestor's drag takes it over.</summary>
    private const float DragThreshold = 18;

    private readonly UiSystem ui;
    private SceneObject? pressed;
    private SceneObject? clickable;
    private SceneObject? draggable;
    private bool isDragging;

    /// <summary>Where the press or the last drag event was.</summary>
    private Vector2 origin;

    internal PointerRouter(UiSystem ui) => this.ui = ui;

    /// <summary>Switching it off lets go of what is held, without a click.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>The nearest object, from <paramref name="hit"/> upwards, with a running handler of a kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is T && component.IsActiveAndEnabled)
                    return node;
            }
        }
        return null;
    }

    internal void Route(ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
        {
            if (IsEnabled)
                Route(input);
        }
        if (!IsEnabled)
            LetGo(new PointerEvent(origin));
    }

    /// <summary>Handlers may change the object's components, so the list is read afresh at every turn.</summary>
    private static void Send<T, TArgument>(SceneObject? target, TArgument argument, Action<T, TArgument> call)
    {
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is { IsActiveAndEnabled: true } and T handler)
                Log.Guard((call, handler, argument), static it => it.call(it.handler, it.argument));
        }
    }

    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call) =>
        Send<T, PointerEvent>(target, pointer, call);

    private void Route(InputEvent input)
    {
        var pointer = new PointerEvent(input.Position);
        switch (input.Kind)
        {
            case InputKind.PointerPress:
                Press(pointer);
                break;
            case InputKind.PointerMove when draggable is not null:
                Drag(pointer with { Delta = input.Position - origin });
                break;
            case InputKind.PointerRelease:
                Release(pointer);
                break;
            case InputKind.PointerCancel:
                LetGo(pointer);
                break;
            case InputKind.Wheel:
                Send(
                    FindHandler<IWheelHandler>(ui.HitTest(pointer.Position, forWheel: true)?.SceneObject),
                    (pointer, input.Notches),
                    static (IWheelHandler handler, (PointerEvent, float) turn) =>
                        handler.TurnWheel(turn.Item1, turn.Item2)
                );
                break;
        }
    }

    private SceneObject? HitBy(PointerEvent pointer) => ui.HitTest(pointer.Position)?.SceneObject;

    private void Press(PointerEvent pointer)
    {
        var hit = HitBy(pointer);
        pressed = FindHandler<IPressHandler>(hit);
        clickable = FindHandler<IClickHandler>(hit);
        draggable = FindHandler<IDragHandler>(hit);
        origin = pointer.Position;
        Send<IPressHandler>(pressed, pointer, static (handler, it) => handler.Press(it));
    }

    private void Drag(PointerEvent pointer)
    {
        if (!isDragging)
        {
            // An object that was pressed itself, such as a stick, follows from the first pixel.
            if (pressed != draggable)
            {
                if (pointer.Delta.Length() < DragThreshold * ui.Scale)
                    return;
                CancelPress(pointer);
            }
            isDragging = true;
            Send<IDragHandler>(draggable, pointer, static (handler, it) => handler.BeginDrag(it));
        }
        origin = pointer.Position;
        Send<IDragHandler>(draggable, pointer, static (handler, it) => handler.Drag(it));
    }

    private void Release(PointerEvent pointer)
    {
        var clicked =
            clickable is not null && clickable == FindHandler<IClickHandler>(HitBy(pointer)) ? clickable : null;
        LetGo(pointer);
        Send<IClickHandler>(clicked, pointer, static (handler, it) => handler.Click(it));
    }

    private void LetGo(PointerEvent pointer)
    {
        CancelPress(pointer);
        Send<IDragHandler>(isDragging ? draggable : null, pointer, static (handler, it) => handler.EndDrag(it));
        (draggable, isDragging) = (null, false);
    }

    private void CancelPress(PointerEvent pointer)
    {
        Send<IPressHandler>(pressed, pointer, static (handler, it) => handler.Release(it));
        (pressed, clickable) = (null, null);
    }
}
