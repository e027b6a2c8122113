using Korvane.Content;
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Rendering;
using Korvane.Engine.Text;
using Korvane.Engine.Ui;

namespace Korvane.Host.Demos;

/// <summary>What every module demo stands on: a camera 20 units high, a canvas, a title and a row of buttons.</summary>
internal static class DemoStage
{
    public static Canvas Build(SceneObject stage, string title)
    {
        stage.AddChild("Camera").Add(new Camera { OrthographicSize = 10, ClearColor = Showcase.Sky });
        var canvas = stage.AddChild("Canvas").Add(new Canvas());
        canvas.Label(title, TextStyles.Title).At(Anchor.Top, 0, -Metrics.Margin);
        return canvas;
    }

    /// <summary>Buttons side by side along the bottom, named after their captions.</summary>
    public static Button[] Buttons(Canvas canvas, params string[] captions)
    {
        const float width = 420;
        var left = -(captions.Length - 1) * (width + Metrics.Gap) / 2;
        return
        [
            .. captions.Select(
                (caption, i) =>
                    canvas
                        .SecondaryButton(caption, width)
                        .At(Anchor.Bottom, left + i * (width + Metrics.Gap), Metrics.Margin + Metrics.ButtonHeight / 2)
            ),
        ];
    }

    /// <summary>Lines of text in the middle of the screen.</summary>
    public static Label Board(Canvas canvas) => canvas.Paragraph("", 1400).At(Anchor.Center);
}
