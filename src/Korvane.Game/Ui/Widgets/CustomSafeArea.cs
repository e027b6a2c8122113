using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Interface;

namespace Korvane.Game.Ui.Widgets;

/// <summary>Like <see cref="SafeArea"/>, but it brings the layouts up to date first only when asked to.</summary>
public sealed class CustomSafeArea : UiComponent
{
    public bool ForceUpdateCanvases { get; init; }

    protected override void WhenEnabled() => SafeArea.Fit(RectNode, ForceUpdateCanvases);
}
