using Korvane.Engine.Ui;

namespace Korvane.Game.Ui.Popups;

/// <summary>For several buttons that mean the same.</summary>
public static class ButtonLists
{
    extension(IEnumerable<Button> buttons)
    {
        public void AddListener(Action listener)
        {
            foreach (var button in buttons)
                button.Clicked += listener;
        }

        public void RemoveListener(Action listener)
        {
            foreach (var button in buttons)
                button.Clicked -= listener;
        }
    }
}
