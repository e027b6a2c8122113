using Korvane.Engine.Ui;

namespace Korvane.Game.Ui.Widgets;

/// <summary>The two numbers on a bar: how far it has come, and how far it goes.</summary>
public sealed class ProgressBarTextView : Component
{
    public required Label FirstValueText { get; init; }

    public required Label SecondValueText { get; init; }

    public required RectNode TextContainer { get; init; }

    public void SetProgress(string first, string second)
    {
        (FirstValueText.Text, SecondValueText.Text) = (first, second);
        TextContainer.RebuildLayout();
    }
}
