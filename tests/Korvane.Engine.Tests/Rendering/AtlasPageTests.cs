/*
 * Fills atlas pages with bitmaps and checks that they stay inside, never overlap and waste little
 * room. Add offers a bitmap to a page and Patches drains the page's texture of its pending
 * patches, which shows what was placed and in what order. Pixels change hands on the way: a
 * refused bitmap is disposed by Add, an accepted one by whoever takes its patch.
 */
using CsCheck;
using Korvane.Engine.Rendering;
using Korvane.Engine.Rendering.Atlases;
using SkiaSharp;

namespace Korvane.Engine.Tests.Rendering;

public sealed class AtlasPageTests
{
    [Fact]
    public void Pictures_are_set_apart_within_the_page_until_one_does_not_fit() =>
        Gen.Select(Gen.Int[1, 200], Gen.Int[1, 200])
            .Array[1, 60]
            .Sample(sizes =>
            {
                var page = new AtlasPage(256, 192);
                // The page places a white 4 by 4 square of its own at the corner, so it counts as
                // the first picture.
                var placed = new List<(int X, int Y, int Width, int Height)> { (0, 0, 4, 4) };
                foreach (var (width, height) in sizes)
                {
                    // Heights go up to 200 on a page of 192 rows, so some pictures cannot fit even
                    // when the page is empty.
                    if (Add(page, width, height) is not { } corner)
                        break;
                    placed.Add(((int)corner.X, (int)corner.Y, width, height));
                }

                foreach (var (x, y, width, height) in placed)
                    Assert.True(x >= 0 && y >= 0 && x + width <= 256 && y + height <= 192);
                for (var i = 0; i < placed.Count; i++)
                for (var j = i + 1; j < placed.Count; j++)
                    Assert.False(Overlap(placed[i], placed[j]), $"{placed[i]} and {placed[j]} overlap");
                var patches = Patches(page);
                // The patches must come out in the order in which the pictures were placed.
                Assert.Equal(placed, patches.Select(it => (it.X, it.Y, it.Pixels.Width, it.Pixels.Height)));
                patches.ForEach(patch => patch.Pixels.Dispose());
            });

    [Fact]
    public void The_white_corner_comes_first_and_a_full_page_still_takes_what_fits()
    {
        var page = new AtlasPage(64, 64);
        var white = Assert.Single(Patches(page));
        Assert.Equal((0, 0, 4, 4), (white.X, white.Y, white.Pixels.Width, white.Pixels.Height));
        white.Pixels.Dispose();

        // A picture as wide as the page cannot stand beside the white corner, so it starts at row
        // 4 and ends at row 60.
        Assert.Equal(new Vector2(0, 4), Add(page, 64, 56));
        Assert.Null(Add(page, 8, 8));
        Assert.Equal(new Vector2(0, 60), Add(page, 64, 4));
        // The strip to the right of the white corner is still unpainted, but the page does not go
        // back to it.
        Assert.Null(Add(page, 1, 1));
        Patches(page).ForEach(patch => patch.Pixels.Dispose());
    }

    /// <summary>What a battle paints, pictures at every level of every size, fills about as many rows as its area would.</summary>
    [Fact]
    public void Pictures_of_mixed_heights_fill_few_more_rows_than_their_area_needs()
    {
        var page = new AtlasPage(2048, 2048);
        var (area, bottom) = (0L, 0);
        foreach (var aspect in new[] { 1f, 0.5f, 0.7f, 0.25f, 1.3f })
            for (var level = 8; level <= 18; level++)
            {
                // Two levels double the side: level 8 gives 16 pixels, level 9 gives 22 and level
                // 18 gives 512.
                var longer = MathF.Pow(2, level / 2f);
                var (width, height) = ((int)longer, Math.Max(1, (int)(longer * aspect)));
                var corner = Add(page, width, height) ?? throw new InvalidOperationException("The page is full.");
                (area, bottom) = (area + (long)width * height, Math.Max(bottom, (int)corner.Y + height));
            }

        // The pictures' area is worth roughly 957 full rows, which no packing can beat; the upper
        // limit is half as much again.
        Assert.InRange(bottom, area / 2048, area / 2048 * 3 / 2);
        Patches(page).ForEach(patch => patch.Pixels.Dispose());
    }

    /// <summary>The page keeps the pixels until its texture's patches are taken.</summary>
    private static Vector2? Add(AtlasPage page, int width, int height)
    {
        var pixels = Raster.NewBitmap(width, height, SKColors.Red);
        var corner = page.TryAdd(pixels);
        // The page did not take the bitmap, so it has to be released here.
        if (corner is null)
            pixels.Dispose();
        return corner;
    }

    private static List<TexturePatch> Patches(AtlasPage page)
    {
        var patches = new List<TexturePatch>();
        while (page.Texture.TryTakePatch(out var patch))
            patches.Add(patch);
        return patches;
    }

    /// <summary>
    /// The comparisons are strict, so pictures that only touch do not overlap: one that ends at
    /// column 4 and one that starts there are apart.
    /// </summary>
    private static bool Overlap(
        (int X, int Y, int Width, int Height) one,
        (int X, int Y, int Width, int Height) other
    ) =>
        one.X < other.X + other.Width
        && other.X < one.X + one.Width
        && one.Y < other.Y + other.Height
        && other.Y < one.Y + one.Height;
}
