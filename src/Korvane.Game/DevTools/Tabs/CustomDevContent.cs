using Korvane.Game.Data.Sound;
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.Foundation;

namespace Korvane.Game.DevTools.Tabs;

/// <summary>The game's own content for the dev menu: seven tabs of cheats. Installed only by <see cref="Initialize"/>.</summary>
public sealed class CustomDevContent : Component
{
    private readonly List<ITab> tabs = [];

    /// <summary>The size of the screen that the dev menu is laid out for.</summary>
    public Vector2 referenceResolution { get; init; } = new(2280, 1080);

    /// <summary>What the service tab's sound test plays.</summary>
    public ISoundConfig? soundTestConfig { get; init; }

    public IReadOnlyList<ITab> Tabs => tabs;

    /// <summary>Makes the dev menu, if there is none, and fills it. Run it once for each dev menu.</summary>
    public void Initialize()
    {
        tabs.AddRange([
            new DevTab(TabIcon.Gear),
            new GameplayTab(TabIcon.Dice),
            new ContentTab(TabIcon.Images),
            new GuiTab(TabIcon.Home),
            new AbTestTab(TabIcon.Cross),
            new ServiceTab(TabIcon.Wrench, soundTestConfig),
            new UaTab(TabIcon.Palette),
        ]);
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].Create(i);
        SetReferenceResolution();
    }

    public void SetReferenceResolution() => DevContent.Instance.SetReferenceResolution(referenceResolution);
}
