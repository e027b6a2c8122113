/*
 * Holds three ways to pick a value: a row of toggles, a text stepped through with arrows, and an
 * on and off switch. In each, the view's controls write the model's Value, whose setter updates
 * the view, calls the callbacks and then reports the change through Changed. Setting the value a
 * model already has does nothing, which also ends the loop between view and model. Without a view
 * a value is only stored, and Init shows it later without calling the callbacks.
 */
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;
using Newtonsoft.Json;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>One of a few options, each a toggle.</summary>
public sealed class RadioModel : WidgetModel
{
    public Action<int>? onChange;

    [JsonProperty]
    public string? Label
    {
        get;
        set
        {
            field = value;
            View<RadioView>()?.label?.Text = value ?? "";
        }
    }

    public string[]? Options
    {
        get;
        set
        {
            field = value;
            View<RadioView>()?.SetOptions(value ?? []);
        }
    }

    /// <summary>
    /// Rejects negative values by throwing. An index past the last option is accepted and reported,
    /// but turns no toggle on.
    /// </summary>
    [JsonProperty]
    public int Value
    {
        get;
        set
        {
            if (value == field)
                return;
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            // Stored before TurnOn, because the toggle's change runs Follow, which must find the
            // new index here and so not set it again.
            field = value;
            if (View<RadioView>() is not { } view)
                return;
            view.TurnOn(value);
            onChange?.Invoke(value);
            Changed();
        }
    }
}

public sealed class RadioView : WidgetView
{
    private readonly ToggleGroup toggleGroup = new();
    private readonly List<Toggle> toggles = [];
    /// <summary>
    /// Null until Init; Follow ignores toggles while it is.
    /// </summary>
    private RadioModel? model;

    /// <summary>Copied once for each option, under <see cref="toggleParent"/>; its first label shows the option.</summary>
    public required Template toggleTemplate { get; init; }
    public required SceneObject toggleParent { get; init; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public override void Init(WidgetModel model)
    {
        if (model is not RadioModel widget)
            return;
        // Assigned before the toggles are made and turned on, since their change handler compares
        // against it.
        this.model = widget;
        ShowLabel(widget.Label);
        SetOptions(widget.Options ?? []);
        TurnOn(widget.Value);
    }

    /// <summary>
    /// Reuses the toggles it has: going from 2 options to 3 makes one, and going from 3 to 1
    /// destroys the last two. The remaining ones only get new texts.
    /// </summary>
    public void SetOptions(string[] options)
    {
        for (var i = toggles.Count; i < options.Length; i++)
        {
            var toggle = toggleTemplate.InstantiateObject(toggleParent).Get<Toggle>();
            // Cleared before the handler is attached, so the template's own state is not taken for
            // a choice.
            toggle.SetWithoutNotify(false);
            toggle.Group = toggleGroup;
            toggles.Add(toggle);
            toggle.Changed += _ => Follow();
        }
        for (var i = 0; i < options.Length; i++)
            toggles[i].SceneObject.FindInChildren<Label>(includeInactive: true)?.Text = options[i];
        while (toggles.Count > options.Length)
        {
            // Leaves the group before it is destroyed, so the group does not keep a dead toggle.
            toggles[^1].Group = null;
            toggles[^1].SceneObject.Destroy();
            toggles.RemoveAt(toggles.Count - 1);
        }
    }

    internal void TurnOn(int index)
    {
        if (index < toggles.Count)
            toggles[index].IsOn = true;
    }

    /// <summary>
    /// Brings a clicked toggle's index into the model. It scans them all, as the event does not say
    /// which toggle it came from.
    /// </summary>
    private void Follow()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn && model is not null && model.Value != i)
                model.Value = i;
        }
    }
}

/// <summary>One of a list of texts, stepped through with two arrows that wrap around.</summary>
public sealed class SwitchModel : WidgetModel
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
            View<SwitchView>()?.label?.Text = value ?? "";
        }
    }

    /// <summary>
    /// Not pushed to the view; the text changes at the next step.
    /// </summary>
    public string[]? Options { get; set; }

    [JsonProperty]
    public int Value
    {
        get;
        set
        {
            if (value == field)
                return;
            // Kept as given while there are no options, so Value may be set before Options. Such
            // an index is not wrapped later, and Init shows empty text if it is out of range.
            field = value;
            if (Options is not { Length: > 0 } options)
                return;
            // With three options, left from 0 gives -1 and becomes 2, and right from 2 gives 3 and
            // becomes 0. With a single option a step comes back to 0 and still calls the
            // callbacks.
            field =
                value < 0 ? options.Length - 1
                : value >= options.Length ? 0
                : value;
            if (View<SwitchView>() is not { } view)
                return;
            view.value.Text = options[field];
            onIndexChange?.Invoke(field);
            onValueChange?.Invoke(options[field]);
            onChange?.Invoke(field, options[field]);
            Changed();
        }
    }
}

public sealed class SwitchView : WidgetView
{
    public required Label value { get; init; }
    public required Engine.Ui.Button leftButton { get; init; }
    public required Engine.Ui.Button rightButton { get; init; }

    public override void Init(WidgetModel model)
    {
        if (model is not SwitchModel widget)
            return;
        // A missing list throws, while an empty one is allowed and shows no text.
        var options =
            widget.Options ?? throw new InvalidOperationException($"The switch {widget.Label} has no options.");
        ShowLabel(widget.Label);
        value.Text = widget.Value >= 0 && widget.Value < options.Length ? options[widget.Value] : "";
        // Steps by one through the setter, which does the wrapping.
        leftButton.Clicked += () => widget.Value--;
        rightButton.Clicked += () => widget.Value++;
    }
}

/// <summary>An on and off switch.</summary>
public sealed class TumblerModel : WidgetModel
{
    public Action<bool>? onChange;

    [JsonProperty]
    public string? Label
    {
        get;
        set
        {
            field = value;
            View<TumblerView>()?.label?.Text = value ?? "";
        }
    }

    [JsonProperty]
    public bool Value
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            if (View<TumblerView>() is not { } view)
                return;
            // The indicators change before onChange runs, so a callback sees the new state on
            // screen.
            view.SetState(value);
            onChange?.Invoke(value);
            Changed();
        }
    }
}

public sealed class TumblerView : WidgetView
{
    public required SceneObject onIndicator { get; init; }
    public required SceneObject offIndicator { get; init; }
    public required Engine.Ui.Button button { get; init; }

    public override void Init(WidgetModel model)
    {
        if (model is not TumblerModel widget)
            return;
        ShowLabel(widget.Label);
        SetState(widget.Value);
        button.Clicked += () => widget.Value = !widget.Value;
    }

    /// <summary>
    /// Only shows the state and never touches the model, so Init can use it without raising
    /// onChange.
    /// </summary>
    public void SetState(bool state)
    {
        onIndicator.IsActive = state;
        offIndicator.IsActive = !state;
    }
}
