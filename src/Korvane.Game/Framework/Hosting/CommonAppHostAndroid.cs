/*
 * Fills in the start step of CommonAppHost.RunAsync: before any plug-in is configured, it calls
 * the static run method of the host class through ThreadDispatcher.CheckThreadAttach.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Framework.AppLifecycle;
using Korvane.Game.Framework.Events;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Framework.Hosting;

/// <summary>A host that tells the device's host layer that the application runs.</summary>
public sealed class CommonAppHostAndroid(
    IServiceContainer serviceContainer,
    IEventAggregator eventAggregator,
    AppLifecycleDispatcher appLifecycleDispatcher,
    AppHostPluginsHub plugins
) : CommonAppHost(serviceContainer, eventAggregator, appLifecycleDispatcher, plugins)
{
    public const string HostClassName = "org.orrin.foundation.apphost.AppHost";

    private HostClass? appHostClass;

    protected override Task RunAsyncImpl()
    {
        // The class is looked up on first use and kept in the field. The method awaits nothing and
        // returns a completed task.
        ThreadDispatcher.CheckThreadAttach(() =>
            (appHostClass ??= World.Current.Platform.Host.FindClass(HostClassName)).CallStatic("run")
        );
        return Task.CompletedTask;
    }
}
