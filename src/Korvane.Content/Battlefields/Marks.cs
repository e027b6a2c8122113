using Korvane.Engine.Rendering;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Terrain.Decals;

namespace Korvane.Content.Battlefields;

/// <summary>The decals that a battle leaves on the ground. They are drawn white and take the colour scheme's tints.</summary>
public static class Marks
{
    /// <summary>The soot and the cracks are drawn around a hole of this radius, and scaled to each crater.</summary>
    private const float HoleRadius = 7;

    private static readonly Sprite Soot = Art.File("Battlefields/soot.svg", width: 26, maxResolution: 128);
    private static readonly Sprite Cracks = Art.File("Battlefields/cracks.svg", width: 28, maxResolution: 512);
    private static readonly Sprite Splash = Art.File("Battlefields/splash.svg", width: 9);

    /// <summary>Soot and cracks around a crater of any size.</summary>
    public static readonly Template<Decal> Crater = Mark(
        "crater",
        HoleRadius,
        root =>
        {
            root.Add(new DecalSpotColorChanger(root.Paint(Soot)));
            root.Add(new DecalCrackColorChanger(root.Paint(Cracks)));
        }
    );

    /// <summary>Soot alone, for bullets and other small hits.</summary>
    public static readonly Template<Decal> Scorch = Mark(
        "scorch",
        HoleRadius,
        root => root.Add(new DecalSpotColorChanger(root.Paint(Soot)))
    );

    /// <summary>What is left of an animal.</summary>
    public static readonly Template<Decal> Stain = Mark(
        "stain",
        craterRadius: null,
        root => root.Add(new BloodColorChanger(root.Paint(Splash)))
    );

    /// <summary>The hole that a drill leaves behind it.</summary>
    public static readonly Template<LineDecal> Tunnel = Template.Of(
        "Marks/tunnel",
        root =>
        {
            var line = root.Add(new LineRenderer { Width = 1.4f });
            root.Add(new DecalLineColorChanger(line));
            return root.Add(
                new LineDecal
                {
                    LineRenderer = line,
                    NewPointDistanceDelta = 2,
                    ChangersController = root.Add(new ColorSchemeChangersController()),
                }
            );
        }
    );

    private static Template<Decal> Mark(string name, float? craterRadius, Action<SceneObject> paint) =>
        Template.Of(
            $"Marks/{name}",
            root =>
            {
                paint(root);
                return root.Add(
                    new Decal
                    {
                        CraterRadius = craterRadius,
                        ChangersController = root.Add(new ColorSchemeChangersController()),
                    }
                );
            }
        );

    private static SpriteRenderer Paint(this SceneObject root, Sprite sprite) =>
        root.Add(new GroundSpriteRenderer { Sprite = sprite });
}
