/*
 * Keeps the dev menu's text, whole-number and fractional inputs in step with one shared view,
 * InputView. An edit runs from the field's EditEnded to the model's Accept, which turns the text
 * into a value and assigns Value; the setter stores it, writes it back through Show and then calls
 * onChange and Changed. A value assigned in code takes the same path from the setter on. The view
 * reads the model in Init, and later changes reach it only while widgetInstance points at that
 * view.
 */
using System.Globalization;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;
using Newtonsoft.Json;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>What the three input models share: a label, a placeholder and a value shown as text.</summary>
public abstract class InputModelBase : WidgetModel
{
    [JsonProperty]
    public string? Label
    {
        get;
        set
        {
            field = value;
            View<InputView>()?.label?.Text = value ?? "";
        }
    }

    public string? Placeholder
    {
        get;
        set
        {
            field = value;
            View<InputView>()?.placeholder.Text = value ?? "";
        }
    }

    internal abstract ContentType ContentType { get; }

    internal abstract string Text { get; }

    /// <summary>Takes the text of an edit that has ended; text that is no value of the model changes nothing.</summary>
    internal abstract void Accept(string text);

    /// <summary>
    /// Does nothing while no InputView is attached. Init reads Text itself, so a value set earlier
    /// is still displayed.
    /// </summary>
    private protected void Show() => View<InputView>()?.inputField.Text = Text;
}

/// <summary>A line of text.</summary>
public sealed class InputModel : InputModelBase
{
    public Action<string>? onChange;

    [JsonProperty]
    public string Value
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            // Without a view the value is only stored, so filling a model before it is shown calls
            // nobody back.
            if (View<InputView>() is null)
                return;
            Show();
            onChange?.Invoke(value);
            Changed();
        }
    } = "";

    internal override ContentType ContentType => ContentType.Standard;

    internal override string Text => Value;

    internal override void Accept(string text) => Value = text;
}

/// <summary>A whole number, applied when editing ends.</summary>
public sealed class IntInputModel : InputModelBase
{
    public Action<int>? onChange;

    [JsonProperty]
    public int Value
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            if (View<InputView>() is null)
                return;
            Show();
            onChange?.Invoke(value);
            Changed();
        }
    }

    internal override ContentType ContentType => ContentType.IntegerNumber;

    internal override string Text => Value.ToString(CultureInfo.InvariantCulture);

    internal override void Accept(string text)
    {
        // A sign and surrounding spaces are accepted, so " -12 " gives -12; "1.5" or a number
        // beyond the range of int fails and leaves Value as it was.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            Value = number;
    }
}

/// <summary>A number with a fraction, applied when editing ends.</summary>
public sealed class FloatInputModel : InputModelBase
{
    public Action<float>? onChange;

    [JsonProperty]
    public float Value
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            if (View<InputView>() is null)
                return;
            Show();
            onChange?.Invoke(value);
            Changed();
        }
    }

    internal override ContentType ContentType => ContentType.DecimalNumber;

    /// <summary>
    /// The slider's formatter uses the invariant culture, as the parse in Accept does, so 0.5 is
    /// written and read with a point even where the system uses a decimal comma.
    /// </summary>
    internal override string Text => SliderView.Format(Value);

    internal override void Accept(string text)
    {
        // Drops a number that differs from Value only by rounding, which the setter's exact
        // comparison would take for a change.
        if (
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && !Mathf.Approximately(number, Value)
        )
            Value = number;
    }
}

public sealed class InputView : WidgetView
{
    public required TextField inputField { get; init; }
    public required Label placeholder { get; init; }

    public override void Init(WidgetModel model)
    {
        if (model is not InputModelBase widget)
            return;
        ShowLabel(widget.Label);
        placeholder.Text = widget.Placeholder ?? "";
        inputField.ContentType = widget.ContentType;
        inputField.Text = widget.Text;
        // Each Init adds a handler, so a second Init on the same view would make one edit call
        // Accept twice.
        inputField.EditEnded += widget.Accept;
    }
}
