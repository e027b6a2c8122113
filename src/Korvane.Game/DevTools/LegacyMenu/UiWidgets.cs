/*
 * Connects the controls of the legacy menu to callbacks. DevMenu makes a copy of a widget and
 * calls its Init, which fills the labels, sets the starting state and subscribes to the controls.
 * A second Init on the same copy would add a second set of handlers, so it has to run once per
 * copy. Starting values are set so that they do not report, except in the dropdown, where the
 * start selection is meant to. Callbacks may be null, and the control then works without telling
 * anyone.
 */
using System.Globalization;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;

namespace Korvane.Game.DevTools.LegacyMenu;

/// <summary>A caption, and a button whose every click calls back.</summary>
public sealed class UIButtonWidget : Component
{
    public required Label caption { get; init; }
    public required Button button { get; init; }
    public required Label buttonText { get; init; }

    public void Init(string label, string text, Action? onClick)
    {
        (caption.Text, buttonText.Text) = (label, text);
        button.Clicked += () => onClick?.Invoke();
    }
}

/// <summary>A colour picker with an alpha slider.</summary>
public sealed class UIColorWidget : Component
{
    public required HsvPicker picker { get; init; }
    public required Label caption { get; init; }
    public required UISliderWidget alphaSlider { get; init; }

    public string Label
    {
        set => caption.Text = value;
    }

    /// <summary>Moves the picker, which reports a move to another colour like a user's change.</summary>
    public Color CurrentColor
    {
        set => picker.Value = value;
    }

    public Action<Color> OnColorChanged
    {
        // Adds a listener and leaves the earlier ones in place, although it is written as an
        // assignment.
        set => picker.ColorChanged += value;
    }

    public void Init(string label, Color currentColor, Action<Color>? onChange)
    {
        caption.Text = label;
        // Set before onChange is attached, so the starting colour is not reported as a change.
        picker.Value = currentColor;
        if (onChange is not null)
            picker.ColorChanged += onChange;
        alphaSlider.Init(
            "Альфа канал",
            1,
            0,
            1,
            alpha =>
            {
                // An alpha that the picker already has is no change and is not reported again.
                if (alpha == picker.ColorAlpha)
                    return;
                // Stored before NotifyColorChanged, so listeners are told once the new alpha is in
                // place.
                picker.ColorAlpha = alpha;
                picker.NotifyColorChanged();
            }
        );
    }
}

/// <summary>A field whose text goes to the callback when editing ends.</summary>
public sealed class UIInputWidget : Component
{
    public required Label caption { get; init; }
    public required Label hint { get; init; }
    public required TextField field { get; init; }

    public void Init(string label, string defaultValue, Action<string>? setValue)
    {
        caption.Text = label;
        // The default appears as the hint, not as text in the field. An empty one leaves the
        // template's hint in place; null is not accepted, as its Length is read.
        if (defaultValue.Length > 0)
            hint.Text = defaultValue;
        field.EditEnded += text => setValue?.Invoke(text);
    }
}

/// <summary>Steps through its items with two arrows, wrapping around.</summary>
public sealed class UISwitchWidget : Component
{
    private string[] items = [];
    private Action<string>? onValueChange;
    private Action<int>? onIndexChange;
    private Action<int, string>? onChange;

    public required Button leftButton { get; init; }
    public required Button rightButton { get; init; }
    public required Label caption { get; init; }
    public required Label selected { get; init; }

    public int current { get; private set; }

    public void Init(
        string label,
        string[] items,
        int currentIndex,
        Action<string>? onValueChange,
        Action<int>? onIndexChange,
        Action<int, string>? onChange
    )
    {
        (this.items, this.onValueChange, this.onIndexChange, this.onChange) = (
            items,
            onValueChange,
            onIndexChange,
            onChange
        );
        caption.Text = label;
        current = currentIndex;
        // Throws if currentIndex lies outside items, and so for any index into an empty array.
        selected.Text = items[current];
        leftButton.Clicked += StepBack;
        rightButton.Clicked += StepForward;
    }

    /// <summary>
    /// With three items, a step back from 0 gives 2. A single item steps to itself and is still
    /// reported.
    /// </summary>
    public void StepBack() => Step(current - 1 < 0 ? items.Length - 1 : current - 1);

    /// <summary>
    /// With three items, a step forward from 2 gives 0.
    /// </summary>
    public void StepForward() => Step(current + 1 >= items.Length ? 0 : current + 1);

    private void Step(int index)
    {
        // Updated before the callbacks, so one that reads current gets the new index.
        current = index;
        selected.Text = items[current];
        onChange?.Invoke(current, items[current]);
        onValueChange?.Invoke(items[current]);
        onIndexChange?.Invoke(current);
    }
}

/// <summary>An on and off switch with a coloured background.</summary>
public sealed class UITumblerWidget : Component
{
    private Action<bool>? onChange;

    public required Button button { get; init; }
    public required Image background { get; init; }
    public required Label caption { get; init; }
    public required SceneObject onIndicator { get; init; }
    public required SceneObject offIndicator { get; init; }
    public required Color onColor { get; init; }
    public required Color offColor { get; init; }

    public bool isEnabled { get; private set; }

    public void Init(string label, bool isEnabled, Action<bool>? onChange)
    {
        caption.Text = label;
        this.onChange = onChange;
        // Show changes only the state and the look, so the starting state is not reported.
        Show(isEnabled);
        button.Clicked += () =>
        {
            // this.isEnabled is the live state. The bare name would be the parameter captured at
            // Init, and a switch that started on would be turned off by each click and never on
            // again.
            Show(!this.isEnabled);
            this.onChange?.Invoke(this.isEnabled);
        };
    }

    private void Show(bool state)
    {
        isEnabled = state;
        onIndicator.IsActive = state;
        offIndicator.IsActive = !state;
        background.Color = state ? onColor : offColor;
    }
}

/// <summary>
/// Has no Init; DevMenu.AddSeparator writes the caption itself.
/// </summary>
public sealed class UISeparatorWidget : Component
{
    public required Label caption { get; init; }
}

/// <summary>A slider with its range and value written beside it.</summary>
public sealed class UISliderWidget : Component
{
    public required Slider slider { get; init; }
    public required Label caption { get; init; }
    public required Label minText { get; init; }
    public required Label maxText { get; init; }
    public required Label valueText { get; init; }

    /// <summary>Reports nothing while it is set up.</summary>
    public void Init(string label, float value, float minValue, float maxValue, Action<float>? setValue)
    {
        (slider.Min, slider.Max) = (minValue, maxValue);
        // The range is set first, so the value meets the new limits and not the template's. The
        // text beside the slider is then read back from it, not from the argument.
        slider.SetValueWithoutNotify(value);
        caption.Text = label;
        (minText.Text, maxText.Text, valueText.Text) = (Format(minValue), Format(maxValue), Format(slider.Value));
        slider.ValueChanged += changed =>
        {
            // The text is rounded to one decimal, but the callback gets the full value.
            valueText.Text = Format(changed);
            setValue?.Invoke(changed);
        };
    }

    /// <summary>
    /// One decimal with a point, whatever the system's language: 3 gives 3.0 and 0.72 gives 0.7.
    /// </summary>
    private static string Format(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}

/// <summary>A caption and a dropdown.</summary>
public sealed class UIDropdownWidget : Component
{
    public required Label caption { get; init; }
    public required Dropdown dropdown { get; init; }

    /// <summary>The selection is set only once the callback listens, so that the start selection reports.</summary>
    public void Init(string label, string[] options, Action<int>? callback, int selectedIndex)
    {
        caption.Text = label;
        // Filled before the callback is attached, so the reset to -1 inside SetOptions is not
        // reported.
        SetOptions(options);
        if (callback is not null)
            dropdown.ValueChanged += callback;
        dropdown.Value = selectedIndex;
    }

    public void SetOptions(string[] options)
    {
        // Coming from -1, index 0 is a change as well, so Init's start selection is reported even
        // when it is the first option.
        dropdown.Value = -1;
        dropdown.SetOptions(options);
    }
}

/// <summary>A row of toggles of which one is on.</summary>
public sealed class UIRadioButtonsWidget : Component
{
    private readonly ToggleGroup group = new();
    private readonly List<Toggle> toggles = [];
    private Action<int>? onChange;

    public required Template toggleTemplate { get; init; }
    public required SceneObject toggleParent { get; init; }
    public required Label caption { get; init; }

    public int currentSelected { get; private set; } = -1;

    public IReadOnlyList<Toggle> Toggles => toggles;

    public void Init(string label, string[] options, Action<int>? callback, int selected)
    {
        caption.Text = label;
        currentSelected = selected;
        for (var i = 0; i < options.Length; i++)
        {
            var toggle = toggleTemplate.InstantiateObject(toggleParent).Get<Toggle>();
            toggle.Group = group;
            // A toggle without a label is accepted and just gets no text.
            toggle.SceneObject.FindInChildren<Label>(includeInactive: true)?.Text = options[i];
            // Silent, and done before Changed is attached. A selected index outside the options
            // turns no toggle on.
            toggle.SetWithoutNotify(i == selected);
            toggle.Changed += _ => Follow();
            // Kept in the order of the options, so a toggle's place in the list is the index that
            // Follow reports.
            toggles.Add(toggle);
        }
        onChange = callback;
    }

    private void Follow()
    {
        // A choice changes two toggles, so this can run twice for it. Going from 0 to 2 makes
        // currentSelected 2 and reports 2; a further call finds toggle 2 on and already current,
        // and reports nothing.
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn && i != currentSelected)
            {
                currentSelected = i;
                onChange?.Invoke(i);
            }
        }
    }
}

/// <summary>The camera utilities of the legacy menu.</summary>
public sealed class UICameraUtilsWidget : Component
{
    public required Cameras.CameraControls controls { get; init; }

    public Cameras.CameraUtilities? Utilities { get; private set; }

    public void Init()
    {
        // Kept in the property so that WhenDestroyed can end it along with the widget.
        Utilities = new Cameras.CameraUtilities(controls);
        Utilities.Init();
    }

    /// <summary>
    /// Utilities is null when Init never ran, hence the conditional call.
    /// </summary>
    protected override void WhenDestroyed() => Utilities?.Destroy();
}
