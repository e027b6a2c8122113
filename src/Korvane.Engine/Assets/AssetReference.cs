using Korvane.Engine.Scenes;
using Korvane.Engine.Timing;

namespace Korvane.Engine.Assets;

/// <summary>Names an asset or a scene of the catalogue, and holds it from loading until release.</summary>
public sealed class AssetReference(string assetGuid)
{
    private Scene? scene;

    public string AssetGuid => assetGuid;

    /// <summary>None while nothing is loaded.</summary>
    public EngineObject? Asset { get; private set; }

    public static AssetReference To(EngineObject asset) => new(AssetCatalog.GuidOf(asset));

    /// <exception cref="KeyNotFoundException">The catalogue has no such asset.</exception>
    public T Load<T>()
        where T : EngineObject
    {
        var asset =
            World.Current.Assets.LoadByGuid<T>(assetGuid)
            ?? throw new KeyNotFoundException($"No {typeof(T).Name} has the GUID '{assetGuid}'.");
        Asset = asset;
        return asset;
    }

    /// <summary>Completes on the next frame.</summary>
    public async Task<T> LoadAsync<T>()
        where T : EngineObject
    {
        await Wait.NextFrame();
        return Load<T>();
    }

    public void Release() => Asset = null;

    public async Task<Scene> LoadSceneAsync(SceneLoadMode mode) =>
        scene = await World.Current.Scenes.LoadAsync(Load<SceneAsset>(), mode);

    public async Task UnloadSceneAsync()
    {
        if (scene is not { } unloading)
            return;
        scene = null;
        await World.Current.Scenes.UnloadAsync(unloading);
        Release();
    }
}
