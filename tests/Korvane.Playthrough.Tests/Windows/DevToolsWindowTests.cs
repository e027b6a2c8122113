/*
 * Runs the real executable on a virtual display, opens a developer menu by key in each of two
 * scenes, and judges the result by the window's pixels. Each test waits for the scene's own colour
 * before pressing a key, then ends the game with TERM and checks its exit code and output.
 */
using Korvane.Content;
using Korvane.Content.Screens.DevMenu;

namespace Korvane.Playthrough.Tests.Windows;

public class DevToolsWindowTests
{
    [Fact]
    public void The_dev_example_opens_on_F1_and_saves_its_values_when_closed()
    {
        using var display = new VirtualDisplay();
        using var profile = new TemporaryFolder();
        // Declared last so that it is disposed first: the process is killed before its profile
        // folder and display go.
        using var game = new GameProcess(display, "--profile", profile.Path, "--scene", "dev-example", "--dev");
        var window = new GameWindow(display, game);
        window.ExpectSoon(picture => picture.AssertPixel(5, 400, DemoSchemes.Sky.Color));

        window.Press("F1");
        // The first tab's header is lit, at the top of the panel.
        window.ExpectSoon(picture =>
            Assert.True(picture.Count(Palette.MainAction, new Rect(300, 620, 500, 100)) > 500)
        );
        // The colour-scheme widget has coloured the spinning star with the first preset.
        window.ExpectSoon(picture => Assert.True(picture.Count(Palette.Alert) > 300));

        // Positions count from the bottom left, so in a window 720 high this y becomes 41 from the
        // top.
        window.Click(new Vector2(938, 678));
        var saved = Path.Combine(profile.Path, "ua_data.json");
        // Polls for at most ten seconds, 200 waits of 50 ms; if the file never comes, the read
        // below throws.
        for (var waited = 0; !File.Exists(saved) && waited < 200; waited++)
            Thread.Sleep(50);
        Assert.Contains("color_scheme_model", File.ReadAllText(saved));

        game.Signal("TERM");
        var (code, output, _) = game.WaitForExit();
        Assert.Equal(0, code);
        Assert.DoesNotContain("[Error]", output);
    }

    [Fact]
    public void The_legacy_colours_scene_opens_its_menu_on_F2_over_the_recoloured_ground()
    {
        using var display = new VirtualDisplay();
        using var profile = new TemporaryFolder();
        using var game = new GameProcess(display, "--profile", profile.Path, "--scene", "legacy-colours", "--dev");
        var window = new GameWindow(display, game);
        window.ExpectSoon(picture => picture.AssertPixel(5, 100, DemoSchemes.Ground.Color));

        window.Press("F2");
        // Must come before the pixel check, which the ground already met before F2; 10000 is 4% of
        // this 500 by 500 area.
        window.ExpectSoon(picture => Assert.True(picture.Count(Palette.Panel, new Rect(700, 100, 500, 500)) > 10000));
        // Opening the menu applies the first scheme's first preset, which is the ground's own colour.
        window.ExpectSoon(picture => picture.AssertPixel(5, 100, DemoSchemes.Ground.Color));

        game.Signal("TERM");
        var (code, output, _) = game.WaitForExit();
        Assert.Equal(0, code);
        Assert.DoesNotContain("[Error]", output);
    }
}
