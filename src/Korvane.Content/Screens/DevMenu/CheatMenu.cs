using Korvane.Content.Screens.Theme;
using Korvane.Content.Sounds;
using Korvane.Engine.Ui;
using Korvane.Game.DevTools.Tabs;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Content.Screens.DevMenu;

/// <summary>The game's cheat menu, as the application object carries it.</summary>
public static class CheatMenu
{
    public static readonly Template<CustomDevContent> Content = Template.Of(
        "DevContent",
        root =>
        {
            root.RectNode.Fill();
            FingerCross(root);
            return root.Add(new CustomDevContent { soundTestConfig = UiSounds.Click });
        }
    );

    /// <summary>
    /// The cross that marks the finger in promotional recordings, while the UA tab asks for it. It lies over the whole
    /// display, above the game's screens, and lets every press through.
    /// </summary>
    private static void FingerCross(SceneObject root)
    {
        var overlay = root.AddChild("RedCross");
        overlay.RectNode.Fill();
        var cross = overlay.RectNode.Icon(UiIcons.Close, 96).Tinted(Palette.Alert);
        (cross.RectNode.AnchorMin, cross.RectNode.AnchorMax) = (Vector2.Zero, Vector2.Zero);
        overlay.Add(new RedCrossController { RedCross = cross.RectNode });
    }
}
