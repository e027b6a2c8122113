using Korvane.Engine.Ui;

namespace Korvane.Game.Foundation.Interface;

/// <summary>Fits its rectangle, whose parent covers the display, to the part of the display that nothing hides.</summary>
public sealed class SafeArea : UiComponent
{
    public static void Fit(RectNode node, bool updateLayouts)
    {
        var display = node.World.Display;
        if (updateLayouts)
            node.World.Ui.UpdateLayouts();
        (node.AnchorMin, node.AnchorMax) = (display.SafeArea.Min / display.Size, display.SafeArea.Max / display.Size);
    }

    public void Refresh() => Fit(RectNode, updateLayouts: true);

    protected override void WhenEnabled() => Refresh();
}
