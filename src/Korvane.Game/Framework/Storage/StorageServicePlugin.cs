using Korvane.Game.Framework.AppLifecycle;
using Korvane.Game.Framework.DataSources;
using Korvane.Game.Framework.Hosting;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Ioc.Descriptors;

namespace Korvane.Game.Framework.Storage;

/// <summary>What the storage service starts with; an application may fill the hub or replace the factory.</summary>
public sealed class StorageServiceConfig
{
    public IDataSourceHub DataSources { get; } = new DataSourceHub();

    public IDataSourceFactory DataSourceFactory { get; set; } = new DataSourceFactory();
}

/// <summary>Registers the storage service in the host, and makes it a life-cycle handler ahead of the application's.</summary>
public sealed class StorageServicePlugin(StorageServiceConfig config) : IAppHostPlugin
{
    public const int HandlerOrder = -1000;

    public StorageServiceConfig Config { get; } = config;

    public AppHostLayer Layer => AppHostLayer.PostInternal;

    public void Setup(IAppHostBuilder builder) { }

    public Task ConfigureAsync(IAppHost host)
    {
        host.ServiceContainer.AddSingletonService<StorageServiceAndroid, IStorageService>(
            ServiceBindingOptions.Exclusive
        );
        return Task.CompletedTask;
    }

    public Task RunAsync(IAppHost host)
    {
        var service = (StorageServiceBase)host.ServiceContainer.GetRequiredService<IStorageService>();
        host.AppLifecycleDispatcher.Add(service, AppHostLayer.PostInternal, HandlerOrder);
        return service.RunAsync(Config);
    }
}

public static class StorageServicePluginExtension
{
    extension(IAppHostBuilder builder)
    {
        public IAppHostBuilder AddStorageService() => builder.AddPlugin(new StorageServicePlugin(new()));

        /// <summary>Needs the storage plug-in, which a default builder has.</summary>
        public IAppHostBuilder ConfigureStorageService(Action<StorageServiceConfig> action)
        {
            action(builder.GetPlugin<StorageServicePlugin>().Config);
            return builder;
        }
    }
}
