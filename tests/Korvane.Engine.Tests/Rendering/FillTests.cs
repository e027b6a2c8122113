using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Tests.Rendering;

/// <summary>What a frame asks to be filled: only what changes what is seen, and the same picture as before.</summary>
public sealed class FillTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Material Solid = new() { Blend = BlendMode.Opaque };

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Two opaque bands side by side, over a red square: whether they hide the whole display.</summary>
    [Theory]
    [InlineData(0, 50, 50, 100, BlendMode.Opaque, true)]
    [InlineData(0, 70, 30, 100, BlendMode.Opaque, true)]
    [InlineData(0, 50, 51, 100, BlendMode.Opaque, false)]
    [InlineData(0, 50, 50, 99.4f, BlendMode.Opaque, false)]
    [InlineData(0, 50, 50, 100, BlendMode.Normal, false)]
    public void Opaque_shapes_that_hide_the_whole_display_leave_out_what_was_drawn_before_them(
        float leftFrom,
        float leftTo,
        float rightFrom,
        float rightTo,
        BlendMode blend,
        bool hidesAll
    )
    {
        stage.Add(
            new SpriteRenderer
            {
                Sprite = Stage.Svg(),
                Color = Red,
                Size = new(100, 100),
            },
            z: 1
        );
        var material = new Material { Blend = blend };
        Band(leftFrom, leftTo, material);
        Band(rightFrom, rightTo, material);

        var list = stage.Graphics.DrawFrame();
        Assert.Equal(hidesAll, list.Batches is [{ IsOpaque: true }]);
        var frame = stage.Test.Capture();
        // Through a gap the square shows; a blended cover hides it as well, but is not left out.
        Assert.Equal(!hidesAll && blend == BlendMode.Opaque, frame.Count(Red) > 0);
        frame.AssertPixel(20, 20, Blue);
    }

    [Fact]
    public void Rectangles_that_opaque_bands_across_the_display_hide_are_cut_down_or_left_out_and_look_the_same()
    {
        var green = new Color(0, 0.6f, 0.2f);
        // A plain band that a band drawn after it hides the top of, and a gradient between them that it hides whole.
        Band(-20, 120, Solid, top: 70, bottom: 10, z: 2);
        var gradient = stage.Add(
            new MeshRenderer
            {
                Mesh = Mesh.VerticalGradient(Rect.FromCorners(new(-20, 60), new(120, 90)), Gradient.Even(green, Red)),
                Material = new Material(),
            },
            0,
            0,
            1
        );
        var cover = Band(-20, 120, new Material(), top: 100, bottom: 50);
        var drawn = Area(stage.Graphics.DrawFrame());
        var blended = stage.Test.Capture();

        // Blended, the gradient and the upper band hide nothing that is left out; opaque, they hide 20 rows of the
        // lower band, and the upper one the gradient.
        (gradient.Material, cover.Material) = (Solid, Solid);
        var list = stage.Graphics.DrawFrame();
        Assert.Equal(drawn - 140 * 20 - 140 * 30, Area(list), 0.5f);
        Assert.All(list.Batches.ToArray(), batch => Assert.True(batch.IsOpaque));
        var opaque = stage.Test.Capture();
        Assert.All(
            opaque.Pixels().Zip(blended.Pixels()),
            pair => Assert.True(Picture.AreAlike(pair.First, pair.Second))
        );
        Assert.Equal(90 * 100, opaque.Count(Blue));
    }

    [Fact]
    public void A_ground_strip_of_plain_colour_fills_opaque_and_untextured_with_its_soft_top_blended_after_it()
    {
        var mesh = RollingGround();
        var strip = stage.Add(
            new StripRenderer
            {
                Mesh = mesh,
                SmoothTop = true,
                Color = Blue,
            },
            0,
            0
        );
        Band(0, 100, Solid, top: 100, bottom: 70);

        var list = stage.Graphics.DrawFrame();
        Assert.Equal([(true, false), (false, false), (true, false)], list.Batches.ToArray().Select(Kind));
        var opaque = stage.Test.Capture();

        // Drawn as before, blended: a colour that is all but opaque takes that way.
        strip.Color = Blue with
        {
            A = 0.9999f,
        };
        Assert.Equal([(false, false), (true, false)], stage.Graphics.DrawFrame().Batches.ToArray().Select(Kind));
        var blended = stage.Test.Capture();
        Assert.All(
            opaque.Pixels().Zip(blended.Pixels()),
            pair => Assert.True(Picture.AreAlike(pair.First, pair.Second))
        );

        static (bool, bool) Kind(Batch batch) => (batch.IsOpaque, batch.IsTextured);
    }

    [Fact]
    public void What_a_strip_of_opaque_ground_drawn_later_hides_whole_is_left_out_and_the_picture_is_the_same()
    {
        var strip = stage.Add(new StripRenderer { Mesh = RollingGround(), Color = Blue }, 0, 0);
        // Behind the ground: a band and a picture under its lowest top, and a picture that reaches above it.
        Band(0, 100, Solid, top: 45, z: 2);
        var green = new Color(0, 0.6f, 0.2f);
        var under = stage.Add(new SpriteRenderer { Sprite = Stage.Svg(), Color = Red }, 30, 30, 1);
        stage.Add(new SpriteRenderer { Sprite = Stage.Svg(), Color = green }, 70, 55, 1);
        // In front of it, a picture that the ground hides nothing of.
        stage.Add(new SpriteRenderer { Sprite = Stage.Svg(), Color = Red }, 20, 20, -1);

        var list = stage.Graphics.DrawFrame();
        var drawn = Area(list);
        var opaque = stage.Test.Capture();
        Assert.Equal(20 * 20, opaque.Count(Red));
        Assert.True(opaque.Count(green) > 0);

        // Blended, the ground hides the same, but nothing is left out.
        strip.Color = Blue with
        {
            A = 0.9999f,
        };
        var whole = Area(stage.Graphics.DrawFrame());
        Assert.Equal(whole - 100 * 45 - 20 * 20, drawn, 1f);
        var blended = stage.Test.Capture();
        Assert.All(
            opaque.Pixels().Zip(blended.Pixels()),
            pair => Assert.True(Picture.AreAlike(pair.First, pair.Second))
        );

        // Brought in front of the ground, the picture is drawn.
        (strip.Color, under.Transform.Position3) = (Blue, new(60, 30, -1));
        Assert.Equal(whole - 100 * 45, Area(stage.Graphics.DrawFrame()), 1f);
        Assert.Equal(2 * 20 * 20, stage.Test.Capture().Count(Red));
    }

    /// <summary>
    /// Plain bands between two strips of ground and in front of both, in one frame: each is weighed only against the
    /// ground drawn after it.
    /// </summary>
    [Fact]
    public void Plain_bands_lose_what_the_ground_drawn_after_them_hides_and_a_band_in_front_of_it_keeps_all()
    {
        stage.Add(new StripRenderer { Mesh = RollingGround(skyline: 85), Color = Blue }, 0, 0, 4);
        var strip = stage.Add(new StripRenderer { Mesh = RollingGround(), Color = Blue }, 0, 0);
        Band(0, 100, Solid, top: 80, bottom: 30, z: 3);
        Band(0, 100, Solid, top: 45, z: 2);
        var near = Band(0, 100, Solid, top: 40, bottom: 10, z: -1);
        near.Mesh = Mesh.VerticalGradient(Rect.FromCorners(new(0, 10), new(100, 40)), Gradient.Even(Red, Red));

        var drawn = Area(stage.Graphics.DrawFrame());
        var opaque = stage.Test.Capture();
        strip.Color = Blue with { A = 0.9999f };
        var whole = Area(stage.Graphics.DrawFrame());
        var blended = stage.Test.Capture();

        // Opaque, the ground hides the middle band whole, and the far band up to the ground's lowest top, a little
        // above 52; blended, only the middle band hides the far one, up to 45. The near band is drawn whole.
        Assert.Equal(whole - 100 * 45 - 100 * (52.3f - 45), drawn, 100 * 0.5f);
        Assert.Equal(100 * 30, opaque.Count(Red));
        Assert.All(
            opaque.Pixels().Zip(blended.Pixels()),
            pair => Assert.True(Picture.AreAlike(pair.First, pair.Second))
        );
    }

    [Fact]
    public void Plain_colour_beside_pictures_of_the_same_page_is_batched_apart_so_that_it_reads_no_texture()
    {
        stage.Add(
            new SpriteRenderer
            {
                Sprite = Stage.Svg(),
                Color = Red,
                Size = new(40, 40),
            },
            30,
            30
        );
        Band(20, 80, new Material(), top: 60, bottom: 40);

        var list = stage.Graphics.DrawFrame();
        Assert.Equal(
            [(false, true), (false, false)],
            list.Batches.ToArray().Select(batch => (batch.IsOpaque, batch.IsTextured))
        );
        Assert.Equal(list.Batches[0].Texture, list.Batches[1].Texture);
        var frame = stage.Test.Capture();
        frame.AssertPixel(15, 15, Red);
        frame.AssertPixel(30, 50, Blue);
    }

    [Fact]
    public void A_picture_with_clear_corners_is_drawn_without_them_and_looks_as_its_whole_box_does()
    {
        var outlined = stage.Add(new SpriteRenderer { Sprite = Disc(80) });
        var list = stage.Graphics.DrawFrame();
        Assert.InRange(list.Indices.Length / 3, 5, 6);
        var drawnArea = Area(list);
        Assert.InRange(drawnArea, 0.7f * 80 * 80, 0.9f * 80 * 80);
        var withoutCorners = stage.Test.Capture();

        // A sliced picture is drawn as its box: at its own size its border is drawn as the rest of it is.
        outlined.Sprite = Disc(80, new SpriteBorder(1));
        var box = stage.Test.Capture();
        Assert.All(
            withoutCorners.Pixels().Zip(box.Pixels()),
            pair => Assert.True(Picture.AreAlike(pair.First, pair.Second))
        );

        // Small pictures keep their two triangles: more would cost more than the corners.
        outlined.Sprite = Disc(20);
        Assert.Equal(2, stage.Graphics.DrawFrame().Indices.Length / 3);
    }

    /// <summary>A disc leaves out its corners, a ring its middle as well.</summary>
    [Theory]
    [InlineData("disc", DiscShape, 0.7f, 0.9f)]
    [InlineData("ring", RingShape, 0.35f, 0.55f)]
    public void Turned_particles_are_drawn_without_their_pictures_clear_parts_and_faded_ones_not_at_all(
        string name,
        string shape,
        float leastShare,
        float mostShare
    )
    {
        var holder = SceneObject.Create("smoke");
        var system = holder.Add(new ParticleSystem { PlaysWhenEnabled = false });
        system.Birth.Size = 70;
        var renderer = holder.Add(new ParticleRenderer(system) { Sprite = Disc(20, name: name, shape: shape) });
        foreach (var (x, y, size, turn, color) in Turned)
            system.Emit(
                new EmitParams
                {
                    Position = new Vector2(x, y),
                    Size = new Vector2(size),
                    Rotation = turn,
                    Color = color,
                }
            );
        var faded = new EmitParams
        {
            Position = new Vector2(50, 50),
            Size = new Vector2(90),
            Color = Red with { A = 0 },
        };
        system.Emit(faded);
        var list = stage.Graphics.DrawFrame();
        var boxes = Turned.Sum(particle => particle.Size * particle.Size);
        Assert.InRange(Area(list), leastShare * boxes, mostShare * boxes);
        var outlined = stage.Test.Capture();

        // Specks all but clear in its corners and middle leave the picture no outline: it is drawn as its whole box.
        renderer.Sprite = Disc(20, name: $"speckled {name}", shape: shape + Specks);
        Assert.Equal(6 * Turned.Length, stage.Graphics.DrawFrame().Indices.Length);
        var whole = stage.Test.Capture();
        Assert.All(
            whole.Pixels().Zip(outlined.Pixels()),
            pair => Assert.True(Picture.AreAlike(pair.First, pair.Second))
        );

        // Of no colour, under premultiplied blending, a particle changes no pixel: it adds no triangle.
        system.Clear();
        system.Emit(faded);
        Assert.Empty(stage.Graphics.DrawFrame().Indices.ToArray());
    }

    private static (float X, float Y, float Size, float Turn, Color Color)[] Turned { get; } =
    [(45, 50, 70, 30, Red), (60, 40, 50, 75, Blue with { A = 0.5f })];

    private const string DiscShape = """<circle cx="10" cy="10" r="9" fill="#f80"/>""";

    private const string RingShape = """<circle cx="10" cy="10" r="8.5" fill="none" stroke="#f80" stroke-width="1"/>""";

    private static Sprite Disc(
        float width,
        SpriteBorder border = default,
        string name = "disc",
        string shape = DiscShape
    ) =>
        new(name, () => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">{shape}</svg>""")
        {
            Width = width,
            Border = border,
        };

    private const string Specks = """
        <g fill="#fff" opacity=".01"><rect width=".5" height=".5"/><rect x="19.5" width=".5" height=".5"/>
        <rect y="19.5" width=".5" height=".5"/><rect x="19.5" y="19.5" width=".5" height=".5"/>
        <rect x="9.75" y="9.75" width=".5" height=".5"/></g>
        """;

    /// <summary>A strip across the display, from below it up to a skyline 8 either side of the one given.</summary>
    private static Mesh RollingGround(float skyline = 60)
    {
        var vertices = new Vector2[42];
        for (var i = 0; i < 21; i++)
        {
            var x = i * 5f;
            (vertices[2 * i], vertices[2 * i + 1]) = (new(x, skyline + 8 * MathF.Sin(x / 9)), new(x, -10));
        }
        return new Mesh { Vertices = vertices, Triangles = Mesh.StripTriangles(21) };
    }

    private static float Area(DrawList list)
    {
        var area = 0f;
        for (var i = 0; i < list.Indices.Length; i += 3)
        {
            var (a, b, c) = (
                list.Vertices[list.Indices[i]].Position,
                list.Vertices[list.Indices[i + 1]].Position,
                list.Vertices[list.Indices[i + 2]].Position
            );
            area += MathF.Abs((b - a).Wedge(c - a)) / 2;
        }
        return area;
    }

    private MeshRenderer Band(
        float from,
        float to,
        Material material,
        float top = 100,
        float bottom = 0,
        float z = -1
    ) =>
        stage.Add(
            new MeshRenderer
            {
                Mesh = Mesh.VerticalGradient(
                    Rect.FromCorners(new(from, bottom), new(to, top)),
                    Gradient.Even(Blue, Blue)
                ),
                Material = material,
            },
            0,
            0,
            z
        );
}
