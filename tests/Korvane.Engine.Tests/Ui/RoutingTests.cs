/*
 * Checks which UI object gets the pointer, and when a press turns into a click, a drag or a
 * scroll. The constructor builds a holder with a button in its middle and counts the clicks; the
 * tests then act through the fixture's Finger and read that counter, the button's held state or
 * the scroll view's position. Finger moves are in pixels while layout is in units, two to a pixel,
 * so expected distances are often double the move. Scrolling tests call MakeScrollView first,
 * which moves the shared button into the scrolled content.
 */
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Engine.Tests.Ui;

public sealed class RoutingTests : UiFixture
{
    private readonly SceneObject holder;
    private readonly Button button;
    private int clicks;

    public RoutingTests()
    {
        holder = Box(Root, "Holder", 600, 400);
        button = Box(holder, "Play").Add(new Button());
        // The icon covers the button's middle, so a tap there lands on a child and has to count
        // for the button.
        Box(button.SceneObject, "Icon", 50, 50);
        button.Clicked += () => clicks++;
    }

    [Fact]
    public void A_click_needs_a_press_and_a_release_on_the_button_or_its_children()
    {
        Finger.Tap("Holder/Play");
        Assert.Equal(1, clicks);

        Finger.Press(button.SceneObject);
        Assert.True(button.IsHeld);
        // 100 pixels are 200 units, well past the button's half width of 100, so the release falls
        // outside and must not click.
        Finger.MoveBy(new(100, 0));
        Finger.Release();
        Assert.Equal((1, false), (clicks, button.IsHeld));
    }

    /// <summary>
    /// The set-up is chosen by matching words in the cover text, so rewording a case can silently
    /// change what it tests. The wall has the button's size and lies right over it.
    /// </summary>
    [Theory]
    [InlineData("a later sibling", 0)]
    [InlineData("an earlier sibling", 1)]
    [InlineData("an earlier sibling on a higher canvas", 0)]
    [InlineData("a later sibling on a lower canvas", 1)]
    [InlineData("a wall that the button is raised above", 1)]
    [InlineData("a sibling in a group that lets the pointer through", 1)]
    [InlineData("a sibling in a transparent group", 0)]
    [InlineData("a sibling that is scaled to nothing", 1)]
    public void The_topmost_graphic_takes_the_pointer(string cover, int expectedClicks)
    {
        var wall = Box(Root, "Wall");
        if (cover.StartsWith("an earlier"))
            wall.SiblingIndex = 0;
        if (cover.EndsWith("canvas") || cover.Contains("raised"))
            wall.Add(new Canvas { OverridesSorting = true, SortingOrder = cover.Contains("lower") ? -1 : 400 });
        if (cover.Contains("raised"))
            button.SceneObject.Add(new Canvas { OverridesSorting = true, SortingOrder = 402 });
        // Both group cases have an alpha of 0; only BlocksPointer differs, which shows that
        // invisibility alone does not let the pointer through.
        if (cover.Contains("group"))
            wall.Add(new CanvasGroup { Alpha = 0, BlocksPointer = cover.Contains("transparent") });
        if (cover.Contains("scaled"))
            wall.Transform.LocalScale = Vector2.Zero;

        Assert.Equal(expectedClicks == 1, Finger.CanPress("Play"));
        // Taps a point rather than the button, so that whatever lies on top there receives it.
        Finger.TapAt(Finger.MiddleOf(button.SceneObject));

        Assert.Equal(expectedClicks, clicks);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("group disabled")]
    [InlineData("hidden")]
    [InlineData("clipped away")]
    [InlineData("focus lost")]
    [InlineData("routing off")]
    public void A_press_that_is_interrupted_is_no_click(string interruption)
    {
        button.SceneObject.Add(new Canvas { OverridesSorting = true, SortingOrder = 5 });
        Finger.Press(button.SceneObject);

        // From here to the release each line is harmless except in the case it names, so a single
        // cause interrupts the press.
        button.IsInteractable = interruption != "disabled";
        holder.Add(new CanvasGroup { IsInteractable = interruption != "group disabled" });
        holder.IsActive = interruption != "hidden";
        // Between re-anchors the holder to the lower-left fifth of Root in all cases, and the
        // button moves along with it. The next line puts the button back under the finger, where
        // only an enabled clipper cuts it off.
        holder.Add(new Clipper { IsEnabled = interruption == "clipped away" }).Between(new(0), new(0.2f));
        button.Transform.Position = Vector2.Zero;
        Test.World.Lifecycle.NotifyFocus(interruption != "focus lost");
        Test.World.Ui.Pointers.IsEnabled = interruption != "routing off";
        Finger.Release();

        Assert.Equal((0, false), (clicks, button.IsHeld));
    }

    [Fact]
    public void A_trigger_keeps_the_pointer_and_hears_every_pixel_of_a_drag()
    {
        var (heard, total) = (new List<PointerEventType>(), Vector2.Zero);
        var trigger = button.SceneObject.Add(new PointerTrigger());
        // Listening to all event types makes the final string prove what did not arrive too, such
        // as a click.
        foreach (var type in Enum.GetValues<PointerEventType>())
            trigger.AddEntry(type, _ => heard.Add(type));
        trigger.AddEntry(PointerEventType.Drag, pointer => total += pointer.Delta);

        Finger.Press(trigger.SceneObject);
        Finger.MoveBy(new(1, 0));
        // A trigger has no drag threshold: the first single pixel is already reported.
        Assert.Equal(new Vector2(1, 0), total);
        Finger.MoveBy(new(400, 30));
        Finger.Release();

        Assert.Equal(new Vector2(401, 30), total);
        Assert.Equal("Down BeginDrag Drag Drag Up EndDrag", string.Join(' ', heard));
    }

    [Fact]
    public void A_drag_of_a_scroll_view_cancels_the_click_under_it_but_a_tremble_does_not()
    {
        var view = MakeScrollView();

        Finger.Drag("Play", new(3, 0));
        Assert.Equal((1, 0), (clicks, view.Content.AnchoredPosition.X));

        Finger.Press(button.SceneObject);
        Finger.MoveBy(new(-40, 10), frames: 4);
        // The full 40 pixels arrive as 80 units, so nothing is lost to the threshold that lets a
        // tremble pass. The vertical part is dropped because the view scrolls horizontally only.
        Assert.Equal((false, new Vector2(-80, 0)), (button.IsHeld, view.Content.AnchoredPosition));
        Finger.Release();
        Test.Run(3);
        Assert.Equal(1, clicks);
        // Momentum must carry the content on past -80 after the release, but not beyond its end at
        // -(2000 - 600) / 2 = -700.
        Assert.InRange(view.Content.AnchoredPosition.X, -700, -100);
    }

    [Fact]
    public void A_scroll_view_stops_at_its_ends_and_reports_where_it_is()
    {
        var view = MakeScrollView();
        var reports = new List<float>();
        view.Scrolled += position => reports.Add(position.X);

        // 500 pixels ask for 1000 units where only 700 are left, so the content has to come back
        // to its end.
        Finger.Drag("Play", new(500, 0));
        Test.Run(2);
        Assert.Equal(0, reports[^1], 0.001f);

        Finger.TurnWheelAt(Finger.MiddleOf(holder), -50);
        Test.Run(2);
        Assert.Equal(1, reports[^1], 0.001f);

        view.NormalizedPosition = new(0.5f, 0);
        // Drops whatever the setter may have reported itself; the run must then bring exactly one
        // report, with no leftover motion adding more.
        reports.Clear();
        Test.Run(1);
        Assert.Equal(0.5f, Assert.Single(reports), 0.001f);
    }

    [Theory]
    // The content is 2000 wide and centred on the 600 of the view, so its left edge starts 700 left of the view's.
    [InlineData(1500, 100, -300)] // past the view's right edge: slides left until its right edge shows
    [InlineData(100, 100, 600)] // past the left edge: slides right
    [InlineData(800, 100, 0)] // in sight already: stays
    [InlineData(1200, 800, -500)] // wider than the view: its left edge comes to the view's
    [InlineData(1950, 50, -700)] // at the far end: lands with the content's own end
    public void A_scroll_view_glides_to_reveal_a_descendant(float left, float width, float settled)
    {
        var view = MakeScrollView();
        var target = Box(view.Content.SceneObject, "Target", width, 100).RectNode;
        (target.AnchorMin, target.AnchorMax, target.Pivot) = (new(0, 0.5f), new(0, 0.5f), new(0, 0.5f));
        target.AnchoredPosition = new(left, 0);

        view.Reveal(target);
        Test.Run(2);

        // The integer 1 selects the comparison to one decimal place, not a tolerance of one unit.
        Assert.Equal(settled, view.Content.AnchoredPosition.X, 1);
    }

    private ScrollView MakeScrollView()
    {
        // As high as the holder and centred on it, so the content can travel 700 units either way
        // and the button stays in the middle of the view.
        var content = Box(holder, "Content", 2000, 400);
        button.SceneObject.SetParent(content);
        return holder.Add(new ScrollView { Content = content.RectNode, ScrollsHorizontally = true });
    }
}
