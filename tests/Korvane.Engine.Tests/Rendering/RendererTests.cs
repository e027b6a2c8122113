/*
 * Draws small scenes through a camera and checks single pixels, or the size and batches of the
 * list that is drawn. Tests put renderers on the stage, read Frame for a picture, change something
 * and read it again. Unless a test alters the camera, a pixel is one unit and the view runs from 0
 * to 100 with y upwards, so the expected places can be worked out from positions and sizes. Later
 * tests watch what must be kept or left out between frames: vertices, stale pieces of a strip and
 * allocations.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Text;

namespace Korvane.Engine.Tests.Rendering;

public sealed class RendererTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// Shows white when it isn't tinted, so a renderer's Color comes out unchanged in the pixels.
    /// It is 20 units wide and high, and covers 40 to 60 when placed at 50.
    /// </summary>
    private static readonly Sprite Square = Stage.Svg();

    /// <summary>White, with a red top left quarter.</summary>
    private static readonly Sprite Marked = Stage.Svg(
        """<rect width="20" height="20" fill="#fff"/><rect width="10" height="10" fill="#f00"/>"""
    );

    private readonly Stage stage = new();

    /// <summary>
    /// Captures anew on each read, so a test sees its latest change. Keep the result in a local to
    /// check several pixels of one picture.
    /// </summary>
    private Picture Frame => stage.Test.Capture();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_nearest_renderer_shows_unless_sorting_order_or_the_layer_mask_says_otherwise()
    {
        stage.Add(new SpriteRenderer { Sprite = Square, Color = Red }, z: -1);
        var far = stage.Add(new SpriteRenderer { Sprite = Square, Color = Green }, z: 1);
        Frame.AssertPixel(50, 50, Red);

        // The green square is still the farther one, so only the sorting order can bring it to the
        // front.
        far.SortingOrder = 1;
        Frame.AssertPixel(50, 50, Green);

        // The camera now leaves out layer 3, and with it the green square, whatever its sorting
        // order.
        far.SceneObject.Layer = new Layer(3);
        stage.Camera.CullingMask = Layer.Default;
        Frame.AssertPixel(50, 50, Red);

        // The second camera sees only layer 3 and stands 10 units to the left, so the green square
        // at 50 appears at 60 and covers 50 to 70. Pixel 45 stays red, which shows that the second
        // camera draws over the first one's picture without wiping it.
        stage.Add(
            new Camera
            {
                OrthographicSize = 50,
                CullingMask = new Layer(3),
                Depth = 1,
            },
            40,
            50
        );
        Frame.AssertPixel(45, 50, Red);
        Frame.AssertPixel(55, 50, Green);
    }

    [Fact]
    public void Renderers_are_drawn_by_sorting_order_then_from_far_to_near_then_in_the_order_made()
    {
        // Each pair: the second must cover the first.
        (int Order, float Z)[][] pairs =
        [
            [(0, 2), (0, 1)],
            [(0, 0.5f), (0, -0.5f)],
            [(0, -1), (0, -2)],
            [(0, -0f), (0, 0)],
            [(-3, -9), (-2, 9)],
            [(-1, 0), (0, 0)],
            [(1, -9), (int.MaxValue, 9)],
            [(int.MinValue, 0), (-1, float.MaxValue)],
        ];
        // Red gets the first entry of a pair and green the second. -0 and 0 are equal as numbers,
        // so that pair must fall back on the order made. The pairs with extreme values check that
        // a sorting order outranks any distance, even float.MaxValue.
        foreach (var pair in pairs)
        {
            var shown = pair.Zip([Red, Green])
                .Select(it =>
                    stage.Add(
                        new SpriteRenderer
                        {
                            Sprite = Square,
                            Color = it.Second,
                            SortingOrder = it.First.Order,
                        },
                        z: it.First.Z
                    )
                )
                .ToList();
            Frame.AssertPixel(50, 50, Green);
            // Clears the place for the next pair. The green square with order int.MaxValue would
            // otherwise cover the pair after it.
            shown.ForEach(renderer => renderer.IsEnabled = false);
        }
    }

    [Fact]
    public void A_sprite_is_upright_and_mirrors_with_its_object()
    {
        var sprite = stage.Add(new SpriteRenderer { Sprite = Marked });
        // The red quarter covers 40 to 50 across and 50 to 60 up.
        Frame.AssertPixel(45, 55, Red);
        // Twice the size and mirrored, the sprite covers 30 to 70 and its red quarter moves to the
        // upper right, 50 to 70 both ways.
        sprite.Transform.LocalScale = new Vector2(-2, 2);
        Frame.AssertPixel(67, 67, Red);
        // Flipping adds to the mirroring by scale: the red quarter drops to the lower right, 30 to
        // 50 up.
        sprite.FlipY = true;
        Frame.AssertPixel(67, 33, Red);
    }

    [Fact]
    public void A_sliced_sprite_keeps_the_width_of_its_border()
    {
        var framed = Stage.Svg(
            """<rect width="20" height="20" fill="#f00"/><rect x="4" y="4" width="12" height="12" fill="#fff"/>""",
            new SpriteBorder(6)
        );
        // The sprite covers 10 to 90 across. Its red rim keeps its 4 units and ends at 14, so
        // pixel 15 is white; plain stretching to four times the width would carry the red on to
        // 26.
        stage.Add(new SpriteRenderer { Sprite = framed, Size = new Vector2(80, 40) });
        Frame.AssertPixel(12, 50, Red);
        Frame.AssertPixel(15, 50, Color.White);
        Frame.AssertPixel(50, 68, Red);
    }

    [Fact]
    public void Translucent_and_additive_sprites_and_text_share_a_batch_and_a_plain_line_between_them_reads_no_texture()
    {
        stage.Add(new SpriteRenderer { Sprite = Square, Color = Red });
        stage.Add(
            new SpriteRenderer
            {
                Sprite = Square,
                Color = Green.WithAlpha(0.5f),
                Blend = BlendMode.Additive,
            },
            x: 35
        );
        // The first point is given twice, so the line begins with a piece of no length, which must
        // not spoil the rest.
        stage.Add(
            new LineRenderer
            {
                Points = [new(55, 0), new(55, 0), new(55, 100)],
                Width = 4,
                Color = Blue.WithAlpha(0.5f),
            }
        );
        stage.Add(
            new TextRenderer
            {
                Text = "Я",
                Style = new TextStyle { Size = 12, OutlineWidth = 0.1f },
            },
            y: 80
        );

        // The squares overlap from 40 to 45, where half of green is added to full red. At 55 the
        // line is blended instead: half blue, half of the red beneath.
        Frame.AssertPixel(42, 50, new Color(1, 0.5f, 0));
        Frame.AssertPixel(55, 50, new Color(0.5f, 0, 0.5f));
        // All have the same depth and order, so they are drawn as made: both squares in the first
        // batch despite their different blending, the line in one without a texture, the text in
        // the last.
        Assert.Equal([true, false, true], stage.Graphics.DrawFrame().Batches.ToArray().Select(it => it.IsTextured));
    }

    [Fact]
    public void A_mesh_repeats_its_texture_and_softens_a_slanted_edge()
    {
        Vector2[] corners = [new(0, 0), new(100, 0), new(0, 73)];
        var mesh = new Mesh
        {
            Vertices = corners,
            Uvs = [.. corners.Select(corner => corner / 20)],
            Triangles = [0, 1, 2],
        };
        var renderer = stage.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new Material { Texture = Marked, Repeats = true },
            },
            0,
            0
        );
        // The middle of this pixel, 25.5 by 35.5, lies at 1.275 and 1.775 in the texture: the
        // upper left of a copy, which is red. Ten units to the right is the white half.
        Frame.AssertPixel(25, 35, Red);
        Frame.AssertPixel(35, 35, Color.White);

        // Without a material the mesh is plain white, so a grey pixel can only come from a
        // softened edge.
        renderer.Material = null;
        Assert.DoesNotContain(Frame.Pixels(), IsGrey);
        renderer.SmoothEdges = true;
        // The slanted edge runs over 100 columns and 73 rows, which gives roughly one grey pixel a
        // column.
        Assert.InRange(Frame.Pixels().Count(IsGrey), 60, 130);

        static bool IsGrey(Color pixel) => pixel.G is > 0.1f and < 0.9f;
    }

    [Fact]
    public void A_mesh_out_of_the_view_adds_nothing_and_shows_as_soon_as_its_vertices_are_moved_into_it()
    {
        var mesh = new Mesh
        {
            Vertices = [new(200, 40), new(220, 40), new(220, 60), new(200, 60)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        stage.Add(new MeshRenderer { Mesh = mesh, SmoothEdges = true }, 0, 0);
        Assert.Equal(0, stage.Graphics.DrawFrame().Vertices.Length);

        // Written straight into the vertices without a call to MarkChanged: a mesh renderer must
        // take them as they stand at each draw.
        for (var i = 0; i < mesh.Vertices.Length; i++)
            mesh.Vertices[i] -= new Vector2(160, 0);
        Frame.AssertPixel(50, 50, Color.White);
    }

    [Fact]
    public void A_strip_far_longer_than_the_view_draws_little_and_still_fills_the_view_along_its_bends()
    {
        // A band 10 units deep along a wave, 2,000 units long; the view shows 100 of them.
        const int Pairs = 4000;
        static float Crest(float x) => 50 + 10 * MathF.Sin(x / 8);
        var vertices = new Vector2[2 * Pairs];
        // Two pairs to a unit, from -1000 to 999.5. The even vertex lies on the crest and the odd
        // one 10 units below it.
        for (var i = 0; i < Pairs; i++)
        {
            var x = -1000 + i / 2f;
            (vertices[2 * i], vertices[2 * i + 1]) = (new(x, Crest(x)), new(x, Crest(x) - 10));
        }
        stage.Add(
            new StripRenderer
            {
                Mesh = new Mesh { Vertices = vertices, Triangles = Mesh.StripTriangles(Pairs) },
            },
            0,
            0
        );

        // The view holds about 200 pairs, or 400 vertices, so cutting off what is outside isn't
        // enough: nearly straight runs must be joined too. The lower bound catches a wave
        // flattened into a few pieces.
        Assert.InRange(stage.Graphics.DrawFrame().Vertices.Length, 20, 200);
        var frame = Frame;
        foreach (var x in new[] { 3, 25, 50, 61, 97 })
        {
            // Measured from the crest at the pixel's middle: two below must be filled and two
            // above empty, so the joined pieces may stray only a little from the wave.
            frame.AssertPixel(x, (int)Crest(x + 0.5f) - 2, Color.White);
            frame.AssertPixel(x, (int)Crest(x + 0.5f) + 2, Color.Black);
        }
    }

    [Fact]
    public void A_strip_brought_up_to_date_only_when_it_is_seen_is_drawn_as_it_then_stands()
    {
        var vertices = new Vector2[] { new(0, 30), new(0, 20), new(100, 30), new(100, 20) };
        var strip = stage.Add(
            new StripRenderer
            {
                Mesh = new Mesh { Vertices = vertices, Triangles = Mesh.StripTriangles(2) },
            },
            0,
            0
        );
        // Lifts the band from 20 to 30 up to 50 to 60 while the frame is being drawn, then removes
        // itself, as a second call would lift it again.
        strip.BeforeDraw = () =>
        {
            for (var i = 0; i < vertices.Length; i++)
                vertices[i] += new Vector2(0, 30);
            strip.BeforeDraw = null;
        };

        var frame = Frame;
        frame.AssertPixel(50, 55, Color.White);
        frame.AssertPixel(50, 25, Color.Black);
    }

    [Fact]
    public void A_strip_keeps_its_broad_pieces_between_frames_and_follows_a_change_written_in_place()
    {
        // A flat band, 10 pairs along 90 units: one piece while it stays flat.
        var vertices = new Vector2[20];
        for (var i = 0; i < 10; i++)
            (vertices[2 * i], vertices[2 * i + 1]) = (new(5 + 10 * i, 40), new(5 + 10 * i, 20));
        var mesh = new Mesh { Vertices = vertices, Triangles = Mesh.StripTriangles(10) };
        stage.Add(new StripRenderer { Mesh = mesh }, 0, 0);
        // Four vertices are a single piece from end to end. The second draw, with nothing changed,
        // must come to the same.
        Assert.Equal(4, stage.Graphics.DrawFrame().Vertices.Length);
        Assert.Equal(4, stage.Graphics.DrawFrame().Vertices.Length);

        // A bump raised in the middle, as a mound raises the ground.
        vertices[10] = new Vector2(55, 70);
        // Tells the strip that its vertices were written in place, so the pieces kept from the
        // last frame are no longer used.
        mesh.MarkChanged();
        var frame = Frame;
        frame.AssertPixel(55, 60, Color.White);
        // The neighbouring pairs at 45 and 65 stay at 40, so the bump must not reach 25 or 85.
        // Joining the raised pair to the far ends would fill these pixels.
        frame.AssertPixel(25, 50, Color.Black);
        frame.AssertPixel(85, 50, Color.Black);

        vertices[10] = new Vector2(55, 40);
        // Once flat again, the band must return to one piece and not stay split where the bump
        // was.
        mesh.MarkChanged();
        Frame.AssertPixel(55, 50, Color.Black);
        Assert.Equal(4, stage.Graphics.DrawFrame().Vertices.Length);

        // A dip of a fifth of a unit: too little to see at one pixel a unit, a bend at four, where the band
        // still starts in the view.
        for (var i = 0; i < 10; i++)
            (vertices[2 * i], vertices[2 * i + 1]) = (new(40 + 2 * i, i == 5 ? 39.8f : 40), new(40 + 2 * i, 20));
        mesh.MarkChanged();
        Assert.Equal(4, stage.Graphics.DrawFrame().Vertices.Length);
        // A quarter of the height makes four pixels to a unit, so the dip grows from 0.2 to 0.8 of
        // a pixel. MarkChanged isn't called: the kept pieces must follow the scale as well as the
        // mesh.
        stage.Camera.OrthographicSize = 12.5f;
        Assert.True(stage.Graphics.DrawFrame().Vertices.Length > 4);
        stage.Camera.OrthographicSize = 50;
        Assert.Equal(4, stage.Graphics.DrawFrame().Vertices.Length);
    }

    [Fact]
    public void A_property_block_recolours_one_renderer_and_leaves_the_shared_material_alone()
    {
        var shared = new Material { Color = Red, ColorProperty = "paint" };
        var changed = stage.Add(new SpriteRenderer { Sprite = Square, Material = shared }, x: 20);
        stage.Add(new SpriteRenderer { Sprite = Square, Material = shared }, x: 80);

        changed.Properties.SetColor("paint", Green);
        // The square draws nothing with index 1, so this block must not affect it and the colour
        // for the whole renderer still shows.
        changed.PropertiesOf(1).SetColor("paint", Blue);
        Frame.AssertPixel(20, 50, Green);
        // A block for the index in use goes before the one for the whole renderer.
        changed.PropertiesOf(0).SetColor("paint", Blue);
        Frame.AssertPixel(20, 50, Blue);
        Frame.AssertPixel(80, 50, Red);
    }

    [Fact]
    public void A_trail_covers_the_way_of_its_lifetime_and_runs_out_after_its_object_stops()
    {
        var trail = stage.Add(
            new TrailRenderer
            {
                Width = 6,
                Lifetime = 0.5f,
                MinPointDistance = 5,
            },
            x: 0
        );
        // One unit a step, at 60 steps a second. The object is placed before each step so that the
        // trail sees it move.
        for (var x = 0; x <= 90; x++)
        {
            trail.Transform.Position = new Vector2(x, 50);
            stage.Test.Step();
        }
        Frame.AssertPixel(88, 50, Color.White);
        // Half a second is 30 steps, so the trail reaches back from 90 to about 60. Points are 5
        // units apart, so its end has to be cut between two of them for 62 to be filled and 57
        // empty.
        Frame.AssertPixel(62, 50, Color.White);
        Frame.AssertPixel(57, 50, Color.Black);

        // Longer than the lifetime, with the object at rest, so even the newest part has run out.
        stage.Test.Run(0.6f);
        Assert.Equal(0, Frame.Count(Color.White));
    }

    [Fact]
    public void A_turned_camera_converts_points_both_ways_and_draws_where_it_says()
    {
        (stage.Camera.Transform.Rotation, stage.Camera.OrthographicSize) = (90, 25);
        stage.Add(new SpriteRenderer { Sprite = Square }, 50, 70);

        // Half the height makes two pixels to a unit, and the quarter turn shows the world's up as
        // right. The point 20 units above the middle therefore lands 40 pixels to its right, at
        // 90.
        Assert.True(Vector2.Distance(new(90, 50), stage.Camera.WorldToScreenPoint(new(50, 70))) < 1e-3f);
        Assert.True(Vector2.Distance(new(50, 70), stage.Camera.ScreenToWorldPoint(new(90, 50))) < 1e-3f);
        Frame.AssertPixel(90, 50, Color.White);
    }

    [Fact]
    public void A_frame_in_which_nothing_is_created_allocates_nothing()
    {
        var moving = stage.Add(new SpriteRenderer { Sprite = Marked });
        moving.SceneObject.Add(new TrailRenderer());
        moving.SceneObject.Add(
            new TextRenderer
            {
                Text = "a <color=red>b</color>",
                Style = new TextStyle { OutlineWidth = 0.1f },
            }
        );
        moving.SceneObject.Add(
            new MeshRenderer
            {
                Mesh = Mesh.VerticalGradient(new Rect(0, 0, 9, 9), Gradient.Even(Red, Blue)),
                SmoothEdges = true,
            }
        );
        // Nor does finding what changed since the frame before.
        var damage = new FrameDamage();
        // A first round lets buffers and caches grow to their size, so that the second measures
        // only what each frame costs.
        Play();

        // Counts this thread only, so other tests running at the same time don't disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                // Moves from 20 to 24.75 and starts over every 20 frames. 60 is a multiple of 20,
                // so the second round repeats the way of the first and needs no more room than it
                // did.
                moving.Transform.Position = new Vector2(frame % 20 * 0.25f + 20, 50);
                stage.Test.Step();
                damage.Compare(stage.Graphics.DrawFrame());
            }
        }
    }
}
