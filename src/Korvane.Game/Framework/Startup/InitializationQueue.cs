/*
 * Collects services, makes them, then starts them one after another. Callers add services and set
 * the callbacks first, then call Apply, directly or with a configuration. From there StartNext
 * takes one entry, and Complete registers it and calls StartNext again, so a service can find
 * those started before it. A service that does not implement IInitializableService completes at
 * once.
 */
using System.Reflection;
using Korvane.Engine.Assets;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Ioc.Descriptors;
using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.Startup;

/// <summary>Starts the services one at a time in their declared order, and registers each when it has started.</summary>
public sealed class InitializationQueue(IServiceContainer container)
{
    private readonly List<Registration> registrations = [];
    /// <summary>
    /// Services made but not yet started, in start order. The one being started has already left
    /// it.
    /// </summary>
    private Queue<InitializableService> waiting = [];
    private Action? onComplete;
    private Action<object, InitializationStatus>? onError;

    /// <summary>
    /// Raised just before a service starts, with that service as the argument, even when it has
    /// nothing to initialize.
    /// </summary>
    public event Action<object>? OnServicePreInit;

    /// <summary>Raised when a service has been registered, before the next one starts.</summary>
    public event Action? OnServicePostInit;

    public static InitializationQueue Instance => field ??= new InitializationQueue(Services.Container);

    public InitializationQueue AddService<T>()
        where T : class, new() => Add(typeof(T), null, null);

    /// <summary>The service is a component of a copy of the template, which outlives every scene.</summary>
    public InitializationQueue AddService<T>(Template<T> template)
        where T : Component => Add(typeof(T), template, null);

    /// <summary>The service is the asset itself.</summary>
    public InitializationQueue AddService<T>(T asset)
        where T : DataAsset => Add(typeof(T), null, asset);

    /// <summary>
    /// Holds one callback, so a second call replaces the first. It runs when nothing is waiting,
    /// which for an empty queue is during Apply itself.
    /// </summary>
    public InitializationQueue SetOnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    public InitializationQueue SetOnError(Action<object, InitializationStatus> callback)
    {
        onError = callback;
        return this;
    }

    /// <summary>Makes every service and then starts the first, so a constructor finds no other service yet.</summary>
    public void Apply()
    {
        // The query is lazy, but OrderBy reads it to its end before yielding anything, so services
        // are made in the order of adding before the first one starts. OfType drops the nulls that
        // Make returns.
        var made = registrations.Select(it => it.Make()).OfType<InitializableService>();
        waiting = new(made.OrderBy(it => it.Declaration.Order));
        StartNext();
    }

    public void Apply(InitializationQueueConfiguration configuration)
    {
        // The names are data: only the game's own classes are made, and a class that declares no place is left out.
        foreach (var binding in configuration.ServiceBindings)
        {
            if (TypeTable.Own.Find(binding.ServiceClass) is not { } type)
                CustomDebug.LogError(
                    $"Type {binding.ServiceClass} doesn't exists. Check your Initialization Queue Configurator"
                );
            else if (type.GetCustomAttribute<InitQueueServiceAttribute>() is null)
                CustomDebug.LogError(UndeclaredMessage(type));
            else
                Add(type, binding.ServiceTemplate, binding.ServiceAsset);
        }
        Apply();
    }

    /// <summary>
    /// Throws for a class without the attribute, so a mistaken AddService call fails on the spot.
    /// The configuration path tests for the attribute beforehand, logs, and carries on with the
    /// other bindings.
    /// </summary>
    private InitializationQueue Add(Type type, Template? template, DataAsset? asset)
    {
        var declaration =
            type.GetCustomAttribute<InitQueueServiceAttribute>()
            ?? throw new ArgumentException(UndeclaredMessage(type));
        registrations.Add(new Registration(type, declaration, template, asset));
        return this;
    }

    private static string UndeclaredMessage(Type type) =>
        $"Type {type.Name} must implement by InitQueueServiceAttribute attribute!";

    private void StartNext()
    {
        if (!waiting.TryDequeue(out var entry))
        {
            onComplete?.Invoke();
            return;
        }

        OnServicePreInit?.Invoke(entry.Service);
        // The callback may come inside this call or later. If it comes inside, the next service
        // starts nested within this one's InitializeService, and the stack deepens with each
        // service that finishes at once.
        if (entry.Service is IInitializableService service)
            service.InitializeService(
                container,
                () => Complete(entry),
                (failed, status) => ReportError(entry, failed, status)
            );
        else
            Complete(entry);
    }

    private void Complete(InitializableService entry)
    {
        // Registration precedes the event and StartNext, so listeners and the next service can
        // already look this one up.
        if (entry.Declaration.BindTo is { } abstraction)
            container
                .CreateService(entry.Type)
                .SetImplementationInstance(entry.Service)
                .BindTo(abstraction)
                .AsSingleton();
        OnServicePostInit?.Invoke();
        StartNext();
    }

    private void ReportError(
        InitializableService entry,
        IInitializableService failedService,
        InitializationStatus status
    )
    {
        // The callback hears of a warning too. After a Warning the service is registered like a
        // successful one; after Failed the remaining entries stay waiting and onComplete is not
        // called.
        onError?.Invoke(failedService, status);
        if (status == InitializationStatus.Warning)
            Complete(entry);
    }

    private sealed record InitializableService(Type Type, InitQueueServiceAttribute Declaration, object Service);

    private sealed record Registration(
        Type Type,
        InitQueueServiceAttribute Declaration,
        Template? Template,
        DataAsset? Asset
    )
    {
        /// <summary>None when the template lacks the service's component.</summary>
        public InitializableService? Make() =>
            MakeService() is { } service ? new InitializableService(Type, Declaration, service) : null;

        private object? MakeService()
        {
            // Without a template, the asset itself is the service, or else the public
            // parameterless constructor makes one. DoNotWrapExceptions lets a constructor's own
            // exception through instead of a TargetInvocationException.
            if (Template is null)
                return Asset
                    ?? Activator.CreateInstance(
                        Type,
                        BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions,
                        null,
                        null,
                        null
                    );
            var copy = Template.InstantiateObject();
            copy.KeepAcrossScenes();
            // Takes the first component of the service's type or a subclass of it.
            return copy.Components.FirstOrDefault(Type.IsInstanceOfType);
        }
    }
}
