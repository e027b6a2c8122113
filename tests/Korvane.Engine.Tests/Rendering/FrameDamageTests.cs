/*
 * Checks FrameDamage by drawing a sequence of frames in two ways. Each test builds a scene on the
 * stage, changes it step by step and calls AssertShown after a step. That helper draws the frame,
 * has the damage compare it with the one before, paints it whole, repaints the changes over the
 * kept picture and compares the two. The kept picture and the damage both carry over from call to
 * call, so the calls within a test depend on their order, and an error left in one frame can still
 * show in a later one.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Tests.Rendering;

/// <summary>A window that keeps its last frame and draws only what changed shows what a whole new frame would.</summary>
public sealed class FrameDamageTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// Let through what lies beneath, so a part blended twice by mistake shows: an alpha of 0.6
    /// laid twice covers 0.84.
    /// </summary>
    private static readonly Color Green = new(0, 1, 0, 0.6f);
    private static readonly Color Gold = new(1, 0.8f, 0.2f, 0.8f);

    private readonly Stage stage = new();
    private readonly FrameDamage damage = new();
    /// <summary>
    /// The picture as a window would hold it, built up by repainting. Null means there is no last
    /// frame, and the next one is taken whole.
    /// </summary>
    private Picture? shown;

    /// <summary>
    /// Sets 1.92 pixels to a unit, as the view is 100 units high. Tests that need more room resize
    /// again before their first frame.
    /// </summary>
    public FrameDamageTests() => stage.Test.World.Display.Resize(320, 192);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Drawing_only_what_changed_over_the_last_frame_shows_the_new_frame_as_a_whole_one_would()
    {
        // A backdrop reaching past the view on all sides. Its colour changes with height, so a
        // repaint that left it out or took the wrong row would differ from the whole frame.
        stage.Add(
            new MeshRenderer
            {
                Mesh = Mesh.VerticalGradient(new Rect(-100, -10, 300, 120), Gradient.Even(Red, Color.White)),
            },
            0,
            0,
            5
        );
        var ball = stage.Add(
            new SpriteRenderer
            {
                Sprite = Ball,
                Color = Green,
                Size = new(12, 12),
            },
            20,
            60
        );
        var glow = stage.Add(
            new SpriteRenderer
            {
                Sprite = Ball,
                Color = Gold,
                Size = new(30, 30),
                Blend = BlendMode.Additive,
            },
            70,
            40,
            -1
        );
        var square = stage.Add(
            new SpriteRenderer
            {
                Sprite = Stage.Svg(),
                Color = Gold,
                Size = new(20, 20),
            },
            110,
            70,
            -2
        );

        AssertShown("the first frame", shouldBeWhole: true);
        // Nothing was touched since the frame before, so a share of 0 also demands that there are
        // no batches to draw.
        AssertShown("an unchanged frame", mostShare: 0);

        // 0.3 units are about 0.58 of a pixel: too little to move the ball by a whole pixel, yet
        // its soft edge changes and must be drawn again.
        ball.SceneObject.Transform.Position3 += new Vector3(0.3f, 0, 0);
        AssertShown("a ball moved by a fraction of a pixel", mostShare: 0.06f);

        glow.Color = Gold with { A = 0.5f };
        AssertShown("a glow faded", mostShare: 0.12f);

        // What has gone must be noticed too: the place it leaves needs the backdrop drawn again.
        // The square takes up 400 of the view's 16,667 square units, about 2.4%, well within the
        // limit.
        square.SceneObject.IsActive = false;
        AssertShown("a square put away", mostShare: 0.08f);

        square.SceneObject.IsActive = true;
        // Two changes fall into one frame, and the ball's old and new places lie some 120 units
        // apart. One box around them all would go far over the limit of 15%.
        ball.SceneObject.Transform.Position3 = new Vector3(140, 20, 0);
        AssertShown("a square back and a ball far off, over the glow's corner", mostShare: 0.15f);

        stage.Add(
            new SpriteRenderer
            {
                Sprite = Stage.Svg("""<circle cx="10" cy="10" r="6" fill="#fff"/>"""),
                Size = new(8, 8),
            },
            30,
            20,
            -3
        );
        // Null accepts a whole frame as well as a partial one here. The frame after must then find
        // nothing left to draw.
        AssertShown("a new picture, which the atlas takes in", shouldBeWhole: null);
        AssertShown("the frame after it", mostShare: 0);

        stage.Camera.ClearColor = Color.White;
        AssertShown("another clear colour", shouldBeWhole: true);
    }

    [Fact]
    public void Changes_all_over_the_display_are_drawn_again_in_rectangles_that_do_not_overlap()
    {
        stage.Test.World.Display.Resize(1280, 720);
        stage.Add(
            new MeshRenderer
            {
                Mesh = Mesh.VerticalGradient(new Rect(-100, -10, 300, 120), Gradient.Even(Red, Color.White)),
            },
            0,
            0,
            5
        );
        // A fixed seed puts the dots in the same places on each run.
        var random = new Random(7);
        // ToList makes the query run once, here. Left lazy, it would add nothing before the first
        // frame and a new set of dots each time it was gone through.
        var dots = Enumerable
            .Range(0, 60)
            .Select(_ =>
                stage.Add(
                    new SpriteRenderer
                    {
                        Sprite = Ball,
                        Color = Gold,
                        Size = new(1.5f, 1.5f),
                    },
                    random.NextSingle() * 178 - 39,
                    random.NextSingle() * 100
                )
            )
            .ToList();
        AssertShown("the first frame", shouldBeWhole: true);

        foreach (var dot in dots)
            dot.SceneObject.Transform.Position3 += new Vector3(0.1f, 0.05f, 0);
        // Where a box reached over another's part, that part would be blended over twice.
        AssertShown("every dot moved a little");
        // Guards the test itself: with one or two large rectangles the check for overlaps in
        // AssertShown would have next to nothing to compare.
        Assert.True(damage.Changed.Length > 5, $"Only {damage.Changed.Length} rectangles changed.");
    }

    /// <summary>Many layers over the whole display take long to digest; many small changes under a few, long to cut.</summary>
    [Theory]
    [InlineData(80, 10)]
    [InlineData(10, 260)]
    public void A_frame_that_would_take_more_work_than_it_saves_is_drawn_whole(int layers, int sparkCount)
    {
        stage.Test.World.Display.Resize(1280, 720);
        var random = new Random(3);
        var sparks = Enumerable
            .Range(0, sparkCount)
            .Select(_ =>
                stage.Add(
                    new SpriteRenderer
                    {
                        Sprite = Ball,
                        Color = Gold,
                        Size = new(1, 1),
                    },
                    random.NextSingle() * 178 - 39,
                    random.NextSingle() * 100,
                    -1
                )
            )
            .ToList();
        // Each layer is 180 by 100 units around the middle and so covers the whole view, about 178
        // units wide. They lie behind the sparks, so wherever a spark changes, all of them have to
        // be drawn again.
        for (var i = 0; i < layers; i++)
            stage.Add(
                new SpriteRenderer
                {
                    Sprite = Stage.Svg(),
                    Color = Green with { A = 0.05f },
                    Size = new(180, 100),
                },
                50,
                50,
                1
            );
        AssertShown("the first frame", shouldBeWhole: true);

        // The sparks shift by 0.72 of a pixel and cover little of the display, so it is the work
        // and not the changed area that calls for a whole frame.
        foreach (var spark in sparks)
            spark.SceneObject.Transform.Position3 += new Vector3(0.1f, 0, 0);
        AssertShown("every spark moved", shouldBeWhole: true);
    }

    [Fact]
    public void Scenery_and_drifting_pictures_are_drawn_again_only_on_the_frames_where_they_change_on_the_screen()
    {
        stage.Add(
            new MeshRenderer
            {
                Mesh = Mesh.VerticalGradient(new Rect(-100, -10, 300, 120), Gradient.Even(Red, Color.White)),
            },
            0,
            0,
            5
        );
        var swelling = stage.Add(new SpriteRenderer { Sprite = Stage.Svg(), Color = Green }, 120, 40);
        var swell = swelling.SceneObject.Add(new Animator { IsScenery = true });
        swell.State("swell", new Clip().Scale(swelling.SceneObject, (0, 1), (1, 1.5f), (2, 1))).Looping();
        var cloud = stage.Add(
            new SpriteRenderer
            {
                Sprite = Ball,
                Color = Gold,
                Size = new(30, 12),
                SnapsToPixels = true,
            },
            40,
            70
        );
        AssertShown("the first frame", shouldBeWhole: true);

        // Scenery moves on every other frame of 60 a second.
        var drawn = 0;
        // Twelve frames are a fifth of a second, well inside the first second of the clip, where
        // the scale only grows. So each move of the scenery changes the picture, and half the
        // frames make 6.
        for (var frame = 0; frame < 12; frame++)
        {
            stage.Test.Step();
            AssertShown($"frame {frame} of the swelling");
            drawn += damage.Batches.IsEmpty ? 0 : 1;
        }
        Assert.Equal(6, drawn);

        // A fifth of a pixel a frame: a whole one every fifth frame.
        swell.IsEnabled = false;
        // Takes in whatever stopping the animator changes, so that the count below starts from a
        // picture at rest.
        AssertShown("the swelling stopped", shouldBeWhole: null);
        drawn = 0;
        for (var frame = 0; frame < 20; frame++)
        {
            cloud.SceneObject.Transform.Position3 += new Vector3(0.1f, 0, 0);
            AssertShown($"frame {frame} of the drift");
            drawn += damage.Batches.IsEmpty ? 0 : 1;
        }
        // 20 frames of 0.192 pixels make 3.84 pixels, which cross three or four pixel borders
        // depending on where the cloud starts.
        Assert.InRange(drawn, 3, 4);
    }

    [Fact]
    public void A_window_whose_last_frame_was_lost_is_drawn_whole()
    {
        stage.Add(
            new SpriteRenderer
            {
                Sprite = Ball,
                Color = Green,
                Size = new(12, 12),
            },
            20,
            60
        );
        AssertShown("the first frame", shouldBeWhole: true);
        // Only the damage forgets. The test keeps its own picture, so the next frame has to come
        // out whole although nothing in the scene changed.
        damage.Forget();
        AssertShown("the frame after the loss", shouldBeWhole: true);
        stage.Test.World.Display.Resize(200, 100);
        // The kept picture has the old size and can't be painted over. Forget isn't called this
        // time, so the damage has to notice the new size by itself.
        shown = null;
        AssertShown("a frame at a new size", shouldBeWhole: true);
    }

    private static Sprite Ball { get; } = Stage.Svg("""<circle cx="10" cy="10" r="9" fill="#fff"/>""");

    /// <summary>Draws the next frame both ways, and compares them pixel for pixel.</summary>
    private void AssertShown(string frame, bool? shouldBeWhole = false, float? mostShare = null)
    {
        // One list serves the comparison and both paintings, so any difference comes from the
        // repainting and not from the scene.
        var list = stage.Graphics.DrawFrame();
        damage.Compare(list);
        var whole = Screenshots.Paint(list);
        // Without a last frame the picture is compared with itself, so the pixels prove nothing on
        // that call; the checks further down still count.
        shown = shown is null ? whole : Screenshots.Repaint(shown, list, damage);
        // The canvas takes colours in whole steps, so a cut corner's colour is rounded, by up to half a step.
        var (pixels, by) = whole.Difference(shown);
        Assert.True(
            by <= 1,
            $"After {frame}, what changed drawn over the last frame differs from the frame in {pixels} pixels, by up to {by}."
        );
        // The comparisons are strict, so rectangles may share an edge: one ending at 40 and one
        // starting at 40 pass.
        var areas = damage.Changed.ToArray();
        for (var i = 0; i < areas.Length; i++)
        for (var j = i + 1; j < areas.Length; j++)
            Assert.False(
                areas[i].XMin < areas[j].XMax
                    && areas[j].XMin < areas[i].XMax
                    && areas[i].YMin < areas[j].YMax
                    && areas[j].YMin < areas[i].YMax,
                $"{frame}: {areas[i]} and {areas[j]} overlap, and are drawn twice."
            );
        // Left out, the argument is false and the frame must not be drawn whole. Only an explicit
        // null skips the check.
        if (shouldBeWhole is { } isWhole)
            Assert.True(isWhole == damage.IsWhole, $"{frame}: drawn whole {damage.IsWhole}.");
        if (mostShare is { } most)
        {
            var display = stage.Test.World.Display;
            // The areas were just shown not to overlap, so their sum counts no pixel twice.
            var share =
                damage.Changed.ToArray().Sum(area => area.Width * area.Height) / (display.Width * display.Height);
            Assert.True(share <= most, $"{frame}: {share:P1} of the display drawn again, more than {most:P1}.");
            // Works both ways: a limit of 0 demands no batches, and any other limit demands some,
            // so a change that went unnoticed fails as well.
            Assert.Equal(most == 0, damage.Batches.IsEmpty);
        }
    }
}
