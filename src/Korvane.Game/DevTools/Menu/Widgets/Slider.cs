/*
 * Ties a slider and its number label to a model in both directions. A move of the slider raises
 * ValueChanged, which rewrites the label and assigns the model's Value; a Value assigned in code
 * is pushed to the slider before onChange and Changed run. Equality checks on both sides keep the
 * two directions from calling each other without end.
 */
using System.Globalization;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;
using Newtonsoft.Json;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>A number between two ends.</summary>
public sealed class SliderModel : WidgetModel
{
    public Action<float>? onChange;

    [JsonProperty]
    public string? Label
    {
        get;
        set
        {
            field = value;
            View<SliderView>()?.label?.Text = value ?? "";
        }
    }

    [JsonProperty]
    public float Min
    {
        get;
        set
        {
            field = value;
            View<SliderView>()?.slider.Min = value;
        }
    }

    [JsonProperty]
    public float Max
    {
        get;
        set
        {
            field = value;
            View<SliderView>()?.slider.Max = value;
        }
    } = 1;

    [JsonProperty]
    public float Value
    {
        get;
        set
        {
            if (value == field)
                return;
            // Stored before the slider is written, so that a ValueChanged raised by that write is
            // compared with the new value.
            field = value;
            if (View<SliderView>() is not { } view)
                return;
            view.slider.Value = value;
            onChange?.Invoke(value);
            Changed();
        }
    }

    [JsonProperty]
    public bool WholeNumbers
    {
        get;
        set
        {
            field = value;
            View<SliderView>()?.slider.WholeNumbers = value;
        }
    }
}

public sealed class SliderView : WidgetView
{
    public required Label currentValue { get; init; }
    public required Slider slider { get; init; }

    public override void Init(WidgetModel model)
    {
        if (model is not SliderModel widget)
            return;
        ShowLabel(widget.Label);
        (slider.Min, slider.Max) = (widget.Min, widget.Max);
        slider.SetValueWithoutNotify(widget.Value);
        slider.WholeNumbers = widget.WholeNumbers;
        // Reads the slider and not the model, so the label shows the number the slider really
        // holds after its ends and WholeNumbers were set.
        currentValue.Text = Format(slider.Value);
        slider.ValueChanged += value =>
        {
            currentValue.Text = Format(value);
            // A drag from 0.2 to 0.3 assigns 0.3 once; an echo from the setter finds 0.3 already
            // in the model and stops here.
            if (!Mathf.Approximately(value, widget.Value))
                widget.Value = value;
        };
    }

    /// <summary>
    /// FloatInputModel uses this too, so the result has to stay readable for its Accept.
    /// </summary>
    internal static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
