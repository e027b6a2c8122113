using Korvane.Engine.Assets;
using Korvane.Engine.Platform;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Files;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Routines;

namespace Korvane.Game.Framework.Assets;

/// <summary>A link to an asset of the catalogue or to a loose file. Unlike the game's own link, it gives none on failure.</summary>
public sealed class AssetLink : Asset
{
    private const string ResourceFolder = "Resources/";
    private const string StreamingAssetsFolder = "StreamingAssets/";

    private string? fullPath;
    private EngineObject? loadedAsset;
    private WebResponse? loadedWww;

    public AssetLink() { }

    public AssetLink(EngineObject asset) => AssetGUID = AssetCatalog.GuidOf(asset);

    public AssetLink(string path) => fullPath = path;

    public string AssetGUID { get; init; } = "";

    public string FullPath => fullPath ??= GUIDMapper.GUIDToAssetPath(AssetGUID);

    public bool IsAssetExists => FullPath != "";

    public string Name => field ??= PathUtils.GetBareName(FullPath);

    /// <summary>Empty unless the link leads into the catalogue.</summary>
    public string ResourcePath => field ??= PathUtils.RemovePathExtension(Below(ResourceFolder) ?? "");

    /// <summary>Empty unless the link leads to a loose file.</summary>
    public string StreamingAssetPath =>
        field ??= Below(StreamingAssetsFolder) is { } file ? PathUtils.GetStreamingAssetsFile(file) : "";

    public string CachedWWWStreamingAssetPath =>
        field ??= IsStreamingAsset
            ? PathUtils.AppendWwwJarPrefix(PathUtils.AppendWwwFilePrefix(StreamingAssetPath))
            : "";

    public bool IsResource => ResourcePath != "";

    public bool IsStreamingAsset => StreamingAssetPath != "";

    public override bool IsLoaded => loadedAsset is { IsAlive: true } || loadedWww is not null;

    public override void Load()
    {
        if (IsLoaded)
            return;
        if (IsResource)
            loadedAsset = World.Current.Assets.Load<EngineObject>(ResourcePath);
        else if (IsStreamingAsset)
            loadedWww = ReadFile();
    }

    /// <summary>Calls back on the next frame; at once when it is loaded already or there is nothing to load.</summary>
    public override void LoadAsync(Action? callback)
    {
        if (IsLoaded || !(IsResource || IsStreamingAsset))
            callback?.Invoke();
        else
            AsyncOperationExtension.StartRoutine(Wait.NextFrame(), Load + callback);
    }

    public override void Unload() => (loadedAsset, loadedWww) = (null, null);

    public EngineObject? GetAsset()
    {
        Load();
        return loadedAsset;
    }

    /// <summary>A new copy of a template or of a data asset.</summary>
    public EngineObject? GetInstance() => Instantiate(GetAsset());

    /// <summary>The content of a loose file.</summary>
    public WebResponse? GetWWW()
    {
        Load();
        return loadedWww;
    }

    public void GetAssetAsync(Action<EngineObject?> callback) => LoadAsync(() => callback(loadedAsset));

    public void GetInstanceAsync(Action<EngineObject?> callback) =>
        GetAssetAsync(asset => callback(Instantiate(asset)));

    public void GetWWWAsync(Action<WebResponse?> callback) => LoadAsync(() => callback(loadedWww));

    private static EngineObject? Instantiate(EngineObject? asset) =>
        asset switch
        {
            Template template => template.InstantiateObject(),
            DataAsset data => data.Copy(),
            _ => asset,
        };

    private string? Below(string folder) => FullPath.Split(folder, count: 2) is [_, var rest] ? rest : null;

    private WebResponse? ReadFile()
    {
        var response = Web.ReadLocal(CachedWWWStreamingAssetPath);
        if (response.NetworkError is null)
            return response;
        CustomDebug.LogError($"AssetLink Error WWW :: {response.NetworkError}");
        return null;
    }
}
