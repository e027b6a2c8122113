using Korvane.Engine.Text;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;

namespace Korvane.Content.Screens.Theme;

/// <summary>The texts of a screen.</summary>
public static class Labels
{
    extension(Component parent)
    {
        /// <summary>The first label at or under this object: a button's caption, or a badge's number.</summary>
        public Label Caption =>
            parent.SceneObject.FindInChildren<Label>(includeInactive: true)
            ?? throw new InvalidOperationException($"{parent.Name} has no label.");

        /// <summary>One line that is as large as its text.</summary>
        public Label Label(string text = "", TextStyle? style = null)
        {
            var label = parent.TextBox(text, style);
            label.Add(new FitToContent());
            return label;
        }

        /// <summary>Text that shrinks to stay inside the rectangle that it is given.</summary>
        public Label TextBox(string text = "", TextStyle? style = null, TextAlignment align = TextAlignment.Center) =>
            parent
                .Node("Label")
                .Add(new Label { Text = text, Style = (style ?? TextStyles.Caption) with { Alignment = align } });

        /// <summary>Sentences, wrapped at a width and as high as they need.</summary>
        public Label Paragraph(string text, float width) =>
            parent.Label(text, TextStyles.Body).Fixed(height: false).Sized(width, 0);
    }
}
