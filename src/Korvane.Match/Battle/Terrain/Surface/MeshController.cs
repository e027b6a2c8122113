/*
 * Builds the soil's mesh and its row of colliders from the same spline and depth, and passes each
 * change of the ground to both. GenerateMeshUnderSpline has to run before Refresh, because it
 * creates the two generators that Refresh uses.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Battle.Terrain.Surface;

/// <summary>Shows the soil and makes it solid. The colliders outlive the mesh: they go with the terrain's object.</summary>
public sealed class MeshController : GroundMeshController
{
    public required Template<PolygonCollider> ColliderTemplate { get; init; }

    public float ColliderDesiredWidth { get; init; } = 20;

    public Vector2 TileSizeUnits { get; init; } = new(20, 10);

    /// <inheritdoc cref="TerrainMeshGenerator.DeepShade"/>
    public Color DeepShade { get; init; } = Color.White;

    public float LitHeight { get; init; }

    private TerrainCollidersGenerator Colliders
    {
        get => field.Required();
        set;
    }

    public void InitializeColorScheme(ColorScheme colorScheme) =>
        MeshRenderer.Material = colorScheme.TerrainMeshMaterial;

    public void GenerateMeshUnderSpline(TerrainSpline terrainSpline, float meshHeight)
    {
        Generate(
            new TerrainMeshGenerator(terrainSpline, meshHeight, TileSizeUnits)
            {
                DeepShade = DeepShade,
                LitHeight = LitHeight,
            }
        );
        Colliders = new(ColliderTemplate, terrainSpline, meshHeight, ColliderDesiredWidth, SceneObject);
        // The constructor fills in only the bottom corners of each outline, so the colliders have
        // no usable shape until this call writes their ground points.
        Colliders.InitializeAllColliders();
    }

    public override void Refresh(ReadOnlySpan<int> indices)
    {
        // The same indices go to both, which keeps what is seen and what is solid in step.
        base.Refresh(indices);
        Colliders.RefreshColliders(indices);
    }
}
