using System.Globalization;
using Korvane.Game.Framework.Storage;

namespace Korvane.Game.Framework.Hosting;

/// <summary>The single host that is running, through which the storage facilities reach the file system.</summary>
public static class AppHost
{
    private static IAppHost? instance;

    public static IAppHost? Instance
    {
        get => instance;
        private set => instance = value;
    }

    /// <summary>Attaching none clears the active host.</summary>
    /// <exception cref="InvalidOperationException">Another host is active.</exception>
    public static void AttachAppHost(IAppHost? host)
    {
        if (ReferenceEquals(host, Instance))
            return;
        if (host is not null && Instance is not null)
            throw new InvalidOperationException("Another application host is already active.");
        Instance = host;
    }

    public static void DetachAppHost(IAppHost? host)
    {
        if (!ReferenceEquals(host, Instance))
        {
            Log.Warning("Failed to detach application host because it is not attached.");
            return;
        }
        Instance = null;
    }

    /// <summary>A builder that already holds the storage plug-in.</summary>
    public static IAppHostBuilder CreateDefault() => new CommonAppHostBuilder().AddStorageService();
}

/// <summary>Builds and runs a host in one call.</summary>
public static class AppHostBuilderExtension
{
    extension(IAppHostBuilder builder)
    {
        public Task BuildAndRunAsync() => ApplyEngineExceptionLogger(builder.Build().RunAsync());

        public Task BuildAndRunAsync(AppLifecycle.IAppLifecycleHandler handler) =>
            builder.AddAppLifecycleHandler(handler).BuildAndRunAsync();
    }

    /// <summary>Logs the task's failure on the calling thread when it ends, and never rethrows it.</summary>
    public static Task ApplyEngineExceptionLogger(Task task) =>
        task.ContinueWith(
            static ended =>
            {
                Log.Info(
                    string.Format(CultureInfo.InvariantCulture, "Thread Id = {0}", Environment.CurrentManagedThreadId)
                );
                if (ended.Exception is { } failure)
                    Log.Exception(failure);
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            SynchronizationContext.Current is null
                ? TaskScheduler.Current
                : TaskScheduler.FromCurrentSynchronizationContext()
        );
}
