/*
 * Builds a small stage for trying out the dev menu. The spinner and the jumper are recoloured
 * through listeners that share one scheme but name different targets, while the block and the
 * ground take their materials straight from DemoSchemes. The menu content is added last because it
 * needs the block's transform, the one it lets the user pose. Quad makes the flat meshes, here and
 * for the legacy colour demo.
 */
using Korvane.Content;
using Korvane.Content.Screens.DevMenu;
using Korvane.Engine.Rendering;
using Korvane.Game.DevTools.Cameras;
using Korvane.Game.DevTools.ColorSchemes;
using Korvane.Game.DevTools.Example;

namespace Korvane.Host.Demos;

/// <summary>Every widget of the dev menu, with saving on, beside a spinning prop, a jumping one and a block to pose. F1 opens the menu.</summary>
public static class DevExample
{
    public static readonly SceneAsset Scene = new(
        "DevExample",
        stage =>
        {
            var camera = stage.AddChild("Camera");
            camera.Add(new Camera { OrthographicSize = 8, ClearColor = DemoSchemes.Sky.Color });
            camera.Add(new StaticCameraPresets { aliasEditor = "Overview" });

            var spinner = stage.AddChild("Spinner", new Vector2(-6, 2));
            spinner.Add(new SpriteRenderer { Sprite = Star, Size = new Vector2(3) });
            spinner.Add(new Rotator { speed = new Vector3(0, 0, 90) });
            spinner.Add(
                new ColorSchemeListener
                {
                    colorSchemeId = DemoSchemes.PropsSchemeId,
                    schemeTargetId = DemoSchemes.SpinnerTargetId,
                }
            );

            var jumper = stage.AddChild("Jumper");
            jumper.Add(new SpriteRenderer { Sprite = Star, Size = new Vector2(0.8f) });
            jumper.Add(new TrailRenderer { Width = 0.5f, Lifetime = 0.6f });
            jumper.Add(new TrailMover { delay = 0.5f, radius = 4 });
            jumper.Add(
                new ColorSchemeListener
                {
                    colorSchemeId = DemoSchemes.PropsSchemeId,
                    schemeTargetId = DemoSchemes.TrailTargetId,
                }
            );

            var block = stage.AddChild("Block", new Vector2(6, 0));
            block.Add(new MeshRenderer { Mesh = Quad(2), Material = DemoSchemes.Block });
            // The ground is 3 units high around y = -7, so it spans -8.5 to -5.5 and runs past the
            // bottom of the view at -8, leaving no gap.
            var ground = stage.AddChild("Ground", new Vector2(0, -7), localZ: 1);
            ground.Add(new MeshRenderer { Mesh = Quad(30, 3), Material = DemoSchemes.Ground });

            stage.AddChild("Content").Add(new TestDevContent { objectToTransform = block.Transform });
        }
    );

    /// <summary>
    /// Initialised after Scene, which is harmless because Scene's lambda reads it only when the
    /// stage is built.
    /// </summary>
    private static Sprite Star { get; } =
        Art.Inline(
            "DevExample/star",
            (40, 40),
            $"""<path d="M20 2l5 12 13 1-10 8 3 13-11-7-11 7 3-13-10-8 13-1z" fill="#fff" stroke="{Palette.Outline}" stroke-width="2"/>"""
        );

    /// <summary>
    /// Centres the mesh on its own origin. A height of 0, the default, means a square: Quad(2)
    /// reaches from -1 to 1 both ways, and Quad(30, 3) from -15 to 15 by -1.5 to 1.5.
    /// </summary>
    internal static Mesh Quad(float width, float height = 0)
    {
        height = height == 0 ? width : height;
        var (x, y) = (width / 2, height / 2);
        // Corners run anticlockwise from the bottom left, with the UVs in the same order. Both
        // triangles share the diagonal from 0 to 2 and keep that winding, so they face the same
        // way.
        return new Mesh
        {
            Vertices = [new(-x, -y), new(x, -y), new(x, y), new(-x, y)],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}
