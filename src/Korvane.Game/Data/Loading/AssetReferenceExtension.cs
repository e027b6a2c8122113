/*
 * Puts loading and unloading on asset references, single or in a sequence, by forwarding each call
 * to the loader service. The template variants only fix the type and go through the generic
 * methods. Both safe unloads end in the sequence version, which decides by the state of the
 * cancellation source whether the assets are released. No loaded asset is tracked here, so callers
 * must keep the references they will later unload.
 */
using Korvane.Engine.Assets;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Tasks;

namespace Korvane.Game.Data.Loading;

/// <summary>The operations of <see cref="IAssetsLoader"/>, on the references themselves.</summary>
public static class AssetReferenceExtension
{
    /// <summary>
    /// Looked up on each call and not stored, so the service must be in place before the first
    /// operation runs.
    /// </summary>
    private static IAssetsLoader Loader => CachedServices.AssetsLoader;

    extension(AssetReference reference)
    {
        public Task<T> LoadAssetAsync<T>(CancellationToken cancellationToken = default)
            where T : EngineObject => Loader.LoadAssetAsync<T>(reference, cancellationToken);

        public T LoadAssetSync<T>()
            where T : EngineObject => Loader.LoadAssetSync<T>(reference);

        public Task<Template> LoadTemplateAssetAsync(CancellationToken cancellationToken = default) =>
            reference.LoadAssetAsync<Template>(cancellationToken);

        public Template LoadTemplateAssetSync() => reference.LoadAssetSync<Template>();

        public void UnloadAsset() => Loader.UnloadAsset(reference);

        /// <summary>When the load was cancelled, disposes its source and releases nothing.</summary>
        public void UnloadAssetSafe(CancellationTokenSource? cancellationSource) =>
            new[] { reference }.UnloadAssetsSafe(cancellationSource);
    }

    /// <summary>
    /// The sequence is passed on as it stands and walked again by each call, so a lazy one must
    /// yield the same references for the unload as it did for the load.
    /// </summary>
    extension(IEnumerable<AssetReference> references)
    {
        public Task<List<T>> LoadAssetsAsync<T>(CancellationToken cancellationToken = default)
            where T : EngineObject => Loader.LoadAssetsAsync<T>(references, cancellationToken);

        public void UnloadAssets() => Loader.UnloadAssets(references);

        /// <summary>When the load was cancelled, disposes its source and releases nothing.</summary>
        public void UnloadAssetsSafe(CancellationTokenSource? cancellationSource)
        {
            // A null source counts as not cancelled, so the assets are released. A live source is
            // left untouched, and its disposal stays with the caller.
            if (cancellationSource is { IsCancellationRequested: true })
                cancellationSource.SafeCancelAndDispose();
            else
                references.UnloadAssets();
        }
    }
}
