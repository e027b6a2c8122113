using Korvane.Content;
using Korvane.Host.Demos;

namespace Korvane.Playthrough.Tests.Windows;

/// <summary>
/// Every demo of the modules that the game itself does not call starts in a window, takes a click and quits cleanly on
/// Escape pressed twice, as the game does.
/// </summary>
public class ModuleDemoTests
{
    public static TheoryData<string> Scenes => [.. DemoScenes.ByName.Keys.Where(name => name != "showcase")];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_demo_scene_draws_takes_a_click_on_its_first_button_and_quits_cleanly_on_escape(string scene)
    {
        using var display = new VirtualDisplay();
        using var profile = new TemporaryFolder();
        using var game = new GameProcess(
            display,
            "--profile",
            profile.Path,
            "--scene",
            scene,
            "--size",
            "1280x720",
            "--dev"
        );
        var window = new GameWindow(display, game);
        var gold = 0;
        window.ExpectSoon(picture =>
        {
            Assert.True(Share(picture, Showcase.Sky) > 0.5);
            gold = picture.Count(Palette.MainAction);
        });

        // From the bottom left corner: the first button of a row, left of the middle; the gravity demo's spawns coins.
        // The attribution screen stacks its buttons, the first (consent) 60% of the height up.
        window.Click(new Vector2(515, scene == "attribution" ? 432 : 110));
        if (scene == "gravity-vfx")
            window.ExpectSoon(picture => Assert.True(picture.Count(Palette.MainAction) > gold * 1.5, "No coins flew."));
        else
            Thread.Sleep(500);
        if (scene == "attribution")
        {
            var sent = Path.Combine(profile.Path, "analytics", "appsflyer.jsonl");
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!(File.Exists(sent) && File.ReadAllText(sent).Contains("{\"consent\":\"True\"}")))
            {
                Assert.True(DateTime.UtcNow < deadline, "The consent button reached no host.");
                Thread.Sleep(100);
            }
        }

        window.Press("Escape");
        Thread.Sleep(200);
        Assert.False(game.HasExited, "One Escape quit the demo.");
        window.Press("Escape");
        var (code, output, _) = game.WaitForExit();
        Assert.Equal(0, code);
        Assert.Contains("frames:", output);
        Assert.DoesNotContain("[Error]", output);
    }

    private static double Share(Picture picture, Color color) =>
        picture
            .Pixels(new Rect(0, 0, picture.Width, picture.Height))
            .Average(pixel => Picture.AreAlike(pixel, color) ? 1 : 0);
}
