using Korvane.Engine.Assets;
using Korvane.Game.Foundation.Files;

namespace Korvane.Game.Foundation.Links;

/// <summary>Names an asset, loads it when it is first asked for, and holds it until it is disposed.</summary>
public interface IAssetLink : IDisposable
{
    /// <summary>The asset's file name, without folder or extension.</summary>
    string Name { get; }

    EngineObject GetAsset();

    T GetAsset<T>()
        where T : EngineObject;
}

/// <summary>A link by GUID. It can be used again after it was disposed.</summary>
public class AssetLink(string assetGuid) : IAssetLink
{
    private AssetLinkLoaderBase? loader;

    /// <summary>A link to the same asset, with nothing loaded.</summary>
    public AssetLink(AssetLink other)
        : this(other.AssetGUID) { }

    public string AssetGUID => assetGuid;

    public string Name => field ??= PathUtils.GetBareName(GUIDMapper.GUIDToAssetPath(assetGuid));

    private AssetLinkLoaderBase Loader => loader ??= new ResourceAssetLinkLoader(GUIDMapper.GUIDToAssetPath(assetGuid));

    /// <param name="asset">An asset of the catalogue.</param>
    public static AssetLink To(EngineObject asset) => new(AssetCatalog.GuidOf(asset));

    /// <param name="path">The name of an asset of the catalogue, which need not have been made yet.</param>
    public static AssetLink To(string path) => new(AssetCatalog.GuidOf(path));

    /// <exception cref="AssetLinkException">There is no such asset.</exception>
    public EngineObject GetAsset() => Loader.GetObject();

    /// <exception cref="AssetLinkException">There is no such asset, or it is of another kind.</exception>
    public T GetAsset<T>()
        where T : EngineObject => Loader.GetObject<T>();

    public void Dispose()
    {
        loader?.Dispose();
        loader = null;
    }
}

/// <summary>A link leads to no asset of the kind asked for.</summary>
public sealed class AssetLinkException(string message) : Exception(message);

/// <summary>Copies of the engine's asset references.</summary>
public static class AssetReferenceExtension
{
    public static AssetReference CloneNotLoaded(this AssetReference reference) => new(reference.AssetGuid);
}
