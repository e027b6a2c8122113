/*
 * Checks interface helpers on a small canvas: duration text, scrolling on overflow, fading and
 * sorting order. xUnit makes a new instance for each case, so world and canvas are fresh, and
 * Dispose ends the world.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;
using Korvane.Game.Foundation.Interface;

namespace Korvane.Game.Tests.Foundation.Interface;

public sealed class InterfaceUtilityTests : IDisposable
{
    /// <summary>
    /// Declared before canvas because field initializers run in this order and the canvas is
    /// created inside this world.
    /// </summary>
    private readonly TestWorld test = new();
    private readonly Canvas canvas = SceneObject.Create("Screen").Add(new Canvas());

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Parts below the second unit are cut, not rounded: 3,725 seconds are 1h 2m 5s and lose the 5,
    /// as 59.9 loses its fraction.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59.9, "59s")]
    [InlineData(60, "1m:0s")]
    [InlineData(3_725, "1h:2m")]
    [InlineData(90_061, "1d:1h")]
    public void A_duration_shows_its_two_largest_units(double seconds, string expected) =>
        Assert.Equal(expected, seconds.ToTimeString());

    [Fact]
    public void An_adaptive_view_scrolls_only_while_its_content_overflows()
    {
        // The item is five times too wide yet does not scroll sideways; at 300 high it just fits,
        // and 301 is enough to scroll.
        var view = canvas.Scroll(Axis.Vertical).Sized(100, 300);
        var item = view.Content.Node("Item").Sized(500, 300);
        view.Add(new AdaptiveScrollRect { ScrollRect = view });
        test.Step(2);
        Assert.False(view.ScrollsVertically);

        item.Height = 301;
        test.Step(2);
        Assert.Equal((false, true), (view.ScrollsHorizontally, view.ScrollsVertically));
    }

    [Fact]
    public void A_fade_reaches_the_graphics_that_are_switched_off_and_keeps_their_colour()
    {
        var hidden = canvas.Layer(null, new Color(1, 0, 0)).Hidden();

        canvas.Add(new GraphicsFadeController()).DoFade(0.5f, 0.2f);
        test.Run(0.3f);

        Assert.Equal(new Color(1, 0, 0, 0.5f), hidden.Color);
    }

    [Fact]
    public void A_relative_order_goes_to_the_renderer_in_preference_to_the_canvas()
    {
        var sorter = canvas.Add(new RelativeSortingOrder { Order = 5 });
        sorter.Apply(200);
        // With a renderer present, 300 + 5 goes to it and the canvas keeps 200 + 5 from before.
        var renderer = canvas.Add(new SpriteRenderer());
        sorter.Apply(300);

        Assert.Equal((205, 305), (canvas.SortingOrder, renderer.SortingOrder));
    }
}
