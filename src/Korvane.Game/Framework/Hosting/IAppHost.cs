using Korvane.Game.Framework.AppLifecycle;
using Korvane.Game.Framework.Events;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Storage;

namespace Korvane.Game.Framework.Hosting;

/// <summary>An application put together by a builder, with its services, events and life-cycle handlers.</summary>
public interface IAppHost
{
    IServiceContainer ServiceContainer { get; }

    IEventAggregator EventAggregator { get; }

    IAppLifecycleDispatcher AppLifecycleDispatcher { get; }

    IStorageService StorageService { get; }

    Task RunAsync();
}

/// <summary>Collects what a host is made of.</summary>
public interface IAppHostBuilder
{
    IServiceContainer ServiceContainer { get; }

    IAppHostBuilder SetServiceContainer(IServiceContainer container);

    IAppHostBuilder AddAppLifecycleHandler(IAppLifecycleHandler? handler);

    IAppHostBuilder AddPlugin(IAppHostPlugin? plugin);

    T GetPlugin<T>()
        where T : IAppHostPlugin;

    IAppHost Build();
}

/// <summary>A part of the application that a host configures and runs, layer by layer.</summary>
public interface IAppHostPlugin
{
    AppHostLayer Layer { get; }

    /// <summary>Called once, when the plug-in is added to a builder.</summary>
    void Setup(IAppHostBuilder builder);

    Task ConfigureAsync(IAppHost host);

    Task RunAsync(IAppHost host);
}

/// <summary>The plug-ins of one layer, in the order they were added.</summary>
public interface IAppHostPluginsHubChunk : IEnumerable<IAppHostPlugin>
{
    AppHostLayer Layer { get; }

    int Count { get; }

    IAppHostPlugin? Get(Type? type);

    T? Get<T>()
        where T : class, IAppHostPlugin;
}
