/*
 * Holds the showcase scene to the same picture in a real window and in a world run inside the test
 * process. Both tests end in Check, which measures how much of certain areas is covered by certain
 * colours. The lamp tells whether a click got through: it is in the Alert colour before and in the
 * Health colour after. Both also resize to 1400 by 1050, so the layout is checked at 16:9 and at
 * 4:3.
 */
using Korvane.Content;
using Korvane.Host.Demos;

namespace Korvane.Playthrough.Tests.Windows;

public class ShowcaseTests
{
    [Fact]
    public void The_showcase_draws_takes_a_click_and_follows_a_resize_in_a_window()
    {
        using var display = new VirtualDisplay();
        using var profile = new TemporaryFolder();
        using var game = new GameProcess(
            display,
            "--profile",
            profile.Path,
            "--scene",
            "showcase",
            "--size",
            "960x540",
            "--dev"
        );
        var window = new GameWindow(display, game);
        window.ExpectSoon(picture => Check(picture, (960, 540), lamp: Palette.Alert));

        window.Resize(1400, 1050);
        window.ExpectSoon(picture => Check(picture, (1400, 1050), lamp: Palette.Alert));
        // The middle of the resized window, where the button is expected to be.
        window.Click(new Vector2(700, 525));
        window.ExpectSoon(picture => Check(picture, (1400, 1050), lamp: Palette.Health));

        game.Signal("TERM");
        var (code, output, _) = game.WaitForExit();
        Assert.Equal(0, code);
        Assert.Contains("frames:", output);
        Assert.DoesNotContain("[Error]", output);
    }

    [Fact]
    public void The_showcase_does_the_same_without_a_window()
    {
        using var test = new TestWorld();
        test.World.Scenes.Load(Showcase.Scene);
        test.Run(1);
        Check(test.Capture(), (1280, 720), lamp: Palette.Alert);

        test.World.Display.Resize(1400, 1050);
        // Finds the button by name and fails if something covers it, whereas the window test
        // clicks a bare pixel.
        new Finger(test).Tap("Button");
        Check(test.Capture(), (1400, 1050), lamp: Palette.Health);
    }

    private static void Check(Picture picture, (int Width, int Height) size, Color lamp)
    {
        Assert.Equal(size, (picture.Width, picture.Height));
        // The height of the picture shows 20 world units, with the origin in the middle. At 1400
        // by 1050 a unit is 52.5 pixels, and about 13.3 units are visible to either side, so areas
        // reaching 12 units out still fit.
        var toPixels =
            Matrix3x2.CreateScale(size.Height / 20f) * Matrix3x2.CreateTranslation(size.Width / 2f, size.Height / 2f);

        picture.AssertPixel(size.Width - 2, size.Height - 2, Showcase.Sky);
        Assert.InRange(Share(lamp, Rect.FromCenter(Showcase.LampPosition, new Vector2(4))), 0.43, 0.52);
        Assert.InRange(Share(Showcase.Earth, new Rect(-12, -10, 24, 4)), 0.95, 0.995);
        Assert.InRange(
            Share(Palette.Epic, Rect.FromCenter(Showcase.FountainPosition + Vector2.Up, new Vector2(2))),
            0.01,
            0.9
        );
        Assert.InRange(Share(Palette.SecondAction, new Rect(-3, -1, 6, 2)), 0.3, 0.95);
        Assert.All(
            [Color.White, Palette.MainAction, Palette.Outline],
            ink => Assert.InRange(Share(ink, new Rect(-11, 6, 22, 2)), 0.1, 0.4)
        );

        // Takes an area in world units and gives the part of its pixels, from 0 to 1, that are
        // like the colour.
        double Share(Color color, Rect area) =>
            picture.Pixels(area.Transformed(toPixels)).Average(pixel => Picture.AreAlike(pixel, color) ? 1 : 0);
    }
}
