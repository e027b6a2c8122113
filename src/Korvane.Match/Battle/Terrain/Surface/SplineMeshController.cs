using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Battle.Terrain.Surface;

/// <summary>Shows the band along the ground line.</summary>
public sealed class SplineMeshController : GroundMeshController
{
    /// <summary>How far the band stands out of the ground.</summary>
    public float TopThickness { get; init; }

    public float DownThickness { get; init; } = 1;

    public void InitializeColorScheme(ColorScheme colorScheme) =>
        MeshRenderer.Material = colorScheme.SplineMeshMaterial;

    public void GenerateMeshAlongSpline(TerrainSpline terrainSpline) =>
        Generate(new SplineMeshGenerator(terrainSpline, TopThickness, DownThickness));
}
