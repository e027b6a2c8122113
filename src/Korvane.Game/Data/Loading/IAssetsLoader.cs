using Korvane.Engine.Assets;

namespace Korvane.Game.Data.Loading;

/// <summary>Loads and releases assets and scenes by reference, and holds the game's main registries.</summary>
/// <remarks>A token is checked before and after a load, so a cancelled load still leaves its asset loaded.</remarks>
public interface IAssetsLoader
{
    AssetsStorage Storage { get; }

    Task<T> LoadAssetAsync<T>(AssetReference reference, CancellationToken cancellationToken = default)
        where T : EngineObject;

    /// <summary>Loads them side by side, and gives them in the order of the references.</summary>
    Task<List<T>> LoadAssetsAsync<T>(
        IEnumerable<AssetReference> references,
        CancellationToken cancellationToken = default
    )
        where T : EngineObject;

    T LoadAssetSync<T>(AssetReference reference)
        where T : EngineObject;

    void UnloadAsset(AssetReference reference);
    void UnloadAssets(IEnumerable<AssetReference> references);

    Task<Scene> LoadSceneAsync(
        AssetReference sceneReference,
        LoadingScenePreferences loadingPreferences,
        CancellationToken cancellationToken = default
    );

    Task UnloadSceneAsync(AssetReference sceneReference, CancellationToken cancellationToken = default);
}

/// <summary>How a scene is loaded. The engine builds and activates a scene within one frame, so only the mode has an effect.</summary>
public sealed record LoadingScenePreferences(
    SceneLoadMode LoadMode = SceneLoadMode.Additive,
    bool ActivateOnLoad = true,
    int LoadingPriority = 100
);
