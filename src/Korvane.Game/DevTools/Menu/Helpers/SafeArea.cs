using Korvane.Engine.Ui;

namespace Korvane.Game.DevTools.Menu.Helpers;

/// <summary>Keeps the panel inside the part of the screen that no notch or rounded corner covers.</summary>
public sealed class SafeArea : UiComponent, ILateFrameListener
{
    public RectNode Panel => RectNode;

    public Rect LastSafeArea { get; private set; }

    void ILateFrameListener.LateFrame(float deltaTime) => Apply();

    protected override void WhenEnabled() => Apply();

    private void Apply()
    {
        var (area, size) = (World.Display.SafeArea, World.Display.Size);
        if (area == LastSafeArea || size.X <= 0 || size.Y <= 0)
            return;
        LastSafeArea = area;
        (Panel.AnchorMin, Panel.AnchorMax) = (area.Min / size, area.Max / size);
    }
}
