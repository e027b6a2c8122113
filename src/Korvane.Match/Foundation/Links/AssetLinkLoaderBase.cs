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

    public override void Dispose() => loadedObject = null;

    private T? Load<T>()
        where T : EngineObject
    {
        if (loadedObject is not T { IsAlive: true })
            loadedObject = World.Current.Assets.Load<T>(resourceAssetPath);
        return (T?)loadedObject;
    }
}

/// <summary>
/// Names a loose file in the folder of files that ship beside the executable. Such files are read as files, not as
/// assets: a load through the link is refused, and nothing in the game makes one.
/// </summary>
public sealed class StreamingAssetLinkLoader(string assetPath) : AssetLinkLoaderBase
{
    public const string StreamingAssetsFolder = "Assets/StreamingAssets/";

    /// <summary>Where the file lies on this machine.</summary>
    public string StreamingAssetPath { get; } =
        PathUtils.GetStreamingAssetsFile(assetPath.Replace(StreamingAssetsFolder, ""));

    public override T GetObject<T>() => throw new NotImplementedException();

    public override EngineObject GetObject() => throw new NotImplementedException();

    public override void Dispose() { }
}
