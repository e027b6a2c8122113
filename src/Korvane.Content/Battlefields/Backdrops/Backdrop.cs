using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Backgrounds;

namespace Korvane.Content.Battlefields.Backdrops;

/// <summary>
/// Paints a background from far to near. Places are given as the usual view shows them: (0, 0) is the middle of the
/// window, its top is at 54, its sides are at 96 or more, and the ground is at about -16.
/// </summary>
internal sealed class Backdrop(SceneObject root, int seed)
{
    /// <summary>How far everything goes to each side: past the widest window, panned as far as it can be.</summary>
    public const float Reach = 240;

    /// <summary>Below any view.</summary>
    private const float Abyss = -110;

    /// <summary>How far a plane goes on under the next one, for them to slide against each other. Overdraw is dear.</summary>
    private const float Overlap = 21;

    private static readonly Material Solid = new() { Blend = BlendMode.Opaque };

    private readonly List<ParallaxLayer> layers = [];
    private SceneObject? plane;

    public IReadOnlyList<ParallaxLayer> Layers => layers;

    public RandomSource Chance { get; } = new(seed);

    /// <summary>Starts a plane. At a nearness of 0 it is pinned to the window; at 1 it pans with the ground.</summary>
    public void Plane(float nearness)
    {
        var layer = root.AddChild($"Plane {layers.Count}");
        var sinking = 0.7f * nearness;
        layers.Add(
            new ParallaxLayer(layer.Transform)
            {
                SpeedMultiplier = new Vector2(1 - nearness, 1 - sinking),
                ScaleMultiplier = 1 - 0.6f * nearness,
            }
        );
        plane = layer.AddChild("Picture", Vector2.Up * sinking * BattleCameras.UsualHeight);
    }

    /// <summary>A new object of the current plane, in front of those before it.</summary>
    public SceneObject Node(string name, Vector2 position = default) => plane.Required().AddChild(name, position);

    public SpriteRenderer Show(Sprite sprite, Color color, Vector2 position, float scale = 1)
    {
        var node = Node(Path.GetFileName(sprite.Name), position);
        node.Transform.LocalScale = new Vector2(scale);
        return node.Add(new SpriteRenderer { Sprite = sprite, Color = color });
    }

    /// <summary>Fills a rectangle from side to side.</summary>
    public MeshRenderer Band(float bottom, float top, Gradient colors) =>
        Node("Band")
            .Add(
                new MeshRenderer
                {
                    Mesh = Mesh.VerticalGradient(new Rect(-Reach, bottom, 2 * Reach, top - bottom), colors),
                    Material = Solid,
                }
            );

    public void Stand(Landform form, Tones tones, Vector2 foot, Vector2 size) => Stand(form.Meshes(tones), foot, size);

    /// <summary>A row of landforms of about that size, on a floor of mist.</summary>
    public void Range(Landform[] forms, Tones tones, float foot, Vector2 size, float spacing)
    {
        var count = (int)(Reach / spacing);
        Row(tones.Hazed(0.22f), shift: 0, least: 0.9f, most: 1.15f);
        Row(tones, shift: 1, least: 0.55f, most: 0.8f);
        Band(foot - Overlap, foot + 0.2f, Gradient.Even(tones.Mist, tones.Mist));

        void Row(Tones rowTones, int shift, float least, float most)
        {
            var meshes = Array.ConvertAll(forms, form => form.Meshes(rowTones));
            for (var i = 0; i <= count; i++)
            {
                var x = (2 * i + shift + Chance.Range(-0.25f, 0.25f)) * spacing - Reach;
                var scale = Chance.Range(least, most);
                Stand(meshes[(i + shift) % meshes.Length], new(x, foot), size * new Vector2(MathF.Sqrt(scale), scale));
            }
        }
    }

    /// <summary>
    /// Rolling ground that fills the view below it, with clumps of plants on its skyline. Its lower folds show through
    /// gorges and deep craters.
    /// </summary>
    public void Hills(float height, float swell, Color top, Color deep, params Sprite[] plants)
    {
        const int folds = 3;
        const float drop = 11;
        for (var fold = 0; fold < folds; fold++)
        {
            var (level, phase) = (height - fold * drop, Chance.Range(0, MathF.Tau));
            var (crest, next) = (Color.Lerp(top, deep, 0.22f * fold), level - drop - 3 * swell);
            float Skyline(float x) => level + swell * (MathF.Sin(x / 17 + phase) + 0.5f * MathF.Sin(x / 7.3f - phase));

            Plant(plants, crest, Skyline, gap: 15 * (fold + 1));
            Ground(Skyline, fold < folds - 1 ? next : Abyss, crest, fold < folds - 1 ? crest.Lighter(0.09f) : deep);
        }
    }

    private void Plant(Sprite[] plants, Color color, Func<float, float> skyline, float gap)
    {
        for (var clump = -Reach; clump < Reach; clump += Chance.Range(gap, 2 * gap))
        {
            for (var i = Chance.Range(1, 5); i > 0; i--)
            {
                var (plant, x) = (plants[Chance.Range(0, plants.Length)], clump + Chance.Range(-7f, 7));
                Show(plant, color, new Vector2(x, skyline(x)), Chance.Range(0.6f, 1.2f));
            }
        }
    }

    private void Ground(Func<float, float> skyline, float bottom, Color top, Color deep)
    {
        const float step = 3;
        var columns = Enumerable.Range(0, (int)(2 * Reach / step) + 1).Select(i => i * step - Reach).ToArray();
        var mesh = new Mesh
        {
            Vertices = [.. columns.SelectMany(x => new Vector2[] { new(x, skyline(x)), new(x, bottom) })],
            Colors = [.. columns.SelectMany(_ => new[] { top, deep })],
            Triangles = Mesh.StripTriangles(columns.Length),
        };
        Node("Ground").Add(new StripRenderer { Mesh = mesh, SmoothTop = true });
    }

    private void Stand(Mesh[] facets, Vector2 foot, Vector2 size)
    {
        var node = Node("Landform", foot);
        node.Transform.LocalScale = size;
        foreach (var facet in facets)
            node.Add(new MeshRenderer { Mesh = facet, SmoothEdges = true });
    }
}
