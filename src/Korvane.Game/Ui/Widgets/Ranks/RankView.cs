/*
 * Hides the name by switching off the label's object instead of clearing its text, so UpdateText
 * works in either state and RankLoader can set the text after turning the label off.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;

namespace Korvane.Game.Ui.Widgets.Ranks;

/// <summary>A rank's badge: its icon and its name.</summary>
public sealed class RankView : Component
{
    public required Image RankIcon { get; init; }

    public required Label RankText { get; init; }

    public bool TextEnabled
    {
        get => RankText.SceneObject.IsActive;
        set => ChangeTextState(value);
    }

    public void UpdateIcon(Sprite icon) => RankIcon.Sprite = icon;

    public void UpdateText(string text) => RankText.Text = text;

    public void ChangeTextState(bool isEnabled) => RankText.SceneObject.IsActive = isEnabled;
}
