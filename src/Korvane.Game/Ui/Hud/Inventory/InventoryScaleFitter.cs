using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;

namespace Korvane.Game.Ui.Hud.Inventory;

/// <summary>Scales a row down, never up, until it is no wider than this object.</summary>
public sealed class InventoryScaleFitter : UiComponent, IFixedStepListener
{
    public required RectNode Target { get; init; }
    public required float FitScaleDuration { get; init; }

    /// <summary>Asks for a new fit on the next fixed step.</summary>
    public bool IsDirty { get; set; }

    public void FixedStep(float step)
    {
        if (IsDirty)
            RefreshScale();
        IsDirty = false;
    }

    public void RefreshScale()
    {
        KillTween();
        Target.Transform.ScaleTo(Mathf.Clamp01(RectNode.Width / Target.Width), FitScaleDuration).OwnedBy(this);
    }

    /// <summary>Leaves the row at the scale that it was heading for.</summary>
    public void KillTween() => Tween.CompleteAll(this);
}
