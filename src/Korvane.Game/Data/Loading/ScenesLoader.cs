/*
 * Runs scene loads and unloads as tasks that the caller does not await, reporting back through
 * callbacks. Showing and hiding share one cancellation source: each request cancels the one before
 * it, whose callback is then skipped when the loader next checks its token. Show loads, calls back
 * and then uncovers the screen, while Hide can cover the screen first and unload after that.
 */
using Korvane.Engine.Assets;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Tasks;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Loading;

/// <summary>Shows and hides additive scenes behind the screen's fade. A new request cancels the callback and fade of the last.</summary>
public interface IScenesLoader
{
    void Show(AssetReference sceneReference, Action<Scene>? sceneLoadedCallback, bool shouldFadeOut);
    void Hide(AssetReference scene, Action? sceneUnloadedCallback, bool shouldFadeIn);
}

/// <inheritdoc cref="IScenesLoader"/>
[InitQueueService(50, typeof(IScenesLoader))]
public sealed class ScenesLoader : Component, IScenesLoader
{
    private static readonly LoadingScenePreferences DefaultLoadingPreferences = new();

    private CancellationTokenSource? currentRequest;

    public void Show(AssetReference sceneReference, Action<Scene>? sceneLoadedCallback, bool shouldFadeOut) =>
        ShowAsync(sceneReference, sceneLoadedCallback, shouldFadeOut).RunAsyncCancellationSilently();

    public void Hide(AssetReference scene, Action? sceneUnloadedCallback, bool shouldFadeIn)
    {
        // The fade's callback calls this method again without a fade, so the unload begins only
        // once that callback comes. Until then no new request has begun, and an earlier one can
        // still finish.
        if (shouldFadeIn)
            CachedServices.CrossFade.FadeIn(callback: () => Hide(scene, sceneUnloadedCallback, shouldFadeIn: false));
        else
            HideAsync(scene, sceneUnloadedCallback).RunAsyncCancellationSilently();
    }

    private async Task ShowAsync(AssetReference reference, Action<Scene>? onLoaded, bool shouldFadeOut)
    {
        // A cancelled request throws here, so neither the callback nor the fade below runs for it,
        // though its scene may have been loaded.
        var scene = await CachedServices.AssetsLoader.LoadSceneAsync(
            reference,
            DefaultLoadingPreferences,
            BeginRequest()
        );
        // The callback comes before the fade, so it can set up the scene while the screen is still
        // covered.
        onLoaded?.Invoke(scene);
        if (shouldFadeOut)
            CachedServices.CrossFade.FadeOut();
    }

    private async Task HideAsync(AssetReference reference, Action? onUnloaded)
    {
        await CachedServices.AssetsLoader.UnloadSceneAsync(reference, BeginRequest());
        onUnloaded?.Invoke();
    }

    private CancellationToken BeginRequest()
    {
        // The old source must be cancelled before the field is overwritten, as the field is the
        // only reference kept to it here. The newest source stays in the field after its request
        // has ended, until the next one begins.
        currentRequest.SafeCancelAndDispose();
        currentRequest = CancellationTokenSourceFactory.CreateSource();
        return currentRequest.Token;
    }
}
