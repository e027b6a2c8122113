using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Battle.Terrain.Surface;

/// <summary>A mesh with an upper and a lower vertex for each point of the ground line, rewritten in place.</summary>
public abstract class GroundMeshGenerator
{
    protected GroundMeshGenerator(TerrainSpline terrainSpline, string meshName)
    {
        var count = terrainSpline.SplinePointsCount;
        if (count == 0)
            throw new TerrainException("Empty spline.");
        Spline = terrainSpline;
        GeneratedMesh = new Mesh
        {
            Name = meshName,
            Vertices = new Vector2[2 * count],
            Uvs = new Vector2[2 * count],
            Triangles = Mesh.StripTriangles(count),
        };
    }

    public Mesh GeneratedMesh { get; }

    public string MeshName => GeneratedMesh.Name;

    protected TerrainSpline Spline { get; }

    public virtual Mesh GenerateMesh()
    {
        for (var i = 0; i < Spline.SplinePointsCount; i++)
            Place(i);
        return GeneratedMesh;
    }

    public virtual void RefreshPoints(ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
            Place(index);
    }

    /// <summary>Writes what <see cref="RefreshPoints"/> has left for the mesh to be seen; the mesh is drawn after it.</summary>
    public virtual void PlacePending() { }

    /// <summary>Writes the vertices 2 × index and 2 × index + 1.</summary>
    protected abstract void Place(int index);
}
