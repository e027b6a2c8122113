/*
 * Resolves an asset path to an engine object on the first request and keeps it for later ones.
 * Both GetObject forms go through Load and turn a missing asset into an AssetLinkException, so
 * callers never receive null.
 */
using Korvane.Game.Foundation.Files;

namespace Korvane.Game.Foundation.Links;

/// <summary>Loads and holds the asset behind a link.</summary>
public abstract class AssetLinkLoaderBase : IDisposable
{
    public abstract T GetObject<T>()
        where T : EngineObject;

    public abstract EngineObject GetObject();

    public abstract void Dispose();
}

/// <summary>Loads from the asset catalogue.</summary>
public sealed class ResourceAssetLinkLoader(string assetPath) : AssetLinkLoaderBase
{
    private const string ResourceFolderPrefix = "Assets/Resources/";

    private readonly string resourceAssetPath = PathUtils.RemovePathExtension(
        assetPath.Replace(ResourceFolderPrefix, "")
    );
    private EngineObject? loadedObject;

    public override T GetObject<T>() =>
        Load<T>()
        ?? throw new AssetLinkException($"Asset not found or has incorrect type (path: '{resourceAssetPath}')");

    public override EngineObject GetObject() =>
        Load<EngineObject>() ?? throw new AssetLinkException($"Asset not found (path: '{resourceAssetPath}')");

    /// <summary>
    /// Only lets go of the reference; a later GetObject loads the asset again.
    /// </summary>
    public override void Dispose() => loadedObject = null;

    private T? Load<T>()
        where T : EngineObject
    {
        // A kept object is reused only while alive and of the requested type; otherwise the new
        // result, even null, replaces it.
        if (loadedObject is not T { IsAlive: true })
            loadedObject = World.Current.Assets.Load<T>(resourceAssetPath);
        return (T?)loadedObject;
    }
}
