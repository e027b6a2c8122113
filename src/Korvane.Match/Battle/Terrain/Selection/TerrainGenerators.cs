using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Battle.Terrain.Selection;

/// <summary>Chooses a battle's terrain and creates it.</summary>
public interface ITerrainGenerator : IDisposable
{
    /// <summary>None until a terrain was generated.</summary>
    string? TerrainId { get; }

    TerrainController Generate(string? exceptTerrainId);
}

/// <summary>Creates one of the stored terrains, and holds its template until it is disposed.</summary>
public abstract class StoredTerrainGenerator(ReferencesStorageString terrainsStorage, SceneObject root)
    : ITerrainGenerator
{
    private AssetLink? selectedTerrainLink;

    public string? TerrainId { get; private set; }

    protected ReferencesStorageString TerrainsStorage => terrainsStorage;

    public TerrainController Generate(string? exceptTerrainId)
    {
        var id = Choose(exceptTerrainId);
        (selectedTerrainLink, TerrainId) = (terrainsStorage.TakeAssetLink(id), id);
        return ObjectCreator.CreateObject<TerrainController>(selectedTerrainLink.GetAsset<Template>(), root);
    }

    public void Dispose() => selectedTerrainLink?.Dispose();

    protected abstract string Choose(string? exceptTerrainId);
}

/// <summary>Draws a terrain other than the last battle's and keeps to it, unless a developer has chosen one.</summary>
public sealed class PreAssembledTerrainGenerator(ReferencesStorageString terrainsStorage, SceneObject root)
    : StoredTerrainGenerator(terrainsStorage, root)
{
    protected override string Choose(string? exceptTerrainId) =>
        DeveloperOverrides.PreAssembledTerrainId is { Length: > 0 } chosen
            ? chosen
            : TerrainId ?? TerrainsStorage.DrawKeyAvoiding(exceptTerrainId);
}

/// <summary>Takes the terrain that the tutorial asks for.</summary>
public sealed class TutorialTerrainGenerator(ReferencesStorageString terrainsStorage, SceneObject root)
    : StoredTerrainGenerator(terrainsStorage, root)
{
    protected override string Choose(string? exceptTerrainId) =>
        TerrainId ?? TerrainsStorage.Keys[MatchServices.TutorialService.TerrainIndex % TerrainsStorage.Count];
}
