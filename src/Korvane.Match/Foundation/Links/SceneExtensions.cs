/*
 * Wraps the engine's scene calls in tasks that validate their input first and look at the token
 * only before the engine starts and after it finishes. Failures arrive through the returned task,
 * not at the call itself.
 */
namespace Korvane.Game.Foundation.Links;

/// <summary>Loads and unloads scenes. Cancelling ends only the wait: what the engine has begun, it finishes.</summary>
public static class SceneExtensions
{
    public static async Task<Scene> LoadScene(
        this SceneReference sceneReference,
        SceneLoadMode loadParams,
        CancellationToken token = default
    )
    {
        token.ThrowIfCancellationRequested();
        var asset =
            World.Current.Assets.Load<SceneAsset>(sceneReference)
            ?? throw new ArgumentException(
                $"No scene has the path '{sceneReference.ScenePath}'.",
                nameof(sceneReference)
            );
        var scene = await World.Current.Scenes.LoadAsync(asset, loadParams);
        // A cancel during the load surfaces here, once the scene is in: the caller gets an
        // exception and no reference to the loaded scene.
        token.ThrowIfCancellationRequested();
        return scene;
    }

    public static async Task UnloadScene(this Scene scene, CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        if (!scene.IsLoaded)
            throw new InvalidOperationException($"The scene '{scene.Name}' is not loaded.");
        await World.Current.Scenes.UnloadAsync(scene);
        token.ThrowIfCancellationRequested();
    }
}
