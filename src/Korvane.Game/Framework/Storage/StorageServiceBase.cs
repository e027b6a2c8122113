using Korvane.Game.Framework.AppLifecycle;
using Korvane.Game.Framework.DataSources;

namespace Korvane.Game.Framework.Storage;

/// <summary>Saves every data source of its hub whenever the application pauses, and so before it quits.</summary>
public abstract class StorageServiceBase : IStorageService, IAppLifecycleHandler
{
    public const string RoamingDirectory = "Roaming";
    public const string LocalDirectory = "Local";
    public const string CacheDirectory = "Cache";

    /// <summary>None until the storage plug-in runs.</summary>
    public virtual IDataSourceHub DataSources { get; private set; } = null!;

    /// <summary>None until the storage plug-in runs.</summary>
    public virtual IDataSourceFactory DataSourceFactory { get; private set; } = null!;

    public abstract string GetScopeLocation(StorageScope scope);

    public virtual void OnAppLaunch() { }

    public virtual void OnAppResume() { }

    public virtual void OnAppPause() => DataSources.SaveAll();

    public virtual void OnAppQuit() { }

    internal virtual Task RunAsync(StorageServiceConfig config)
    {
        DataSources = config.DataSources;
        DataSourceFactory = config.DataSourceFactory;
        return Task.CompletedTask;
    }

    /// <exception cref="NotImplementedException">The scope has no root.</exception>
    protected static string GetScopeDefaultLocation(string rootPath, StorageScope scope) =>
        scope switch
        {
            StorageScope.Roaming => Path.Combine(rootPath, RoamingDirectory),
            StorageScope.Local => Path.Combine(rootPath, LocalDirectory),
            StorageScope.Cache => Path.Combine(rootPath, CacheDirectory),
            _ => throw NoRoot(scope),
        };

    protected static NotImplementedException NoRoot(StorageScope scope) =>
        new($"Unable to determine a root path for storage scope '${scope}'");
}

/// <summary>Scopes under the engine's data folder, and the engine's cache folder as it is.</summary>
public sealed class StorageServiceGeneric : StorageServiceBase
{
    public override string GetScopeLocation(StorageScope scope) =>
        scope == StorageScope.Cache
            ? World.Current.Platform.CacheFolder.Required()
            : GetScopeDefaultLocation(World.Current.Platform.DataFolder.Required(), scope);
}
