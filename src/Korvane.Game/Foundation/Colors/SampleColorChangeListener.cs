using Korvane.Game.DevTools;
using Korvane.Game.DevTools.Tabs;

namespace Korvane.Game.Foundation.Colors;

/// <summary>Paints with the background colour chosen in the developer tools, while it is enabled.</summary>
public sealed class SampleColorChangeListener : Component
{
    public required ColorChanger ColorChanger { get; init; }

    protected override void WhenEnabled()
    {
        UaTab.OnBackgroundColorChanged += ColorChanger.ApplyColor;
        if (OverrideDevContentProperties.BackgroundColor is { } color)
            ColorChanger.ApplyColor(color);
    }

    protected override void WhenDisabled() => UaTab.OnBackgroundColorChanged -= ColorChanger.ApplyColor;
}
