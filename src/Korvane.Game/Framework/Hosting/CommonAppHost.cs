/*
 * Drives an application from start to quit. RunAsync attaches the host, creates the persistent
 * scene object whose behaviour relays the engine's signals, awaits the subclass's RunAsyncImpl,
 * then works through the plug-in layers and launches. The ProcessApp methods form a small state
 * machine over isLaunched and isPaused, whose guards turn repeated or untimely signals into
 * no-ops. Launch and resume tell the registered handlers before raising the host's own event;
 * pause and quit raise the event first and then go through the handlers backward.
 */
using Korvane.Game.Framework.AppLifecycle;
using Korvane.Game.Framework.Events;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Ioc.Descriptors;
using Korvane.Game.Framework.Storage;

namespace Korvane.Game.Framework.Hosting;

/// <summary>
/// Runs the plug-ins layer by layer, then launches; relays the engine's pause, resume and quit to the life-cycle
/// handlers. It starts paused, so a launch always ends with a resume.
/// </summary>
public abstract class CommonAppHost : IAppHost
{
    public const string SceneObjectName = "OrrinAppHost";

    private readonly AppLifecycleDispatcher appLifecycleDispatcher;
    private readonly AppHostPluginsHub plugins;
    private CommonAppHostBehaviour? appHostBehaviour;
    private IStorageService? storageService;
    private bool isLaunched;
    /// <summary>
    /// True at first so that the launch's own call of ProcessAppResume passes its guard.
    /// </summary>
    private bool isPaused = true;

    protected CommonAppHost(
        IServiceContainer serviceContainer,
        IEventAggregator eventAggregator,
        AppLifecycleDispatcher appLifecycleDispatcher,
        AppHostPluginsHub plugins
    )
    {
        ServiceContainer = serviceContainer;
        EventAggregator = eventAggregator;
        this.appLifecycleDispatcher = appLifecycleDispatcher;
        this.plugins = plugins;
        serviceContainer
            .CreateService()
            .SetImplementationInstance(this)
            .BindTo<IAppHost>(ServiceBindingOptions.Exclusive)
            .AsSingleton();
    }

    public event Action? AppLaunch;

    public event Action? AppResume;

    public event Action? AppPause;

    public event Action? AppQuit;

    public virtual IServiceContainer ServiceContainer { get; }

    public virtual IEventAggregator EventAggregator { get; }

    public virtual IAppLifecycleDispatcher AppLifecycleDispatcher => appLifecycleDispatcher;

    /// <summary>
    /// Resolved on first read and then kept, so the storage service must be registered before that;
    /// a later registration is not seen.
    /// </summary>
    public virtual IStorageService StorageService =>
        storageService ??= ServiceContainer.GetRequiredService<IStorageService>();

    public bool IsLaunched => isLaunched;

    public bool IsPaused => isPaused;

    /// <summary>A failing step ends the run with its failure; the host is then neither launched nor detached.</summary>
    public virtual async Task RunAsync()
    {
        AppHost.AttachAppHost(this);
        var sceneObject = SceneObject.CreatePersistent(SceneObjectName);
        appHostBehaviour = sceneObject.Add(new CommonAppHostBehaviour { AppHost = this });

        await RunAsyncImpl();
        foreach (var chunk in plugins)
        {
            // The whole layer is configured before any of it runs, and each step is awaited in
            // turn: Internal (100) has finished running before Application (0) is configured.
            // Adding a plug-in to the layer under way makes the enumeration throw.
            foreach (var plugin in chunk)
                await plugin.ConfigureAsync(this);
            foreach (var plugin in chunk)
                await plugin.RunAsync(this);
        }
        ProcessAppLaunch();
    }

    protected abstract Task RunAsyncImpl();

    protected virtual void OnAppLaunch() => AppLaunch?.Invoke();

    protected virtual void OnAppResume() => AppResume?.Invoke();

    protected virtual void OnAppPause() => AppPause?.Invoke();

    protected virtual void OnAppQuit() => AppQuit?.Invoke();

    internal void ProcessAppLaunch()
    {
        if (isLaunched)
            return;
        // Set before the handlers are told, because ProcessAppResume below does nothing while this
        // is false.
        isLaunched = true;
        appLifecycleDispatcher.EnumerateForward(static handler => handler.OnAppLaunch());
        OnAppLaunch();
        ProcessAppResume();
    }

    internal void ProcessAppResume()
    {
        // A resume signalled while plug-ins are still starting is dropped here; the launch resumes
        // by itself.
        if (!isLaunched || !isPaused)
            return;
        isPaused = false;
        appLifecycleDispatcher.EnumerateForward(static handler => handler.OnAppResume());
        OnAppResume();
    }

    internal void ProcessAppPause()
    {
        if (!isLaunched || isPaused)
            return;
        isPaused = true;
        OnAppPause();
        appLifecycleDispatcher.EnumerateBackward(static handler => handler.OnAppPause());
    }

    /// <exception cref="AggregateException">Some handlers failed; every one was still told, and the host detached.</exception>
    internal void ProcessAppQuit()
    {
        if (!isLaunched)
            return;
        // Must come before isLaunched is cleared, since the pause checks it. If the application is
        // paused already, this call does nothing.
        ProcessAppPause();
        var failures = new List<Exception>();
        // Caught so that a throwing AppQuit subscriber does not keep the handlers from being told.
        try
        {
            OnAppQuit();
        }
        catch (Exception failure)
        {
            failures.Add(failure);
        }
        appLifecycleDispatcher.EnumerateBackwardSafely(static handler => handler.OnAppQuit(), failures);
        // The pause has left isPaused true, so both flags are back at their initial values and a
        // second quit stops at the guard.
        isLaunched = false;
        AppHost.DetachAppHost(this);
        if (failures.Count > 0)
            throw new AggregateException(failures);
    }

    internal void ProcessUpdate() { }
}

/// <summary>A host that asks nothing of the device.</summary>
public sealed class CommonAppHostDummy(
    IServiceContainer serviceContainer,
    IEventAggregator eventAggregator,
    AppLifecycleDispatcher appLifecycleDispatcher,
    AppHostPluginsHub plugins
) : CommonAppHost(serviceContainer, eventAggregator, appLifecycleDispatcher, plugins)
{
    protected override Task RunAsyncImpl() => Task.CompletedTask;
}
