/*
 * Starts the analytics back-ends and routes events and properties to those available.
 * InitializeService takes the list from the settings, Initialize gives each back-end the device id
 * before the base class starts them, and the base's collection changes keep the dictionary of
 * available ones current. Sends check the blocked list and find their back-ends by snapshot or by
 * exact type. Access to the dictionary is under a lock on the dictionary itself, and events and
 * properties are delivered outside that lock.
 */
using System.Collections.Specialized;
using Korvane.Game.Foundation;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Analytics.Sampling;

namespace Korvane.Game.Online.Analytics.Dispatch;

/// <summary>Starts the back-ends, and hands each the events and properties that its sampling lets through.</summary>
[InitQueueService(1, typeof(IAnalyticsProcessor))]
public sealed class AnalyticsProcessor : ServicesInitializer, IAnalyticsProcessor, IInitializableService
{
    private readonly Dictionary<Type, IAnalyticsService> availableAnalyticsServices = [];
    private IEventsSamplingService? samplingService;
    private Action? onCompleteCallback;
    private Action<IInitializableService, InitializationStatus>? onErrorCallback;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        if (container.GetService<IAnalyticsManagerSettings>() is not { } settings)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }
        (this.onCompleteCallback, this.onErrorCallback) = (onCompleteCallback, onErrorCallback);
        // Attached before the start, because back-ends that finish at once could otherwise
        // complete unheard, and neither callback would run.
        OnInitialized += Report;
        Initialize(settings.Services);
    }

    public void Initialize(IAnalyticsService[] services) =>
        Foundation.Identity.DeviceInfo.RequestDeviceId(id =>
        {
            foreach (var service in services)
                service.SetDeviceId(id);
            base.Initialize(services);
        });

    public T? GetService<T>()
        where T : class, IAnalyticsService
    {
        lock (availableAnalyticsServices)
        {
            // Keys are run-time types, so T has to be the back-end's own class; asking by an
            // interface or base class logs the error and gives null.
            if (availableAnalyticsServices.GetValueOrDefault(typeof(T)) is T service)
                return service;
        }
        CustomDebug.LogError($"Service with type {typeof(T)} is empty");
        return null;
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
    {
        foreach (var service in Available())
        {
            if (IsEventSendingAvailable(service.GetType(), eventName))
                service.SendEvent(eventName, parameters);
        }
    }

    public void SendEvent(Type type, string eventName, IReadOnlyDictionary<string, string>? parameters = null)
    {
        // Sampling is checked first, so a blocked event ends here without the error for a missing
        // back-end.
        if (!IsEventSendingAvailable(type, eventName))
            return;
        if (Find(type) is { } service)
            service.SendEvent(eventName, parameters);
        else
            CustomDebug.LogError($"Can't send event to service with type {type}. Service is not available");
    }

    public void SetUserProperty(string name, string value)
    {
        foreach (var service in Available())
        {
            // Property names are checked against the same blocked list as event names.
            if (IsEventSendingAvailable(service.GetType(), name))
                service.SetUserProperty(name, value);
        }
    }

    public void SetUserProperty(Type type, string name, string value)
    {
        if (!IsEventSendingAvailable(type, name))
            return;
        if (Find(type) is { } service)
            service.SetUserProperty(name, value);
        else
            CustomDebug.LogError($"Can't set property in service with type {type}. Service is not available");
    }

    protected override void AvailableServices_OnCollectionChanged(
        object? sender,
        NotifyCollectionChangedEventArgs change
    )
    {
        lock (availableAnalyticsServices)
        {
            // Old items go before new ones come in, so replacing a back-end with another of the
            // same type leaves the new one registered.
            foreach (var service in change.OldItems?.OfType<IAnalyticsService>() ?? [])
                availableAnalyticsServices.Remove(service.GetType());
            foreach (var service in change.NewItems?.OfType<IAnalyticsService>() ?? [])
                availableAnalyticsServices[service.GetType()] = service;
        }
    }

    protected override void AfterInitializationCallback(InitializationStatus initializationStatus) =>
        CommonGameAnalyticsTracker.Initialize();

    private void Report(InitializationStatus status)
    {
        // Detaches itself so that a later initialization doesn't invoke these callbacks again. A
        // warning is reported through the error callback, like a failure.
        OnInitialized -= Report;
        if (status is InitializationStatus.Warning or InitializationStatus.Failed)
            onErrorCallback?.Invoke(this, status);
        else
            onCompleteCallback?.Invoke();
    }

    private IAnalyticsService[] Available()
    {
        // The copy lets callers loop without the lock while back-ends come and go; changing the
        // dictionary during enumeration could make it throw.
        lock (availableAnalyticsServices)
            return [.. availableAnalyticsServices.Values];
    }

    private IAnalyticsService? Find(Type type)
    {
        lock (availableAnalyticsServices)
            return availableAnalyticsServices.GetValueOrDefault(type);
    }

    private bool IsEventSendingAvailable(Type type, string name)
    {
        // A sampling service that isn't found is looked up again on the next call, and until then
        // everything passes. With blocking enabled for a module and only level_start on its list,
        // level_start is held back and session_start goes through.
        samplingService ??= Services.GetService<IEventsSamplingService>();
        if (samplingService is null || type.FullName is not { } module)
            return true;
        return !samplingService.IsBlockingEventsEnabledForModule(module)
            || !samplingService.FindBlockedEventsListForModule(module).Contains(name);
    }
}
