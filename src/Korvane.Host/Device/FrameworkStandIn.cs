using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>The application framework's side of the device: the host's start, and the folders of its storage.</summary>
public static class FrameworkStandIn
{
    public const string AppHostClassName = "org.orrin.foundation.apphost.AppHost";
    public const string StorageClassName = "org.orrin.foundation.storage.StorageService";

    /// <param name="folder">Holds the internal storage and the cache; without one, a temporary folder does.</param>
    public static IEnumerable<HostClass> Create(string? folder)
    {
        var root = new Lazy<string>(() => folder ?? Directory.CreateTempSubdirectory("korvane-device-").FullName);
        yield return new HostClass(AppHostClassName).Method("run", _ => RunCount++);
        yield return new HostClass(StorageClassName)
            .Method("getInternalStoragePath", _ => Path.Combine(root.Value, "files"))
            .Method("getCacheStoragePath", _ => Path.Combine(root.Value, "cache"));
    }

    /// <summary>How often an application host has told the device that it runs.</summary>
    public static int RunCount { get; private set; }
}
