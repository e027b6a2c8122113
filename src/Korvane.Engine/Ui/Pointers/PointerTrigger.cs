/*
 * Stores one combined delegate per event type in an array indexed by the enum. PointerRouter finds
 * the component by its handler interfaces, and each handler method raises its own slot.
 */
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Ui.Pointers;

/// <summary>
/// The values index the callback array, which is sized from EndDrag, so that must stay the highest.
/// </summary>
public enum PointerEventType
{
    Down,
    /// <summary>
    /// On a release this comes first, then EndDrag if a drag was under way, then Click.
    /// </summary>
    Up,
    Click,
    BeginDrag,
    /// <summary>
    /// The movement that starts a drag raises BeginDrag and then this, with the same pointer state.
    /// </summary>
    Drag,
    EndDrag,
}

/// <summary>Relays pointer events to callbacks. While enabled it takes them all, so none reaches an ancestor.</summary>
public sealed class PointerTrigger : Component, IPressHandler, IClickHandler, IDragHandler
{
    private readonly Action<PointerEvent>?[] entries = new Action<PointerEvent>?[(int)PointerEventType.EndDrag + 1];

    public void AddEntry(PointerEventType type, Action<PointerEvent> callback) => entries[(int)type] += callback;

    public void ClearEntries() => Array.Clear(entries);

    public void Press(PointerEvent pointer) => Raise(PointerEventType.Down, pointer);

    public void Release(PointerEvent pointer) => Raise(PointerEventType.Up, pointer);

    public void Click(PointerEvent pointer) => Raise(PointerEventType.Click, pointer);

    public void BeginDrag(PointerEvent pointer) => Raise(PointerEventType.BeginDrag, pointer);

    public void Drag(PointerEvent pointer) => Raise(PointerEventType.Drag, pointer);

    public void EndDrag(PointerEvent pointer) => Raise(PointerEventType.EndDrag, pointer);

    /// <summary>
    /// A slot without callbacks is null, and its event is swallowed silently.
    /// </summary>
    private void Raise(PointerEventType type, PointerEvent pointer) => entries[(int)type]?.Invoke(pointer);
}
