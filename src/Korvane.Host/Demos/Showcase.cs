/*
 * Builds one scene that puts a camera, a textured hill, a lamp, a title, a particle fountain and a
 * canvas button side by side. The scene's lambda does the wiring, and the private helpers each
 * fill a scene object that it has just created. The sprites are drawn once from inline SVG and
 * shared: the disc serves as the lamp, as the icon in the lettering and as the fountain's spark.
 */
using Korvane.Content;
using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;
using Korvane.Engine.Text;
using Korvane.Engine.Ui;

namespace Korvane.Host.Demos;

/// <summary>One of everything that the engine draws, and a button that turns the lamp green. The view is 20 units high.</summary>
public static class Showcase
{
    public static readonly Color Sky = Color.Hex("#3b3a8f");
    /// <summary>
    /// Soil's initializer puts this colour into its SVG, and static initializers run from top to
    /// bottom, so this must stay declared above Soil.
    /// </summary>
    public static readonly Color Earth = Color.Hex("#7a4a3e");
    public static readonly Vector2 LampPosition = new(-8, 2);
    public static readonly Vector2 FountainPosition = new(8, 1);

    /// <summary>
    /// The sprites below are initialized after this field. The lambda may name them because it
    /// reads them only when it runs; read directly in this initializer, they would still be null.
    /// </summary>
    public static readonly SceneAsset Scene = new(
        "Showcase",
        stage =>
        {
            // The size is half of the view's height, so 10 gives the 20 units that the positions
            // here are laid out for.
            stage.AddChild("Camera").Add(new Camera { OrthographicSize = 10, ClearColor = Sky });
            AddHill(stage.AddChild("Hill", localZ: 1));
            // Kept in a local because the button's click handler, at the end of the lambda,
            // captures the renderer to recolour it.
            var lamp = stage
                .AddChild("Lamp", LampPosition)
                .Add(new SpriteRenderer { Sprite = Disc, Color = Palette.Alert });
            stage
                .AddChild("Title", new Vector2(0, 7))
                .Add(
                    new TextRenderer
                    {
                        Text = $"Korvane <sprite=0> <color={Palette.MainAction}>Корвейн</color>",
                        Style = Lettering(2.4f),
                    }
                );
            AddFountain(stage.AddChild("Fountain", FountainPosition));
            AddButton(stage.AddChild("Canvas")).Clicked += () => lamp.Color = Palette.Health;
        }
    );

    /// <summary>
    /// The stroke straddles the circle's edge, so the disc reaches 17 + 1.5 = 18.5 from the centre
    /// and keeps a clear margin of 1.5 inside its 40 by 40 box.
    /// </summary>
    private static Sprite Disc { get; } =
        Art.Inline(
            "Showcase/disc",
            (40, 40),
            $"""<circle cx="20" cy="20" r="17" fill="#fff" stroke="{Palette.Outline}" stroke-width="3"/>""",
            width: 4
        );

    /// <summary>
    /// The hill repeats this tile, so the pebble keeps off the tile's edges, where it would be cut:
    /// it spans 9 to 15 across and 11 to 17 down.
    /// </summary>
    private static Sprite Soil { get; } =
        Art.Inline(
            "Showcase/soil",
            (40, 40),
            $"""<rect width="40" height="40" fill="{Earth}"/><circle cx="12" cy="14" r="3" fill="{Earth.Lighter(0.15f)}"/>"""
        );

    /// <summary>
    /// The outer edge of the stroke falls on the box, as 4 - 8 / 2 = 0. The rounded corners end 4 +
    /// 28 = 32 in, within the border of 40, so only the straight middle of 20 stretches when the
    /// button is wider than the art.
    /// </summary>
    private static Sprite Plate { get; } =
        Art.Inline(
            "Showcase/plate",
            (100, 100),
            $"""<rect x="4" y="4" width="92" height="92" rx="28" fill="{Palette.SecondAction}" stroke="{Palette.Outline}" stroke-width="8"/>""",
            border: new SpriteBorder(40)
        );

    /// <summary>
    /// The list of sprites is what a sprite tag in the text indexes: the title's sprite=0 picks
    /// Disc, the first entry.
    /// </summary>
    private static TextStyle Lettering(float size) =>
        new()
        {
            Size = size,
            OutlineWidth = 0.1f,
            OutlineColor = Palette.Outline,
            ShadowDrop = 0.05f,
            Sprites = [Disc],
        };

    private static Button AddButton(SceneObject canvas)
    {
        canvas.Add(new Canvas());
        var plate = canvas
            .AddChild("Button")
            .Add(new Image { Sprite = Plate })
            .Sized(600, 180)
            .CenteredOn(Anchor.Center);
        plate.SceneObject.AddChild("Label").Add(new Label { Text = "Light", Style = Lettering(90) }).Fill();
        return plate.SceneObject.Add(new Button());
    }

    private static void AddFountain(SceneObject fountain)
    {
        var sparks = fountain.Add(
            new ParticleSystem
            {
                Emission =
                {
                    Rate = 80,
                    Duration = 1,
                    IsLooping = true,
                },
                Birth =
                {
                    Arc = 50,
                    Speed = (4, 8),
                    Size = 0.5f,
                    Color = Palette.Epic,
                },
                Life = { Color = Gradient.Even(Color.White, Color.White, Color.Clear) },
            }
        );
        // The renderer takes the particle system in its constructor, so the system has to be made
        // first.
        fountain.Add(new ParticleRenderer(sparks) { Sprite = Disc });
    }

    private static void AddHill(SceneObject hill)
    {
        // 121 points half a unit apart, for x from -30 to 30. The sine moves the height between -4
        // and -2; the middle point, i = 0, is (0, -3).
        Vector2[] crest = [.. Enumerable.Range(-60, 121).Select(i => new Vector2(i / 2f, MathF.Sin(i / 8f) - 3))];
        // Each crest point is followed by one straight below it, giving 242 vertices with the
        // crest at even indices. The foot at -12 lies below the view's lower edge at -10.
        // StripTriangles is given the number of these pairs, 121, not the number of vertices.
        Vector2[] vertices = [.. crest.SelectMany(point => new[] { point, point.WithY(-12) })];
        hill.Add(
            new MeshRenderer
            {
                Mesh = new Mesh
                {
                    Vertices = vertices,
                    Uvs = [.. vertices.Select(vertex => vertex / 4)],
                    Triangles = Mesh.StripTriangles(crest.Length),
                },
                Material = new Material
                {
                    Texture = Soil,
                    Repeats = true,
                    Blend = BlendMode.Opaque,
                },
                SmoothEdges = true,
            }
        );
        // Traces the same points as the mesh's upper edge, so a change to the crest moves both the
        // soil and the green line on it.
        hill.Add(
            new LineRenderer
            {
                Points = [.. crest],
                Width = 0.5f,
                Color = Palette.Health,
            }
        );
    }
}
