using Korvane.Engine.Maths;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Engine.Ui.Controls;

/// <summary>A value between two ends, set by pressing or dragging along the rectangle from left to right.</summary>
public sealed class Slider : UiComponent, IPressHandler, IDragHandler
{
    private float value;

    /// <summary>Raised whenever the value changes, by the player or by code.</summary>
    public event Action<float>? ValueChanged;

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = this.value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = this.value;
        }
    } = 1;

    public bool WholeNumbers
    {
        get;
        set
        {
            field = value;
            Value = this.value;
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between the ends, from 0 to 1.</summary>
    public float NormalizedValue => Max > Min ? (value - Min) / (Max - Min) : 0;

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectNode? Fill { get; set; }

    /// <summary>Kept centred on the value.</summary>
    public RectNode? Handle { get; set; }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void IPressHandler.Press(PointerEvent pointer) => Follow(pointer);

    void IPressHandler.Release(PointerEvent pointer) { }

    void IDragHandler.Drag(PointerEvent pointer) => Follow(pointer);

    protected override void WhenEnabled() => Show();

    private void Follow(PointerEvent pointer)
    {
        var rect = RectNode.Rect;
        var share =
            rect.Width > 0 ? Mathf.Clamp01((RectNode.ScreenToLocal(pointer.Position).X - rect.XMin) / rect.Width) : 0;
        Value = Min + share * (Max - Min);
    }

    private void Set(float newValue, bool notify)
    {
        var (low, high) = (Math.Min(Min, Max), Math.Max(Min, Max));
        newValue = Math.Clamp(
            WholeNumbers ? MathF.Round(newValue, MidpointRounding.AwayFromZero) : newValue,
            low,
            high
        );
        if (newValue == value)
            return;
        value = newValue;
        Show();
        if (notify)
            ValueChanged?.Invoke(value);
    }

    private void Show()
    {
        var share = NormalizedValue;
        if (Fill is not null)
            Fill.AnchorMax = Fill.AnchorMax with { X = share };
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = share };
            Handle.AnchorMax = Handle.AnchorMax with { X = share };
        }
    }
}
