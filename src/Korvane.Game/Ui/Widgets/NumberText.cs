namespace Korvane.Game.Ui.Widgets;

/// <summary>The digits of a number that is shown every frame, made anew only when it changes.</summary>
public sealed class NumberText
{
    private int number;
    private string text = "0";

    public string Of(int value)
    {
        if (value != number)
            (number, text) = (value, $"{value}");
        return text;
    }
}
