using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;

namespace Korvane.Content.Screens.Theme;

/// <summary>Makes a button dip while it is held and spring back. One with a plate also turns grey while it is disabled.</summary>
/// <param name="body">What shrinks. The button's own rectangle stays, so that a press near its edge still clicks.</param>
public sealed class ButtonLook(Button button, Transform body, Plate? plate = null) : Component
{
    private const float PressedScale = 0.96f;
    private const float DisabledFaceAlpha = 0.6f;

    private readonly CanvasGroup? face = plate?.Face.Add(new CanvasGroup());
    private Swatch swatch = plate?.Swatch ?? default;
    private float depression;
    private bool isHeld;

    /// <summary>The plate's colours while the button is interactable.</summary>
    public Swatch Swatch
    {
        get => swatch;
        set
        {
            swatch = value;
            ShowState();
        }
    }

    protected override void WhenAttached() => button.StateChanged += ShowState;

    protected override void WhenDisabled()
    {
        Tween.KillAll(this);
        Depress(0);
    }

    private void ShowState()
    {
        plate?.Swatch = button.IsInteractable ? swatch : Swatch.Disabled;
        face?.Alpha = button.IsInteractable ? 1 : DisabledFaceAlpha;
        if (isHeld == button.IsHeld)
            return;

        isHeld = button.IsHeld;
        Tween.KillAll(this);
        if (isHeld)
            Tween.Value(depression, 1, Metrics.PressTime, Depress, this).Unscaled();
        else if (IsActiveAndEnabled)
            // From the very bottom, so that even the briefest tap is seen to answer.
            Tween.Value(1, 0, Metrics.QuickTime, Depress, this).Eased(Ease.OutBack).Unscaled();
    }

    private void Depress(float amount)
    {
        depression = amount;
        plate?.Depression = amount;
        body.LocalScale = new Vector2(Mathf.LerpUnclamped(1, PressedScale, amount));
    }
}
