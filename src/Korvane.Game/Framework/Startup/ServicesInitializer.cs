using System.Collections.ObjectModel;
using System.Collections.Specialized;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Collections;
using Korvane.Game.Foundation.Tasks;
using Korvane.Game.Framework.Scheduling;

namespace Korvane.Game.Framework.Startup;

/// <summary>Starts a set of back-ends, and reports once, on the main thread, when all of them have reported.</summary>
public class ServicesInitializer
{
    private readonly Lock gate = new();
    private readonly ObservableCollection<IInitializable> availableServices = [];
    private readonly List<IInitializable> initializingServices = [];
    private bool isAnyServiceInitializationFailed;

    public ServicesInitializer() => availableServices.CollectionChanged += AvailableServices_OnCollectionChanged;

    /// <summary>Gives Failed once any back-end ever failed, and None for an empty set.</summary>
    public event Action<InitializationStatus>? OnInitialized;

    /// <summary>The back-ends that have reported anything but a failure.</summary>
    protected IReadOnlyList<IInitializable> AvailableServices
    {
        get
        {
            lock (gate)
                return [.. availableServices];
        }
    }

    public void Initialize(IReadOnlyList<IInitializable> services)
    {
        if (services.Count == 0)
        {
            BeforeInitializationCallback(InitializationStatus.None);
            OnInitialized?.Invoke(InitializationStatus.None);
            return;
        }

        // All are marked before the first starts, so one that reports at once cannot end the batch early.
        List<IInitializable> batch;
        lock (gate)
            batch = [.. services.Where(initializingServices.AddExclusive)];
        StartInOrder(batch).RunAsync();
    }

    protected virtual void BeforeInitializationCallback(InitializationStatus initializationStatus) { }

    protected virtual void AfterInitializationCallback(InitializationStatus initializationStatus) { }

    /// <summary>Runs under the initializer's lock, on the thread that reported.</summary>
    protected virtual void AvailableServices_OnCollectionChanged(
        object? sender,
        NotifyCollectionChangedEventArgs change
    ) { }

    private async Task StartInOrder(List<IInitializable> batch)
    {
        var shouldSetConsent = Services.PrivacyManager is null;
        // Found here, because a worker thread may be the first to need it and could not make it.
        var scheduler = Scheduler.Instance;
        foreach (var service in batch)
        {
            if (service.IsAsyncInitializationEnabled)
                await StartOnWorker(service);
            else
                StartHere(service);
        }

        // A back-end that throws at once fails as one that throws on a worker does, and the others still start.
        void StartHere(IInitializable service)
        {
            try
            {
                Start(service);
            }
            catch (Exception exception)
            {
                Fail(service, null, exception);
            }
        }

        void Start(IInitializable service)
        {
            if (shouldSetConsent)
                service.SetUserConsent(true);
            service.OnServiceInitialized += (reporter, status) => TakeReport(reporter, status, scheduler);
            service.Initialize();
        }

        async Task StartOnWorker(IInitializable service)
        {
            Task? worker = null;
            try
            {
                service.PreInitialize();
                await (worker = Task.Run(() => Start(service)));
            }
            catch (Exception exception)
            {
                Fail(service, worker, exception);
            }
        }

        void Fail(IInitializable service, Task? worker, Exception exception)
        {
            TakeReport(service, InitializationStatus.Failed, scheduler);
            CustomDebug.Log(
                $"Task {worker?.Id} Exception Message {exception.Message}with StackTrace {exception.StackTrace}"
            );
        }
    }

    private void TakeReport(IInitializable service, InitializationStatus status, IScheduler scheduler)
    {
        lock (gate)
        {
            if (status == InitializationStatus.Failed)
            {
                isAnyServiceInitializationFailed = true;
                CustomDebug.LogError($"Service {service.GetType().FullName} initialized with status {status}");
                availableServices.Remove(service);
            }
            else
            {
                availableServices.Add(service);
            }

            initializingServices.Remove(service);
            if (initializingServices.Count > 0)
                return;
            var overall = isAnyServiceInitializationFailed ? InitializationStatus.Failed : InitializationStatus.Success;
            scheduler.CallMethodWithDelay(this, () => Announce(overall), delay: 0);
        }
    }

    private void Announce(InitializationStatus status)
    {
        BeforeInitializationCallback(status);
        OnInitialized?.Invoke(status);
        AfterInitializationCallback(status);
    }
}
