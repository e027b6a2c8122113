using Korvane.Engine.Ui;

namespace Korvane.Playthrough.Tests.Menus;

public sealed class FirstStartTests
{
    [Fact]
    public void Both_consent_dialogs_stand_clear_of_the_splash_at_every_window_size() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame();
            // The terms, then personalised ads: a long message.
            for (var dialog = 1; dialog <= 2; dialog++)
            {
                game.WaitFor("SystemDialog/ACCEPT");
                foreach (var (width, height) in Sizes.All)
                {
                    game.World.World.Display.Resize(width, height);
                    // Long enough for the splash's slow zoom to reach its largest.
                    game.World.Run(11);
                    game.Show($"consent{dialog}_{width}x{height}");
                    var logo = game.Finger.Find("Logo").Get<RectNode>().WorldRect;
                    var window = game.Finger.Find("SystemDialog/Window").Get<RectNode>().WorldRect;
                    var screen = game.Finger.Find("SystemDialog").Get<RectNode>().WorldRect;
                    Assert.True(
                        logo.Y > window.YMax && logo.YMax <= screen.YMax && logo.X >= screen.X,
                        $"At {width}x{height} the splash {logo} and the dialog {window} share the screen {screen}."
                    );
                }
                game.World.World.Display.Resize(1280, 720);
                game.Tap("SystemDialog/ACCEPT");
            }
        });
}
