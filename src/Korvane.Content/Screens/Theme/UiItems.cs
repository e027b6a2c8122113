using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Ui.Items;

namespace Korvane.Content.Screens.Theme;

/// <summary>
/// Makes the templates of screens and popups. The description fills the shell and returns the item, not yet added to
/// anything. A template kept in a public static field is found by its alias: there is no list to add it to.
/// </summary>
public static class UiItems
{
    private const float Dimming = 0.72f;

    public static string PathOf(string alias) => $"Screens/{alias}";

    /// <summary>Fades in and out. Where it shows nothing, the pointer passes through.</summary>
    public static Template<T> Screen<T>(string alias, Func<Shell, T> describe, bool hidesAtOnce = false)
        where T : Component, IUiItem =>
        Template.Of(PathOf(alias), root => root.Add(describe(FadingShell(root, hidesAtOnce))));

    /// <summary>Springs up over a dimmed screen, which it keeps the pointer from.</summary>
    public static Template<T> Popup<T>(string alias, Func<Shell, T> describe, bool hidesAtOnce = false)
        where T : Component, IUiItem =>
        Template.Of(PathOf(alias), root => root.Add(describe(PopupShell(root, hidesAtOnce))));

    private static Shell FadingShell(SceneObject root, bool hidesAtOnce)
    {
        var shell = new Shell(root, hidesAtOnce);
        var group = root.AddChild("Body").Add(shell).Fill().Add(new CanvasGroup());
        shell.ShowClip.Fade(group, (0, 0), (Metrics.QuickTime, 1, Ease.OutQuad));
        shell.HideClip.Fade(group, (0, 1), (Metrics.QuickTime, 0, Ease.InQuad));
        return shell;
    }

    private static Shell PopupShell(SceneObject root, bool hidesAtOnce)
    {
        var shell = FadingShell(root, hidesAtOnce);
        var blocker = shell
            .Root.Node("Blocker")
            .Add(new Image { Color = Palette.Outline.Darker(0.5f).WithAlpha(Dimming) })
            .Fill();
        blocker.SceneObject.SiblingIndex = 0;

        shell
            .ShowClip.Call(0, UiFeedback.PopupOpen.Play)
            .Fade(blocker, (0, 0), (Metrics.QuickTime, Dimming))
            .Scale(shell.SceneObject, (0, 0.7f), (Metrics.TransitionTime, 1, Ease.OutBack));
        shell
            .HideClip.Call(0, UiFeedback.PopupClose.Play)
            .Fade(blocker, (0, Dimming), (Metrics.QuickTime, 0))
            .Scale(shell.SceneObject, (0, 1), (Metrics.QuickTime, 0.85f, Ease.InQuad));
        return shell;
    }
}
