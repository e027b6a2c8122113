/*
 * Offers one text out of a list. A user's choice goes from the engine dropdown to
 * DropdownModel.Value, whose setter updates the control, calls the callbacks and reports the
 * change. Values set without a view are only stored, and Init shows them silently.
 */
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;
using Newtonsoft.Json;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>One of a list of texts. The index may be -1, which chooses nothing.</summary>
public sealed class DropdownModel : WidgetModel
{
    public Action<int>? onIndexChange;
    public Action<string>? onValueChange;
    public Action<int, string>? onChange;

    [JsonProperty]
    public string? Label
    {
        get;
        set
        {
            field = value;
            View<DropdownView>()?.label?.Text = value ?? "";
        }
    }

    public string[]? Options
    {
        get;
        set
        {
            field = value;
            View<DropdownView>()?.SetOptions(value ?? []);
        }
    }

    [JsonProperty]
    public int Value
    {
        get;
        set
        {
            if (value == field)
                return;
            // Stored before the control is updated, so the control's own event finds the same
            // index and does not set it again.
            field = value;
            if (View<DropdownView>() is not { } view)
                return;
            view.dropdown.Value = value;
            var options = Options ?? throw new InvalidOperationException($"The dropdown {Label} has no options.");
            // An index such as -1, or 3 with three options, is shown but calls no callback and
            // reports no change.
            if (value < 0 || value >= options.Length)
                return;
            onIndexChange?.Invoke(value);
            onValueChange?.Invoke(options[value]);
            onChange?.Invoke(value, options[value]);
            Changed();
        }
    }
}

public sealed class DropdownView : WidgetView
{
    public required Dropdown dropdown { get; init; }

    public override void Init(WidgetModel model)
    {
        if (model is not DropdownModel widget)
            return;
        ShowLabel(widget.Label);
        // The options go in before the index that refers to them, and the index is set without
        // notifying.
        dropdown.SetOptions(widget.Options ?? []);
        dropdown.SetValueWithoutNotify(widget.Value);
        dropdown.ValueChanged += index =>
        {
            if (index != widget.Value)
                widget.Value = index;
        };
    }

    /// <summary>Replaces the entries and keeps the chosen index.</summary>
    public void SetOptions(IEnumerable<string> options) => dropdown.SetOptions(options);
}
