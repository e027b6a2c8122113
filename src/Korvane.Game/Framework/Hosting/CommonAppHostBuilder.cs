/*
 * Gathers the parts of a host through chained calls and hands them to a CommonAppHostAndroid in
 * Build. The container and the aggregator are created when first read, unless set before; the
 * dispatcher and the plug-in hub belong to the builder and are shared by every host it builds.
 * Replace the container or aggregator first, since plug-ins receive this builder in Setup and may
 * already use them.
 */
using Korvane.Game.Framework.AppLifecycle;
using Korvane.Game.Framework.Events;
using Korvane.Game.Framework.Ioc;

namespace Korvane.Game.Framework.Hosting;

/// <summary>Collects a host's container, events, handlers and plug-ins. Additions after a build reach that host too.</summary>
public sealed class CommonAppHostBuilder : IAppHostBuilder
{
    /// <summary>What every new container holds of itself.</summary>
    private const int SelfRegistrations = 3;

    private readonly AppLifecycleDispatcher appLifecycleDispatcher = new();
    private readonly AppHostPluginsHub plugins = new();
    private IServiceContainer? serviceContainer;
    private IEventAggregator? eventAggregator;

    public IServiceContainer ServiceContainer => serviceContainer ??= new ServiceContainer();

    public IEventAggregator EventAggregator => eventAggregator ??= new EventAggregator();

    /// <exception cref="InvalidOperationException">The current container holds registrations already.</exception>
    public IAppHostBuilder SetServiceContainer(IServiceContainer container)
    {
        // Reading the property creates the default container if there is none. With a count of 3
        // it may still be replaced; a fourth registration makes this throw.
        if (ServiceContainer.Count > SelfRegistrations)
            throw new InvalidOperationException(
                "Failed to change a ServiceContainer implementation because current implementation is already in use. To avoid this issue you should call SetServiceContainer on top before any other methods of IAppHostBuilder."
            );
        serviceContainer = container;
        return this;
    }

    /// <exception cref="InvalidOperationException">The current aggregator has subscribers already.</exception>
    public IAppHostBuilder SetEventAggregator(IEventAggregator aggregator)
    {
        if (EventAggregator.SubscribersCount > 0)
            throw new InvalidOperationException(
                "Failed to change a EventAggregator implementation because current implementation is already in use. To avoid this issue you should call SetEventAggregator on top before any other methods of IAppHostBuilder."
            );
        eventAggregator = aggregator;
        return this;
    }

    public IAppHostBuilder AddAppLifecycleHandler(IAppLifecycleHandler? handler)
    {
        if (handler is not null)
            appLifecycleDispatcher.Add(handler, AppHostLayer.Application, 0);
        return this;
    }

    public IAppHostBuilder AddPlugin(IAppHostPlugin? plugin)
    {
        if (plugin is null)
            return this;
        // Held before Setup runs, so Setup can already get this plug-in from the builder, and a
        // duplicate type throws before its Setup is called.
        plugins.AddPlugin(plugin);
        plugin.Setup(this);
        return this;
    }

    /// <summary>
    /// T must be the plug-in's exact class; an interface or an absent type throws
    /// KeyNotFoundException.
    /// </summary>
    public T GetPlugin<T>()
        where T : IAppHostPlugin => plugins.GetPlugin<T>();

    public IAppHost Build() =>
        new CommonAppHostAndroid(ServiceContainer, EventAggregator, appLifecycleDispatcher, plugins);
}
