using Korvane.Game.Battle.Depth;

namespace Korvane.Content.Battlefields;

/// <summary>The order in which a battle is drawn, from far to near, with the ground's two meshes among the layers.</summary>
public static class Depths
{
    public const float Soil = 30;
    public const float SurfaceBand = 20;

    private static readonly (AnchorType Layer, float Z)[] Layers =
    [
        (AnchorType.Background, 100),
        (AnchorType.OverBackground, 50),
        (AnchorType.UnderTerrain, 40),
        (AnchorType.UnderSplineShape, 25),
        (AnchorType.OverTerrain, 10),
        (AnchorType.UnderTank, 5),
        // A tank's depth counts against its tilt, so it must be 0.
        (AnchorType.Tank, 0),
        (AnchorType.UnderUi, -20),
    ];

    /// <summary>Adds the markers of all layers to a level.</summary>
    public static AnchorsContainer DepthLayers(this SceneObject level)
    {
        var node = level.AddChild("Depths");
        var markers = Layers.ToDictionary(
            entry => entry.Layer,
            entry => node.AddChild($"{entry.Layer}", localZ: entry.Z).Transform
        );
        return node.Add(new AnchorsContainer { Anchors = markers });
    }
}
