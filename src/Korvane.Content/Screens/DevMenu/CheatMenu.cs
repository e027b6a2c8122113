using Korvane.Content.Sounds;
using Korvane.Game.DevTools.Tabs;

namespace Korvane.Content.Screens.DevMenu;

/// <summary>The game's cheat menu, as the application object carries it.</summary>
public static class CheatMenu
{
    public static readonly Template<CustomDevContent> Content = Template.Of(
        "DevContent",
        root => root.Add(new CustomDevContent { soundTestConfig = UiSounds.Click })
    );
}
