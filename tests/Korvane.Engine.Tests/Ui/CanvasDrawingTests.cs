/*
 * Checks what the interface looks like once drawn, and that layout and drawing keep up with
 * changes. Tests put coloured patches, sprites and labels under the root; AssertShows then
 * captures a picture and compares one pixel at a point given in interface units, where 0, 0 is the
 * middle. Patches overlap on purpose, so the colour seen tells which was drawn last.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Text;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;

namespace Korvane.Engine.Tests.Ui;

public sealed class CanvasDrawingTests : UiFixture
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private static readonly Sprite Square = new(
        "square",
        () =>
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 80 80"><path d="M0 0H80V80H0Z" fill="#fff"/></svg>"""
    );

    [Fact]
    public void Canvases_are_drawn_by_their_order_and_a_world_renderer_can_go_between_them()
    {
        // The red patch comes first among the siblings, so only its own canvas order can lift it
        // above the blue one.
        var raised = Patch(Root, Red).SceneObject.Add(new Canvas { OverridesSorting = true, SortingOrder = 200 });
        var effect = Root.AddChild("Effect").Add(new SpriteRenderer { Sprite = Square, Color = Green });
        Patch(Root, Blue);
        AssertShows(Red);

        // Without its own order the red patch falls back to its place in the tree, and the later
        // blue sibling covers it.
        raised.OverridesSorting = false;
        AssertShows(Blue);

        // 100 is above the root's canvas and below the raised canvas's 200, so the sprite lies
        // between the two.
        effect.SortingOrder = 100;
        AssertShows(Green);

        raised.OverridesSorting = true;
        AssertShows(Red);
    }

    [Fact]
    public void Groups_and_clippers_reach_into_nested_canvases_and_renderers()
    {
        var window = Box(Root, "Window", 100, 100);
        window.Add(new Clipper());
        window.Add(new CanvasGroup { Alpha = 0.5f });
        // The patch is 200 wide in a window of 100, and its canvas sorts by itself, yet the
        // window's clipping and alpha must still apply.
        Patch(window, Red).SceneObject.Add(new Canvas { OverridesSorting = true, SortingOrder = 9 });
        window.AddChild("Part", new(0, 70)).Add(new SpriteRenderer { Sprite = Square, Color = Green });

        AssertShows(new Color(0.5f, 0, 0));
        // The sprite spans 30 to 110 in height. Half green over black gives 0.5 green, and half
        // red over that gives (0.5, 0.25, 0), so the canvas lies on top.
        AssertShows(new Color(0.5f, 0.25f, 0), y: 40);
        // 70 is inside the patch but outside the window, which ends at 50.
        AssertShows(Color.Black, x: 70);
    }

    [Fact]
    public void A_filled_image_shows_its_left_share()
    {
        // The patch goes from -100 to 100, so a quarter ends at -50, between the two points
        // checked below.
        Patch(Root, Red).FillAmount = 0.25f;

        AssertShows(Red, x: -60);
        AssertShows(Color.Black, x: -40);
    }

    [Fact]
    public void A_wrapped_label_takes_its_width_from_the_column_and_gives_its_height_back()
    {
        var column = Box(Root, "Column", 300, 0);
        // The column hands its width of 300 to the label, the label wraps in it and fits its
        // height, and the column then fits its own height to the label.
        column.Add(new StackLayout(Axis.Vertical) { StretchesAcross = true });
        column.Add(new FitToContent { FitsWidth = false });
        var label = column
            .AddChild("Text")
            .Add(
                new Label
                {
                    Text = "Fire",
                    Style = new TextStyle { Wraps = true },
                }
            );
        label.SceneObject.Add(new FitToContent { FitsWidth = false });
        Test.Step();
        var oneLine = column.RectNode.Height;

        label.Text = "Fire when you are quite ready";
        Test.Step();

        Assert.Equal(2 * oneLine, column.RectNode.Height, 0.01f);
        // Guards the comparison above, which would also hold if both heights were 0.
        Assert.True(oneLine > 30);
    }

    [Fact]
    public void Drawing_an_unchanged_interface_allocates_nothing()
    {
        Patch(Root, Red).Sprite = Square;
        Root.AddChild("Text").Add(new Label { Text = "Fire" });
        Root.AddChild("Part").Add(new SpriteRenderer { Sprite = Square });
        // The first frames may build pictures, glyphs and buffers, so they are drawn before the
        // measurement starts.
        for (var i = 0; i < 3; i++)
            Test.World.Graphics.DrawFrame();
        // The count covers this thread only, so tests running beside this one do not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        Test.World.Graphics.DrawFrame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private static Image Patch(SceneObject parent, Color color) =>
        parent.AddChild("Patch").Add(new Image { Color = color }).Sized(200);

    /// <summary>
    /// Draws a fresh frame on each call, so a change made just before needs no step of its own.
    /// </summary>
    private void AssertShows(Color expected, float x = 0, float y = 0)
    {
        var at = Test.World.Ui.WorldToScreen(new(x, y));
        Test.Capture().AssertPixel(at.X, at.Y, expected);
    }
}
