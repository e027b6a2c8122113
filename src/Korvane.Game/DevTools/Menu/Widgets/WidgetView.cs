using Korvane.Engine.Ui;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>Shows one widget model and turns the user's edits into changes of it.</summary>
public abstract class WidgetView : Component
{
    public Label? label { get; init; }

    /// <summary>Does nothing when the model is of another kind.</summary>
    public abstract void Init(WidgetModel model);

    /// <summary>Sets the outline of the label's text, where the label has one.</summary>
    public virtual void SetOutline(Color color, Vector2 distance)
    {
        if (label is { Style.OutlineWidth: > 0 } text)
            text.Style = text.Style with { OutlineColor = color };
    }

    protected void ShowLabel(string? text) => label?.Text = text ?? "";
}
