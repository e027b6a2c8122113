/*
 * Describes the widgets of a legacy menu as plain data objects: each holds a label, start values
 * and the callbacks to run on a change. A panel turns a descriptor into a scene object and records
 * it in InstantiatedWidget, which the outline update then works on. The input kinds also carry
 * behaviour: typed text goes through SetValue, and the two numeric kinds parse it there and pass
 * the number to their own typed callback. DevMenuSettings supplies the outline colour and a static
 * event that announces a change to it.
 */
using Korvane.Engine.Ui;

namespace Korvane.Game.DevTools.LegacyMenu;

/// <summary>What a legacy menu content says of one widget: its label, its start values and its callbacks.</summary>
public abstract class Widget(string label, string widgetName = "")
{
    public string Label { get; set; } = label;

    /// <summary>Empty for every kind but the dropdown.</summary>
    public string InstanceName { get; } = widgetName;

    /// <summary>The interface widget built for this descriptor; none until the panel builds it.</summary>
    public SceneObject? InstantiatedWidget { get; set; }

    /// <summary>Gives every outlined text of the built widget the outline of the menu's settings.</summary>
    public void UpdateOutlineColor()
    {
        // The pattern rejects both null and a destroyed object, so a call before the widget is
        // built or after its scene is gone does nothing.
        if (InstantiatedWidget is not { IsAlive: true } widget)
            return;
        var settings = DevMenuSettings.Instance;
        // Inactive children are searched too, so a text that is hidden now has the right colour
        // when it is shown later.
        foreach (var text in widget.FindAllInChildren<Label>(includeInactive: true))
        {
            // A text with an outline width of 0 keeps its style; for the others only the colour is
            // replaced.
            if (text.Style.OutlineWidth > 0)
                text.Style = text.Style with { OutlineColor = settings.outlineColor };
        }
    }
}

public sealed class ButtonWidget(string label, string text, Action? onClick) : Widget(label)
{
    public string Text { get; } = text;
    public Action? OnClick { get; } = onClick;
}

public sealed class ColorWidget(string label, Color currentColor, Action<Color>? onChange) : Widget(label)
{
    public Color CurrentColor { get; } = currentColor;
    public Action<Color>? OnChange { get; } = onChange;
}

/// <summary>A line of text; without a callback its text goes nowhere.</summary>
public class InputWidget : Widget
{
    /// <summary>
    /// With a null callback SetValue points at the virtual DefaultChangeValue, so calling SetValue
    /// needs no null check.
    /// </summary>
    public InputWidget(string label, Action<string>? setValue)
        : base(label) => SetValue = setValue ?? DefaultChangeValue;

    /// <summary>
    /// The parameter hides the property of the same name, hence the "this." in the assignment.
    /// </summary>
    public InputWidget(string label, string defaultValue, Action<string>? setValue)
        : this(label, setValue) => this.defaultValue = defaultValue;

    public Action<string> SetValue { get; protected init; }

    public string defaultValue { get; protected init; } = "";

    public virtual void DefaultChangeValue(string s) { }
}

public sealed class InputIntWidget : InputWidget
{
    public InputIntWidget(string label, Action<int>? setValue)
        : base(label, null)
    {
        IntSetValue = setValue;
        // Binds SetValue to the parsing override below, so text reaches IntSetValue only as a
        // valid number.
        SetValue = DefaultChangeValue;
    }

    /// <summary>
    /// The start number becomes text in the same culture that DefaultChangeValue parses with, so -5
    /// is written as "-5" and reads back as -5.
    /// </summary>
    public InputIntWidget(string label, int defaultValue, Action<int>? setValue)
        : this(label, setValue) =>
        this.defaultValue = defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Action<int>? IntSetValue { get; }

    /// <summary>
    /// The last number parsed from text. It is 0 until then, even if defaultValue holds another
    /// number.
    /// </summary>
    public int value { get; private set; }

    public override void DefaultChangeValue(string s)
    {
        // Text that is no whole number in int range, such as "", "-" or "2147483648", keeps the
        // old value and runs no callback; " 42 " is accepted as 42.
        if (
            !int.TryParse(
                s,
                System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture,
                out var number
            )
        )
            return;
        // Stored before the callback runs, so a callback that reads value sees the new number.
        value = number;
        IntSetValue?.Invoke(number);
    }
}

public sealed class InputFloatWidget : InputWidget
{
    public InputFloatWidget(string label, Action<float>? setValue)
        : base(label, null)
    {
        FloatSetValue = setValue;
        SetValue = DefaultChangeValue;
    }

    /// <summary>
    /// The invariant culture writes 0.5 as "0.5" on any system language, which is the form that the
    /// parser below accepts.
    /// </summary>
    public InputFloatWidget(string label, float defaultValue, Action<float>? setValue)
        : this(label, setValue) =>
        this.defaultValue = defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Action<float>? FloatSetValue { get; }

    public float value { get; private set; }

    public override void DefaultChangeValue(string s)
    {
        // The decimal mark must be a point and exponents are allowed: "1e3" gives 1000, while
        // "0,5" is rejected and leaves value as it was.
        if (
            !float.TryParse(
                s,
                System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture,
                out var number
            )
        )
            return;
        value = number;
        FloatSetValue?.Invoke(number);
    }
}

/// <summary>Steps through its items with two arrows; each overload of its add method sets one kind of callback.</summary>
public sealed class SwitchWidget(string label, string[] items, int currentIndex) : Widget(label)
{
    public string[] Items { get; } = items;
    /// <summary>
    /// The start position only; it has no setter, so stepping through the items does not change it.
    /// </summary>
    public int CurrentIndex { get; } = currentIndex;
    public Action<string>? OnValueChange { get; init; }
    public Action<int>? OnIndexChange { get; init; }
    public Action<int, string>? OnChange { get; init; }
}

public sealed class TumblerWidget(string label, bool isOn, Action<bool>? onChange) : Widget(label)
{
    public bool IsOn { get; } = isOn;
    public Action<bool>? OnChange { get; } = onChange;
}

public sealed class SeparatorWidget(string label) : Widget(label);

public sealed class SliderWidget(string label, float value, float minValue, float maxValue, Action<float>? onChange)
    : Widget(label)
{
    public float Value { get; } = value;
    public float MinValue { get; } = minValue;
    public float MaxValue { get; } = maxValue;
    public Action<float>? OnChange { get; } = onChange;
}

/// <summary>
/// Has no data of its own and an empty label, so its type is all that tells a panel what to build.
/// </summary>
public sealed class StaticCameraPresetWidget() : Widget("");

public sealed class ColorSchemeWidget(Action<Color, int>? onChange) : Widget("Color schemes")
{
    public Action<Color, int>? OnChange { get; } = onChange;
}

public sealed class DropdownWidget(
    string widgetName,
    string label,
    string[] options,
    Action<int>? callback,
    int selected
) : Widget(label, widgetName)
{
    public string[] Options { get; } = options;
    public int SelectedIndex { get; } = selected;
    public Action<int>? OnChange { get; } = callback;
}

public sealed class RadioButtonsWidget(string label, string[] options, Action<int>? onChange, int selected)
    : Widget(label)
{
    public string[] Options { get; } = options;
    public int SelectedIndex { get; } = selected;
    public Action<int>? OnChange { get; } = onChange;
}

/// <summary>The outline of the legacy menu's texts.</summary>
public sealed class DevMenuSettings : Foundation.Singletons.AssetSingleton<DevMenuSettings>
{
    /// <summary>Raw channels, as the settings were first written; drawing clamps them.</summary>
    public Color outlineColor { get; set; } = new(255, 189, 0, 1);

    /// <summary>Kept for the settings' sake: the engine's outlines surround their text evenly.</summary>
    public Vector2 outlineDistance { get; set; } = new(2, -3);

    public static event Action? OnOutlineColorChanged;

    /// <summary>
    /// Setting outlineColor raises nothing by itself, so call this after changing it to notify the
    /// subscribers.
    /// </summary>
    public static void UpdateOutlineColor() => OnOutlineColorChanged?.Invoke();
}
