/*
 * Draws vector sprites through the atlas and checks when they are painted, how sharp they look and
 * when their textures are released. Some tests go through the whole stage and look at captured
 * pixels; others call the atlas directly, starting a frame with BeginFrame and asking for pictures
 * with Find. What was not asked for during past frames can be released when a new one begins, so
 * the number and order of these calls matter.
 */
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Tests.Rendering;

public sealed class AtlasTests : IDisposable
{
    /// <summary>
    /// White ends in the middle of the sprite, which puts an upright edge at the centre of the
    /// display for Blur to measure.
    /// </summary>
    private const string LeftHalf = """<rect width="10" height="20" fill="#fff"/>""";

    private readonly Stage stage = new();

    /// <summary>How many pixels the edge in the middle of the display takes to go from white to black.</summary>
    private int Blur =>
        stage.Test.Capture().Pixels(new Rect(42, 50, 16, 1)).Count(pixel => pixel.G is > 0.1f and < 0.9f);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_world_that_never_draws_paints_nothing()
    {
        var sprite = stage.Add(new SpriteRenderer { Sprite = Stage.Svg("<broken") });
        stage.Test.Step(3);
        // The bounds are known although the drawing is broken, so they do not depend on painting
        // it.
        Assert.Equal(new Rect(40, 40, 20, 20), sprite.Bounds);
        Assert.Equal(0, stage.Graphics.Atlas.TextureBytes);
    }

    [Fact]
    public void A_broken_drawing_is_reported_once_and_the_rest_is_drawn()
    {
        stage.Add(new SpriteRenderer { Sprite = Stage.Svg() });
        stage.Add(new SpriteRenderer { Sprite = Stage.Svg("<broken") });
        // The capture below draws again, so an error reported on every frame would show up twice.
        stage.Graphics.DrawFrame();
        stage.Test.Capture().AssertPixel(50, 50, Color.White);
        Assert.Contains("'test'", Assert.Single(stage.Test.TakeErrors()).Message);
    }

    [Fact]
    public void A_sprite_stays_sharp_at_every_zoom()
    {
        stage.Add(new SpriteRenderer { Sprite = Stage.Svg(LeftHalf) });
        // The last zoom returns from 90 to 2, so a picture is also checked after much finer ones
        // were painted.
        foreach (var zoom in new[] { 1, 4.3f, 22, 90, 2 })
        {
            // At zoom 1 the camera sees 50 units either side of its centre, which is one pixel per
            // unit on this display.
            stage.Camera.OrthographicSize = 50 / zoom;
            Assert.InRange(Blur, 0, 2);
        }
    }

    [Fact]
    public void Zooming_out_shows_the_finer_pixels_at_hand_and_zooming_in_paints_finer_ones()
    {
        var sprite = Stage.Svg();
        var atlas = stage.Graphics.Atlas;
        atlas.BeginFrame(new Vector2(100));
        var close = atlas.Find(sprite, pixelsPerUnit: 4, repeats: false);
        // Pixels painted for 4 per unit also serve 2 per unit, but they are too fine for 1 and too
        // coarse for 8.
        Assert.Equal(close, atlas.Find(sprite, pixelsPerUnit: 2, repeats: false));
        Assert.NotEqual(close, atlas.Find(sprite, pixelsPerUnit: 1, repeats: false));
        Assert.NotEqual(close, atlas.Find(sprite, pixelsPerUnit: 8, repeats: false));
    }

    [Fact]
    public void A_picture_whose_texture_was_released_while_unseen_is_painted_again_when_shown()
    {
        var sprite = Stage.Svg();
        var atlas = stage.Graphics.Atlas;
        atlas.BeginFrame(new Vector2(100));
        // A thousand pixels a side: too large to share a page, so it has a texture of its own, released once idle.
        var first = atlas.Find(sprite, pixelsPerUnit: 50, repeats: false);
        Assert.Equal(first, atlas.Find(sprite, pixelsPerUnit: 50, repeats: false));
        // These frames never ask for the picture, so it falls idle; the loop ends only once its
        // texture is released.
        while (!first.Texture.IsReleased)
            atlas.BeginFrame(new Vector2(100));

        // The atlas must not hand out the released texture it had found before.
        Assert.False(atlas.Find(sprite, pixelsPerUnit: 50, repeats: false).Texture.IsReleased);
    }

    [Fact]
    public void A_large_picture_keeps_only_the_levels_that_frames_still_draw()
    {
        var sprite = Stage.Svg();
        var atlas = stage.Graphics.Atlas;
        atlas.BeginFrame(new Vector2(100));
        // A thousand pixels a side and more: each level has a texture of its own.
        var far = atlas.Find(sprite, pixelsPerUnit: 50, repeats: false);
        var near = atlas.Find(sprite, pixelsPerUnit: 100, repeats: false);
        // While frames ask for both levels, both are kept, although the finer one could serve the
        // coarser request.
        for (var frame = 0; frame < 3; frame++)
        {
            atlas.BeginFrame(new Vector2(100));
            Assert.Equal(near, atlas.Find(sprite, pixelsPerUnit: 100, repeats: false));
            Assert.Equal(far, atlas.Find(sprite, pixelsPerUnit: 50, repeats: false));
        }

        atlas.BeginFrame(new Vector2(100));
        // This frame asks only for the near level, so the far one is gone by the start of the
        // next.
        Assert.Equal(near, atlas.Find(sprite, pixelsPerUnit: 100, repeats: false));
        atlas.BeginFrame(new Vector2(100));
        Assert.True(far.Texture.IsReleased);
        Assert.False(near.Texture.IsReleased);
        // At four bytes a pixel, the near texture alone accounts for all the memory that is left.
        Assert.Equal(4L * near.Texture.Width * near.Texture.Height, atlas.TextureBytes);
    }

    [Fact]
    public void A_large_sprite_shows_at_once_as_a_draft_and_sharpens_in_the_background()
    {
        stage.Graphics.Atlas.PaintsInBackground = true;
        stage.Add(new SpriteRenderer { Sprite = Stage.Svg(LeftHalf), Size = new Vector2(1000) });
        // The first capture comes before the sharp picture is ready, so the edge is spread over
        // several pixels.
        Assert.InRange(Blur, 4, 10);
        // Each check captures a new frame, which picks up the sharp picture once the background
        // work is done.
        Assert.True(SpinWait.SpinUntil(() => Blur <= 2, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void Memory_and_batches_stay_bounded_while_sprites_come_and_go()
    {
        // A page of 2048 by 1024 pixels at four bytes each takes 8,388,608 bytes.
        const long Page = 4 * 2048 * 1024;
        var passing = stage.Add(new SpriteRenderer { Size = new Vector2(700), Color = Color.Black });
        stage.Add(new SpriteRenderer { Sprite = Stage.Svg() });
        for (var round = 0; round < 40; round++)
        {
            // A new sprite each round needs a new picture of 700 by 700 pixels. Forty of them, if
            // kept, would take about 78 million bytes, far above the limit of two pages.
            passing.Sprite = Stage.Svg();
            // The frames in between leave the previous round's picture unused for long enough to
            // be dropped.
            for (var frame = 0; frame < 100; frame++)
                stage.Graphics.DrawFrame();
            Assert.Equal(1, stage.Graphics.DrawFrame().Batches.Length);
            Assert.InRange(stage.Graphics.Atlas.TextureBytes, Page, 2 * Page);
        }
        // The small sprite was drawn all along, so making room for the others must not have cost
        // it its pixels.
        stage.Test.Capture().AssertPixel(50, 50, Color.White);
    }
}
