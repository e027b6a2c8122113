using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Battle.Terrain.Surface;

/// <summary>The soil, from the ground line down to a flat bottom. Its texture stays put in the world when the ground moves.</summary>
public sealed class TerrainMeshGenerator(TerrainSpline terrainSpline, float height, Vector2 tileSizeUnits)
    : GroundMeshGenerator(terrainSpline, "Terrain_Mesh")
{
    private readonly float bottom = terrainSpline[0].Y - height;

    /// <summary>Tints the soil at the bottom. The tint fades out evenly up to <see cref="LitHeight"/> above it.</summary>
    public Color DeepShade { get; init; } = Color.White;

    public float LitHeight { get; init; }

    public override Mesh GenerateMesh()
    {
        GeneratedMesh.Colors = new Color[GeneratedMesh.Vertices.Length];
        return base.GenerateMesh();
    }

    public float Height => height;

    public Vector2 TileSizeUnits => tileSizeUnits;

    public void RefreshAllPoints()
    {
        for (var i = 0; i < Spline.SplinePointsCount; i++)
            Place(i);
    }

    protected override void Place(int index)
    {
        SetVertex(2 * index, Spline[index]);
        SetVertex(2 * index + 1, Spline[index].WithY(bottom));
        GeneratedMesh.MarkChanged();
    }

    private void SetVertex(int vertex, Vector2 position)
    {
        var light = Mathf.InverseLerp(bottom, bottom + LitHeight, position.Y);
        GeneratedMesh.Vertices[vertex] = position;
        GeneratedMesh.Uvs[vertex] = position / tileSizeUnits;
        GeneratedMesh.Colors[vertex] = Color.Lerp(DeepShade, Color.White, light);
    }
}
