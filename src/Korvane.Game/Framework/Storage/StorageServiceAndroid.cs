/*
 * Asks a class of the Android host for two folders and maps the storage scopes onto them. The
 * class and both paths are fetched on first use and then kept in fields.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Framework.Storage;

/// <summary>Scopes under the host's internal storage, and the host's cache folder as it is.</summary>
public sealed class StorageServiceAndroid : StorageServiceBase
{
    public const string HostClassName = "org.orrin.foundation.storage.StorageService";

    private HostClass? storageServiceClass;
    private string? internalStoragePath;
    private string? cacheStoragePath;

    private HostClass StorageServiceClass =>
        storageServiceClass ??= World.Current.Platform.Host.FindClass(HostClassName);

    public string InternalStoragePath => internalStoragePath ??= Ask("getInternalStoragePath");

    public string CacheStoragePath => cacheStoragePath ??= Ask("getCacheStoragePath");

    /// <exception cref="NotImplementedException">The scope has no root.</exception>
    public override string GetScopeLocation(StorageScope scope) =>
        scope switch
        {
            StorageScope.Roaming or StorageScope.Local => GetScopeDefaultLocation(InternalStoragePath, scope),
            StorageScope.Cache => CacheStoragePath,
            _ => throw NoRoot(scope),
        };

    private string Ask(string methodName)
    {
        string? path = null;
        // The answer comes back through the captured variable, so the delegate must have run by
        // the time this call returns.
        ThreadDispatcher.CheckThreadAttach(() => path = StorageServiceClass.CallStatic(methodName) as string);
        // A result that is null or no string throws before the caller's field is set, so the next
        // read asks the host again.
        return path ?? throw new HostException($"'{methodName}' gave no folder.");
    }
}
