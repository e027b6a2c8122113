/*
 * Carries out loads and releases on the asset references themselves and adds cancellation around
 * them. Single assets and scenes go through one helper that checks the token on both sides of the
 * load, and a list load starts one such load for each reference. The synchronous load and the
 * releases take no token and go straight to the reference.
 */
using Korvane.Engine.Assets;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Loading;

/// <inheritdoc cref="IAssetsLoader"/>
[InitQueueService(1, typeof(IAssetsLoader))]
public sealed class AssetsLoader : Component, IAssetsLoader
{
    public required AssetsStorage Storage { get; init; }

    public Task<T> LoadAssetAsync<T>(AssetReference reference, CancellationToken cancellationToken = default)
        where T : EngineObject => UnlessCancelled(reference.LoadAsync<T>, cancellationToken);

    public async Task<List<T>> LoadAssetsAsync<T>(
        IEnumerable<AssetReference> references,
        CancellationToken cancellationToken = default
    )
        where T : EngineObject
    {
        // Awaited one by one, so that the continuation stays on the frame in which the last load ends.
        cancellationToken.ThrowIfCancellationRequested();
        var assets = new List<T>();
        // ToList starts all the loads before the first is awaited; without it each would wait for
        // the one before. Awaiting in list order keeps the results in the order of the references,
        // whichever load ends first. A load that throws ends the method at its turn, when the
        // others have already been started.
        foreach (var load in references.Select(reference => LoadAssetAsync<T>(reference, cancellationToken)).ToList())
            assets.Add(await load);
        return assets;
    }

    public T LoadAssetSync<T>(AssetReference reference)
        where T : EngineObject => reference.Load<T>();

    public void UnloadAsset(AssetReference reference) => reference.Release();

    public void UnloadAssets(IEnumerable<AssetReference> references)
    {
        foreach (var reference in references)
            UnloadAsset(reference);
    }

    public Task<Scene> LoadSceneAsync(
        AssetReference sceneReference,
        LoadingScenePreferences loadingPreferences,
        CancellationToken cancellationToken = default
    ) => UnlessCancelled(() => sceneReference.LoadSceneAsync(loadingPreferences.LoadMode), cancellationToken);

    public async Task UnloadSceneAsync(AssetReference sceneReference, CancellationToken cancellationToken = default)
    {
        cancellationToken.ThrowIfCancellationRequested();
        await sceneReference.UnloadSceneAsync();
        // By now the scene is unloaded, so this throw undoes nothing and only keeps the caller
        // from going on.
        cancellationToken.ThrowIfCancellationRequested();
    }

    /// <summary>
    /// The token is not handed to the load, so a cancellation midway shows only when the load has
    /// ended. The caller then gets an exception and not the loaded object, and must release through
    /// the reference.
    /// </summary>
    private static async Task<T> UnlessCancelled<T>(Func<Task<T>> load, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        var loaded = await load();
        token.ThrowIfCancellationRequested();
        return loaded;
    }
}
