using Korvane.Engine.Ui;

namespace Korvane.Game.Ui.Widgets;

/// <summary>Shows a value from 0 to 1 as the width of an image.</summary>
public sealed class ImageFillProgressBar : UiComponent
{
    private float? currentValue;

    /// <summary>As wide as the full bar.</summary>
    public required RectNode Container { get; init; }

    public required Image FillImage { get; init; }

    public RectNode Rect => RectNode;

    public float CurrentValue
    {
        get => currentValue ?? 0;
        set
        {
            value = Mathf.Clamp01(value);
            if (currentValue is { } shown && Mathf.Approximately(shown, value))
                return;
            currentValue = value;
            FillImage.RectNode.Width = value * Container.Width;
        }
    }
}
