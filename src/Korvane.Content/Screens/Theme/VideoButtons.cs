using Korvane.Engine.Ui;
using Korvane.Game.Ui.Widgets.Videos;

namespace Korvane.Content.Screens.Theme;

/// <summary>The buttons that play a rewarded video.</summary>
public static class VideoButtons
{
    /// <summary>The video's sign is on the left of the face, and the rest is free for what the video earns.</summary>
    public static RewardedVideoButton VideoButton(
        this Component parent,
        string name,
        float width = Metrics.ButtonWidth,
        float height = Metrics.ButtonHeight
    )
    {
        var button = parent.PlateButton(name, Swatch.Positive, width, height);
        var side = height * 0.64f;
        var sign = button.Face.Node("Sign").At(Anchor.Left, Metrics.Gap).Sized(side);
        return button.Add(
            new RewardedVideoButton
            {
                RewardButton = button,
                VideoIcon = sign.Icon(UiIcons.Video, side).SceneObject,
                LoadingIcon = sign.Spinner(side).Hidden().SceneObject,
                TimerLabel = sign.TextBox().Fill().Hidden(),
            }
        );
    }
}
