/*
 * Ties a mesh generator to a renderer. A derived class passes its generator to Generate once,
 * Refresh then forwards changed point indices to it, and DestroyMesh detaches both, after which
 * Generate may be called again.
 */
using Korvane.Engine.Rendering;

namespace Korvane.Game.Battle.Terrain.Surface;

/// <summary>Shows one mesh of the ground for the length of a battle.</summary>
public abstract class GroundMeshController : Component
{
    private GroundMeshGenerator? meshGenerator;

    public required StripRenderer MeshRenderer { get; init; }

    public virtual void Refresh(ReadOnlySpan<int> indices) => meshGenerator.Required().RefreshPoints(indices);

    public void DestroyMesh()
    {
        if (meshGenerator is null)
            throw new TerrainException("Mesh has already destroyed.");
        (meshGenerator, MeshRenderer.Mesh, MeshRenderer.BeforeDraw) = (null, null, null);
    }

    protected void Generate(GroundMeshGenerator generator)
    {
        if (meshGenerator is not null)
            throw new TerrainException("Mesh has already generated.");
        (meshGenerator, MeshRenderer.Mesh) = (generator, generator.GenerateMesh());
        // Generators may postpone work in RefreshPoints, and this hook lets them finish it before
        // the mesh is drawn.
        MeshRenderer.BeforeDraw = generator.PlacePending;
    }
}
