/*
 * Checks the sizes and places that the UI layout gives to anchored rectangles, stacks, grids,
 * scroll content and shrinking boxes. A test builds a small tree under Root with the fixture's Box
 * helper, lets the layout run and compares the outcome with numbers worked out by hand. Until a
 * test resizes the display, Root measures 2280 by 1080 units. World coordinates have their origin
 * at Root's centre with Y pointing up, and a Rect lists its lower-left corner, then its width and
 * height.
 */
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;

namespace Korvane.Engine.Tests.Ui;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// The expected x and y are Root's size in units. The rows fit a scale of the larger of 2280 /
    /// pixelsX and 1080 / pixelsY, so neither side drops below the reference: 1280 by 720 takes
    /// 1.78125 units a pixel, and 720 * 1.78125 = 1282.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2280, 1282.5f)]
    [InlineData(1024, 768, 2280, 1710)]
    [InlineData(2560, 1080, 2560, 1080)]
    public void Anchored_rectangles_follow_the_display_even_while_inactive(int pixelsX, int pixelsY, float x, float y)
    {
        var panel = Root.AddChild("Panel").RectNode.Fill(new Insets(10, 20, 30, 40));
        var corner = Box(panel.SceneObject, "Corner").RectNode.At(Anchor.TopRight, -5, -5);
        panel.SceneObject.IsActive = false;

        Test.World.Display.Resize(pixelsX, pixelsY);

        Assert.Equal(0, Vector2.Distance(new(x - 40, y - 60), panel.Size), 0.01f);
        // Root's right edge lies at x / 2; the right inset of 30 and the offset of 5 bring the
        // corner to x / 2 - 35. The top inset of 40 gives y / 2 - 45 likewise.
        Assert.Equal(0, Vector2.Distance(new(x / 2 - 35, y / 2 - 45), corner.WorldRect.Max), 0.01f);
    }

    [Fact]
    public void A_new_parent_keeps_either_the_anchored_position_or_the_place_on_screen()
    {
        var other = Box(Root, "Other", 400, 400).RectNode.At(Anchor.Center, 300, 0).SceneObject;
        var node = Box(Root, "Node").RectNode.At(Anchor.Left, 10, 0);

        node.SceneObject.SetParent(other, keepWorldPlacement: false);
        // The left edge of Other is at 300 - 200 = 100, so an unchanged offset of 10 puts the node
        // at 110.
        Assert.Equal((new Vector2(10, 0), new Vector2(110, 0)), (node.AnchoredPosition, node.Transform.Position));

        node.SceneObject.SetParent(Root, keepWorldPlacement: true);
        // The node stays at 110, and its offset is now counted from Root's left edge at -1140: 110
        // + 1140 = 1250.
        Assert.Equal((new Vector2(1250, 0), new Vector2(110, 0)), (node.AnchoredPosition, node.Transform.Position));
    }

    [Fact]
    public void Nested_stacks_are_measured_at_creation_and_follow_their_children()
    {
        var column = new Template(
            "Column",
            root =>
            {
                root.Add(new StackLayout(Axis.Vertical) { Padding = 10, Alignment = Anchor.TopLeft });
                root.Add(new FitToContent());
                Box(root, "Title", 50, 30);
                var row = root.AddChild("Row");
                row.Add(new StackLayout(Axis.Horizontal) { Spacing = 20 });
                row.Add(new FitToContent());
                Box(row, "A");
                Box(row, "B");
                Box(row, "Badge").Add(new LayoutHint { IsIgnored = true });
            }
        ).InstantiateObject(Root);
        // No step has run yet, so instantiating alone must have measured the inner row before the
        // column. The row is 200 + 20 + 200 = 420 wide without the ignored Badge, and the padding
        // makes 440 by 30 + 100 + 20 = 150.
        Assert.Equal(new Vector2(440, 150), column.RectNode.Size);
        Assert.Equal(new Rect(10, -65, 200, 100), Finger.Find("B").RectNode.WorldRect);
        Assert.Equal(new Rect(-210, 35, 50, 30), Finger.Find("Title").RectNode.WorldRect);

        Finger.Find("A").IsActive = false;
        Finger.Find("B").RectNode.Height = 200;
        Test.Step();
        // An inactive child gives up its spacing as well as its width: 200 + 20 wide, and 30 + 200
        // + 20 high.
        Assert.Equal(new Vector2(220, 250), column.RectNode.Size);

        Finger.Find("B").Destroy();
        Test.Step();
        // Only the ignored Badge is left in the row, which shrinks to nothing, so the title and
        // the padding remain.
        Assert.Equal(new Vector2(70, 50), column.RectNode.Size);
    }

    [Fact]
    public void Flexible_children_share_what_the_others_leave()
    {
        var row = Box(Root, "Row", 1000, 80);
        row.Add(new StackLayout(Axis.Horizontal) { Spacing = 50, StretchesAcross = true });
        Box(row, "One").Add(new LayoutHint { Flex = 1 });
        Box(row, "Fixed").Add(new LayoutHint { PreferredSize = new(300, 10) });
        Box(row, "Two").Add(new LayoutHint { Flex = 2 });

        // Lays out at once, without a step. Of 1000 units two gaps take 100 and Fixed takes 300;
        // the remaining 600 split 1 to 2 into 200 and 400. Stretching across overrides the
        // preferred height of 10 with the row's 80.
        row.RectNode.RebuildLayout();

        Assert.Equal(
            [new(-500, -40, 200, 80), new(-250, -40, 300, 80), new Rect(100, -40, 400, 80)],
            row.Children.Select(child => child.RectNode.WorldRect)
        );
    }

    [Fact]
    public void A_grid_wraps_at_its_width_and_grows_downwards()
    {
        var grid = Box(Root, "Grid", 340, 0);
        // Three columns fill the width exactly, 3 * 100 + 2 * 20 = 340, so the fourth cell opens a
        // second row and the height becomes 2 * 50 + 10 = 110.
        grid.Add(new GridLayout { CellSize = new(100, 50), Spacing = new(20, 10) });
        grid.Add(new FitToContent { FitsWidth = false });
        for (var i = 0; i < 4; i++)
            Box(grid, $"Cell {i}");

        Test.Step();

        Assert.Equal(new Vector2(340, 110), grid.RectNode.Size);
        Assert.Equal(new Rect(-170, -55, 100, 50), Finger.Find("Cell 3").RectNode.WorldRect);
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_lays_out_nothing_and_allocates_nothing()
    {
        var content = Box(Root, "Content").Add(new CountedContent());
        content.SceneObject.Add(new FitToContent());
        Root.Add(new ScrollView { Content = content.SceneObject.RectNode, ScrollsVertically = true });
        // Lets the first layout and its one-off allocations pass before the baselines are taken.
        Test.Run(2);
        var (measured, allocated) = (content.TimesMeasured, GC.GetAllocatedBytesForCurrentThread());

        Test.Step(10);

        // The allocation check comes first because an assertion may itself allocate on this thread
        // and spoil the reading.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(measured, content.TimesMeasured);
    }

    private sealed class CountedContent : Component, IMeasurable
    {
        public int TimesMeasured { get; private set; }

        public float Measure(Axis axis)
        {
            TimesMeasured++;
            return 3000;
        }
    }

    /// <summary>
    /// The scale is the tighter of the two ratios of room to child, divided by the allowance and
    /// capped at 1. In the last row the height decides: 300 / 250 / 1.5 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(800, 200, 1, 0.5f)]
    [InlineData(200, 100, 1, 1)]
    [InlineData(200, 250, 1.5f, 0.8f)]
    public void A_shrinking_box_scales_its_children_into_the_parent_and_never_up(
        float width,
        float height,
        float allowance,
        float scale
    )
    {
        var room = Box(Root, "Room", 400, 300);
        var fit = room.AddChild("Fit");
        fit.RectNode.Fill();
        fit.Add(new ShrinkToFit { Allowance = allowance });
        Box(fit, "Child", width, height);

        Test.Step();

        Assert.Equal(new Vector2(scale), fit.Transform.LocalScale);
    }
}
