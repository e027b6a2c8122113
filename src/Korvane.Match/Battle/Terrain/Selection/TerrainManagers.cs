using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Battle.Terrain.Selection;

/// <summary>Provides a level scene with its terrain.</summary>
public abstract class AbstractTerrainManager : Component
{
    private ITerrainGenerator? generator;

    /// <summary>Terrain templates by id.</summary>
    public required ReferencesStorageString PreAssembledTerrains { get; init; }

    public void Initialize(SceneObject root) => generator = CreateGenerator(root);

    public void Deinitialize()
    {
        generator?.Dispose();
        generator = null;
    }

    public TerrainController GenerateTerrain(string? exceptTerrainId) => generator.Required().Generate(exceptTerrainId);

    public string? GetTerrainId() => generator.Required().TerrainId;

    protected abstract ITerrainGenerator CreateGenerator(SceneObject root);
}

/// <summary>How a common battle's terrain comes about.</summary>
public enum TerrainConstructionType
{
    None = 0,
    RandomPreAssembled = 1,
}

/// <summary>The terrain manager of a common battle.</summary>
public sealed class StandardTerrainManager : AbstractTerrainManager
{
    /// <summary>Terrains are only ever drawn from the assembled ones, whatever this says.</summary>
    public TerrainConstructionType ConstructionType { get; init; } = TerrainConstructionType.RandomPreAssembled;

    protected override ITerrainGenerator CreateGenerator(SceneObject root) =>
        new PreAssembledTerrainGenerator(PreAssembledTerrains, root);
}

/// <summary>The terrain manager of the tutorial's battle.</summary>
public sealed class TutorialTerrainManager : AbstractTerrainManager
{
    protected override ITerrainGenerator CreateGenerator(SceneObject root) =>
        new TutorialTerrainGenerator(PreAssembledTerrains, root);
}
