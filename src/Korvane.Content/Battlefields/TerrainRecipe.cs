/*
 * Assembles a terrain from a list of points. Through puts the common left end before them, makes
 * the spline, and hangs the surface band, the soil, the pebbles and the decals below one root,
 * with a TerrainController that holds them all. Band, Soil and Pebbles each fill a child node and
 * return its controller. They share GroundStyle and the depth constants, so that the layers fit
 * together.
 */
using Korvane.Engine.Physics;
using Korvane.Engine.Rendering;
using Korvane.Game;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Authoring;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Battle.Terrain.Decals;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Battle.Terrain.Pebbles;
using Korvane.Game.Battle.Terrain.Smoothing;
using Korvane.Game.Battle.Terrain.Surface;

namespace Korvane.Content.Battlefields;

/// <summary>All that terrains share, which is everything but the line of their ground.</summary>
public static class TerrainRecipe
{
    /// <summary>Every ground starts here. Twice this width fills a 21:9 window at the farthest zoom.</summary>
    private static readonly Vector2 LeftEnd = new(-160, 0);

    // Cameras see far below the deepest crater, so that a tank down there stays clear of the controls.
    private const float SoilDepth = 80;
    /// <summary>
    /// Measured down from the top of the soil, like DeepestView, and both must stay below
    /// SoilDepth: the controller is given the remainders, 80 - 30 = 50 and 80 - 72 = 8, as offsets
    /// from the bottom.
    /// </summary>
    private const float DeepestCrater = 30;
    private const float DeepestView = 72;

    /// <summary>
    /// The collider that the soil uses as its template. Its layer must remain Terrain, because the
    /// decal controller filters its contacts by that same layer.
    /// </summary>
    private static readonly Template<PolygonCollider> Slice = Template.Of(
        "Terrains/slice",
        root =>
        {
            root.Layer = Layers.Terrain;
            return root.Add(new PolygonCollider());
        }
    );

    /// <summary>A terrain whose ground runs from the left end through the points.</summary>
    public static Template<TerrainController> Through(string id, (float X, float Y)[] points) =>
        Template.Of(
            $"Terrains/{id}",
            root =>
            {
                // The left end is added here, so the points passed in should start to the right of
                // -160 and run on rightwards. A first point of (-138, 7) makes a first stretch 22
                // units wide.
                var curve = root.Add(
                    new AuthoringSpline { Points = [LeftEnd, .. points.Select(p => new Vector2(p.X, p.Y))] }
                );
                // Every part is made and added while the initializer is evaluated, hence before
                // the controller itself joins the root. The spline is already there by then, as it
                // was added above.
                return root.Add(
                    new TerrainController
                    {
                        SplineModule = root.Add(new SplineController { Spline = curve }),
                        SplineMeshController = Band(root.AddChild("Band", localZ: Depths.SurfaceBand)),
                        MeshController = Soil(root.AddChild("Soil", localZ: Depths.Soil)),
                        PebblesController = Pebbles(root.AddChild("Pebbles")),
                        DecalController = root.AddChild("Decals")
                            .Add(new DecalController { ContactFilter = Layers.Terrain }),
                        IndentController = root.Add(new IndentController()),
                        MotionResolver = root.Add(new MotionResolver()),
                        TerrainSmoother = root.Add(new TerrainSmoother()),
                        TerrainHeight = SoilDepth,
                        TerrainBottomDigOffset = SoilDepth - DeepestCrater,
                        VisibleBottomOffset = SoilDepth - DeepestView,

                        // A whole tank stays in view.
                        MotionSideOffset = 14,
                    }
                );
            }
        );

    /// <summary>
    /// The band reaches only 0.1 above the line and the rest of its thickness lies below. Pebbles
    /// relies on the same BandThickness, so changing it in GroundStyle moves both.
    /// </summary>
    private static SplineMeshController Band(SceneObject node) =>
        node.Add(
            new SplineMeshController
            {
                MeshRenderer = node.Add(new StripRenderer { SmoothTop = true }),
                TopThickness = 0.1f,
                DownThickness = GroundStyle.BandThickness,
            }
        );

    /// <summary>
    /// The tile size has to be that of SoilDrawing, whose waves close over exactly that width;
    /// another size would stretch the picture. LitHeight comes to 80 + 40 = 120, more than the soil
    /// is deep.
    /// </summary>
    private static MeshController Soil(SceneObject node) =>
        node.Add(
            new MeshController
            {
                MeshRenderer = node.Add(new StripRenderer()),
                ColliderTemplate = Slice,
                TileSizeUnits = SoilDrawing.Size,
                DeepShade = Color.Hex("#201860"),
                LitHeight = SoilDepth + 40,
            }
        );

    /// <summary>
    /// Stone sprites are one unit wide, so the scales are also widths, from 0.9 to 2.1 units. The
    /// contour height is 0.2 less than the band's thickness, which makes the two overlap slightly.
    /// The fill percentages are fractions: 0.05 to 0.95 leaves a twentieth free at either end.
    /// </summary>
    private static PebblesController Pebbles(SceneObject node) =>
        node.Add(
            new PebblesController
            {
                PebbleTemplate = Stones.Pebble,
                PebbleSprites = Stones.Shapes,
                PebbleAnchorType = AnchorType.UnderSplineShape,
                PebbleMinXInterval = 3,
                PebbleMaxXInterval = 13,
                PebbleMinScale = 0.9f,
                PebbleMaxScale = 2.1f,
                TerrainFillStartPercentage = 0.05f,
                TerrainFillEndPercentage = 0.95f,
                TerrainContourHeight = GroundStyle.BandThickness - 0.2f,
            }
        );
}
