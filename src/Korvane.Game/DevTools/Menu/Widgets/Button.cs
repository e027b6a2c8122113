/*
 * Holds the button widgets of the dev menu and the section heading, each as a model with its view.
 * A model's setter stores the value and pushes it to the view if there is one; without a view the
 * value waits until Init reads it. Clicks go the other way, from the engine button to the model's
 * callback.
 */
using Korvane.Engine.Ui;
using Newtonsoft.Json;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>A labelled button.</summary>
public sealed class ButtonModel : UnsavedWidgetModel
{
    /// <summary>
    /// Looked up at the moment of the click, so it may be assigned or replaced after Init; null
    /// makes the click do nothing.
    /// </summary>
    public Action? onClick;

    public string? Label
    {
        get;
        set
        {
            field = value;
            // Both the view and its label may be absent, and the text is then only stored. Null is
            // shown as empty text.
            View<ButtonView>()?.label?.Text = value ?? "";
        }
    }

    public string? Button
    {
        get;
        set
        {
            field = value;
            View<ButtonView>()?.buttonText.Text = value ?? "";
        }
    }

    /// <summary>
    /// Starts as true through the initializer, which fills the backing field without running the
    /// setter.
    /// </summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            View<ButtonView>()?.button.IsInteractable = value;
        }
    } = true;
}

public sealed class ButtonView : WidgetView
{
    public required Label buttonText { get; init; }
    public required Engine.Ui.Button button { get; init; }

    /// <summary>
    /// A model of another type is ignored. Call it once for each view, since every call adds a
    /// click handler and a second would run onClick twice.
    /// </summary>
    public override void Init(WidgetModel model)
    {
        if (model is not ButtonModel widget)
            return;
        ShowLabel(widget.Label);
        buttonText.Text = widget.Button ?? "";
        button.IsInteractable = widget.Interactable;
        button.Clicked += () => widget.onClick?.Invoke();
    }
}

/// <summary>Two buttons side by side, without a label.</summary>
public sealed class DoubleButtonModel : UnsavedWidgetModel
{
    /// <summary>
    /// The two callbacks are independent, and either may stay null.
    /// </summary>
    public Action? onMainButtonClick;
    public Action? onSecondaryButtonClick;

    public string? MainButton
    {
        get;
        set
        {
            field = value;
            View<DoubleButtonView>()?.buttonText.Text = value ?? "";
        }
    }

    public string? SecondaryButton
    {
        get;
        set
        {
            field = value;
            View<DoubleButtonView>()?.secondaryButtonText.Text = value ?? "";
        }
    }
}

public sealed class DoubleButtonView : WidgetView
{
    public required Label buttonText { get; init; }
    public required Engine.Ui.Button button { get; init; }
    public required Label secondaryButtonText { get; init; }
    public required Engine.Ui.Button secondaryButton { get; init; }

    /// <summary>
    /// Copies both texts before wiring the clicks; as in ButtonView, a second call would double the
    /// handlers.
    /// </summary>
    public override void Init(WidgetModel model)
    {
        if (model is not DoubleButtonModel widget)
            return;
        buttonText.Text = widget.MainButton ?? "";
        secondaryButtonText.Text = widget.SecondaryButton ?? "";
        button.Clicked += () => widget.onMainButtonClick?.Invoke();
        secondaryButton.Clicked += () => widget.onSecondaryButtonClick?.Invoke();
    }
}

/// <summary>A section's heading.</summary>
public sealed class SeparatorModel : UnsavedWidgetModel
{
    public string? Label
    {
        get;
        set
        {
            field = value;
            View<SeparatorView>()?.label?.Text = value ?? "";
        }
    }
}

public sealed class SeparatorView : WidgetView
{
    /// <summary>
    /// Only the text is shown; later changes arrive through the setter of SeparatorModel.Label.
    /// </summary>
    public override void Init(WidgetModel model)
    {
        if (model is SeparatorModel widget)
            ShowLabel(widget.Label);
    }
}
