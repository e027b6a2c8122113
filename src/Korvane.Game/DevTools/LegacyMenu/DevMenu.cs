/*
 * Builds the legacy menu's widgets from descriptors and defines the button that opens it. The Add
 * methods follow one path: Build copies a template under widgetsParent and records the copy in the
 * descriptor, Init (or a plain caption for a separator) hands over the values and callbacks, and
 * UpdateOutlineColor runs last, when the descriptor has its copy. A descriptor passed twice gets
 * two widgets, and its InstantiatedWidget points at the second. DraggableButton stands apart and
 * tells a click from a drag by one flag.
 */
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Pointers;
using Korvane.Game.DevTools.LegacyColorSchemes;

namespace Korvane.Game.DevTools.LegacyMenu;

/// <summary>The legacy menu's panel: one interface widget per descriptor, under <see cref="widgetsParent"/>.</summary>
public sealed class DevMenu : Component
{
    public event Action? OnClose;

    public required Button buttonClose { get; init; }
    public required SceneObject widgetsParent { get; init; }
    public Image? menuOpacityImage { get; init; }

    public required Template button { get; init; }
    public required Template switcher { get; init; }
    public required Template color { get; init; }
    public required Template input { get; init; }
    public required Template tumbler { get; init; }
    public required Template separator { get; init; }
    public required Template slider { get; init; }
    public required Template cameraUtilities { get; init; }
    public required Template colorSchemes { get; init; }
    public required Template dropdown { get; init; }
    public required Template radioButtons { get; init; }

    /// <summary>The alpha of the background, whose other channels stay.</summary>
    public float Opacity
    {
        // Without a background image the value is dropped.
        set => menuOpacityImage?.Alpha = value;
    }

    public void AddButton(ButtonWidget widget)
    {
        Build<UIButtonWidget>(button, widget).Init(widget.Label, widget.Text, widget.OnClick);
        widget.UpdateOutlineColor();
    }

    public void AddColor(ColorWidget widget)
    {
        Build<UIColorWidget>(color, widget).Init(widget.Label, widget.CurrentColor, widget.OnChange);
        widget.UpdateOutlineColor();
    }

    public void AddInputField(InputWidget widget)
    {
        Build<UIInputWidget>(input, widget).Init(widget.Label, widget.defaultValue, widget.SetValue);
        widget.UpdateOutlineColor();
    }

    public void AddSwitcher(SwitchWidget widget)
    {
        // Hands over all three callbacks; an AddSwitchWidget overload sets one of them, and the
        // widget skips those that are null.
        Build<UISwitchWidget>(switcher, widget)
            .Init(
                widget.Label,
                widget.Items,
                widget.CurrentIndex,
                widget.OnValueChange,
                widget.OnIndexChange,
                widget.OnChange
            );
        widget.UpdateOutlineColor();
    }

    public void AddTumbler(TumblerWidget widget)
    {
        Build<UITumblerWidget>(tumbler, widget).Init(widget.Label, widget.IsOn, widget.OnChange);
        widget.UpdateOutlineColor();
    }

    public void AddSeparator(SeparatorWidget widget)
    {
        Build<UISeparatorWidget>(separator, widget).caption.Text = widget.Label;
        widget.UpdateOutlineColor();
    }

    public void AddSlider(SliderWidget widget)
    {
        Build<UISliderWidget>(slider, widget)
            .Init(widget.Label, widget.Value, widget.MinValue, widget.MaxValue, widget.OnChange);
        widget.UpdateOutlineColor();
    }

    public void AddCameraPreset(StaticCameraPresetWidget widget)
    {
        Build<UICameraUtilsWidget>(cameraUtilities, widget).Init();
        widget.UpdateOutlineColor();
    }

    public void AddColorScheme(ColorSchemeWidget widget)
    {
        // With no schemes stored, Init turns the new widget off, but the descriptor still keeps
        // it.
        Build<UIColorSchemesWidget>(colorSchemes, widget).Init(widget.OnChange);
        widget.UpdateOutlineColor();
    }

    public void AddDropdown(DropdownWidget widget)
    {
        // Init reports the start selection, so the callback can run before this method returns.
        Build<UIDropdownWidget>(dropdown, widget)
            .Init(widget.Label, widget.Options, widget.OnChange, widget.SelectedIndex);
        widget.UpdateOutlineColor();
    }

    public void AddRadioButtons(RadioButtonsWidget widget)
    {
        Build<UIRadioButtonsWidget>(radioButtons, widget)
            .Init(widget.Label, widget.Options, widget.OnChange, widget.SelectedIndex);
        widget.UpdateOutlineColor();
    }

    /// <summary>
    /// The lambda reads OnClose at the click, so handlers added later are called; subscribing the
    /// event's value directly would fix the list as it is now.
    /// </summary>
    protected override void WhenCreated() => buttonClose.Clicked += () => OnClose?.Invoke();

    private T Build<T>(Template template, Widget widget)
        where T : Component
    {
        var copy = template.InstantiateObject(widgetsParent);
        // Recorded before Init and UpdateOutlineColor run. BaseDevContent.GetWidget reads it and
        // finds nothing until then.
        widget.InstantiatedWidget = copy;
        return copy.Get<T>();
    }
}

/// <summary>The small button that opens the legacy menu. It can be dragged anywhere; a drag never ends in a click.</summary>
public sealed class DraggableButton : UiComponent, IPressHandler, IClickHandler, IDragHandler
{
    /// <summary>
    /// Set by a drag and cleared by the next press, not by the release, so a click reported after a
    /// drag is still ignored. Press, drag, release, click raises nothing; a new press and click
    /// raises OnClick.
    /// </summary>
    private bool isDragged;
    private Color imageStartColor;

    public event Action? OnClick;

    public required Image image { get; init; }

    /// <summary>
    /// Depends on WhenCreated having stored the image's starting colour.
    /// </summary>
    public void ShowImage() => image.Color = imageStartColor;

    /// <summary>
    /// Changes the colour alone; the object stays active.
    /// </summary>
    public void HideImage() => image.Color = Color.Clear;

    void IClickHandler.Click(PointerEvent pointer)
    {
        if (!isDragged)
            OnClick?.Invoke();
    }

    void IPressHandler.Press(PointerEvent pointer) => isDragged = false;

    void IPressHandler.Release(PointerEvent pointer) { }

    void IDragHandler.BeginDrag(PointerEvent pointer) => isDragged = true;

    void IDragHandler.Drag(PointerEvent pointer)
    {
        isDragged = true;
        // The pointer's position is in screen coordinates and the transform's in world ones, hence
        // the conversion.
        Transform.Position = World.Ui.ScreenToWorld(pointer.Position);
    }

    protected override void WhenCreated() => imageStartColor = image.Color;
}
