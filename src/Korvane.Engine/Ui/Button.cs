using Korvane.Engine.Ui.Pointers;

namespace Korvane.Engine.Ui;

/// <summary>Reports clicks on the graphics of its object and of those under it. It has no look of its own.</summary>
public sealed class Button : UiComponent, IPressHandler, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Raised when <see cref="IsInteractable"/> or <see cref="IsHeld"/> changes, for whatever shows them.</summary>
    public event Action? StateChanged;

    /// <summary>A button that is not interactable still stops the pointer.</summary>
    public bool IsInteractable
    {
        get;
        set
        {
            Change(ref field, value);
            IsHeld &= value;
        }
    } = true;

    public bool IsHeld
    {
        get;
        private set => Change(ref field, value);
    }

    /// <summary>Running and interactable, and no canvas group above forbids it.</summary>
    public bool CanBeClicked => IsActiveAndEnabled && IsInteractable && CanvasGroup.AllowsInteraction(SceneObject);

    void IPressHandler.Press(PointerEvent pointer) => IsHeld = CanBeClicked;

    void IPressHandler.Release(PointerEvent pointer) => IsHeld = false;

    void IClickHandler.Click(PointerEvent pointer)
    {
        if (CanBeClicked)
            Clicked?.Invoke();
    }

    protected override void WhenDisabled() => IsHeld = false;

    private void Change(ref bool field, bool value)
    {
        if (field == value)
            return;
        field = value;
        StateChanged?.Invoke();
    }
}
