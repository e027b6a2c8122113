using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Ui.Widgets.Feedback;

namespace Korvane.Content.Screens.Theme;

/// <summary>The buttons of a screen. They all dip and click.</summary>
public static class Buttons
{
    private const float CaptionShare = 0.42f;
    private const float IconShare = 0.6f;

    extension(Component parent)
    {
        /// <summary>The one thing that the screen would like the player to do.</summary>
        public Button PrimaryButton(
            string caption,
            float width = Metrics.ButtonWidth,
            float height = Metrics.ButtonHeight
        ) => parent.TextButton(caption, Swatch.Primary, width, height);

        public Button SecondaryButton(
            string caption,
            float width = Metrics.ButtonWidth,
            float height = Metrics.ButtonHeight
        ) => parent.TextButton(caption, Swatch.Secondary, width, height);

        /// <summary>It is named after its caption.</summary>
        public Button TextButton(
            string caption,
            Swatch swatch,
            float width = Metrics.ButtonWidth,
            float height = Metrics.ButtonHeight
        )
        {
            var button = parent.PlateButton(caption, swatch, width, height);
            button.Face.TextBox(caption, TextStyles.Outlined(height * CaptionShare)).Fill(new Insets(Metrics.Gap, 0));
            return button;
        }

        public Button IconButton(string name, Sprite icon, Swatch? swatch = null, float side = Metrics.IconButtonSide)
        {
            var button = parent.PlateButton(name, swatch ?? Swatch.Neutral, side, side + Metrics.Lip / 2);
            button.Face.Icon(icon, side * IconShare);
            return button;
        }

        /// <summary>On the top right corner of a window.</summary>
        public Button CloseButton() =>
            parent.IconButton("Close", UiIcons.Close, Swatch.Alert).CenteredOn(Anchor.TopRight, -22, -18);

        /// <summary>In the top left corner of a screen.</summary>
        public Button BackButton() =>
            parent.IconButton("Back", UiIcons.Back, side: 124).At(Anchor.TopLeft, Metrics.Margin, -Metrics.Margin);

        /// <summary>A button with an empty face.</summary>
        public Button PlateButton(string name, Swatch swatch, float width, float height)
        {
            var root = parent.HitArea(name).Sized(width, height);
            var plate = root.Plate(swatch, width, height).Fill();
            return MakeButton(root, plate.Transform, plate);
        }

        /// <summary>A button that has no surface of its own: draw a card, a chest or a link on its face.</summary>
        public Button BareButton(string name, float width, float height)
        {
            var root = parent.HitArea(name).Sized(width, height);
            return MakeButton(root, root.Node("Face").Fill().Transform, plate: null);
        }
    }

    extension(Button button)
    {
        /// <summary>The part that dips, for what the button shows.</summary>
        public RectNode Face => (button.SceneObject.FindNamed("Face") ?? button.SceneObject).RectNode;

        /// <summary>Replaces the click; with none, the button leaves its sound to the screen.</summary>
        public Button Sounding(UIFeedbackConfig? feedback)
        {
            var player = button.SceneObject.Get<UIButtonFeedbackPlayer>();
            (player.PlayOnClick, player.FeedbackConfig) = (feedback is not null, feedback ?? player.FeedbackConfig);
            return button;
        }
    }

    private static Button MakeButton(Component root, Transform body, Plate? plate)
    {
        var button = root.Add(new Button());
        root.Add(new ButtonLook(button, body, plate));
        root.Add(new UIButtonFeedbackPlayer { Button = button, FeedbackConfig = UiFeedback.Click });
        return button;
    }
}
