/*
 * Registers services and answers lookups. Two tables under one lock hold the registrations,
 * entities by implementation type and collections by abstraction, and adding or removing a service
 * updates both. A lookup goes to the resolver, which calls back for the bound entities, their call
 * sites and the constructor parameters. The lock covers only table work, so no service is made
 * while it is held. Instances are kept in the scopes, with singletons in RootScope.
 */
using Korvane.Game.Framework.Ioc.Resolution;
using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.Ioc;

/// <summary>The registration tables of a container, and the root scope that holds its singletons.</summary>
internal sealed class ServiceProviderEngine : IServiceContainer
{
    private readonly CallSiteFactory callSiteFactory = new();
    private readonly CallSiteResolver callSiteResolver = new();
    private readonly Lock gate = new();
    private readonly Dictionary<Type, ServiceEntity> implementations = [];
    private readonly Dictionary<Type, ServiceEntityCollection> bindings = [];
    private volatile bool isDisposed;

    public ServiceProviderEngine(ServiceContainerOptions options)
    {
        if (options.Mode != ServiceContainerMode.RuntimeMultiThread)
            throw new NotSupportedException(nameof(options.Mode));
        Options = options;
        RootScope = new ServiceProviderEngineScope(this);
        // The engine registers itself under three interfaces. Each serves as implementation type
        // and as binding, so Count starts at 3.
        foreach (
            var self in new[] { typeof(IServiceProvider), typeof(IServiceContainer), typeof(IServiceScopeFactory) }
        )
            Add(new ServiceEntity(ServiceLifetime.Singleton, self, [new ServiceBinding(self)], this, null));
    }

    public ServiceContainerOptions Options { get; }

    public ServiceProviderEngineScope RootScope { get; }

    public int Count => implementations.Count;

    public void AddService(IServiceDescriptor descriptor)
    {
        ThrowIfDisposed();
        Add(ServiceEntity.From(descriptor));
    }

    public bool RemoveService(IServiceDescriptor descriptor)
    {
        ThrowIfDisposed();
        lock (gate)
        {
            // The implementation type finds the entity, but the whole descriptor must match;
            // otherwise nothing is removed.
            if (
                descriptor.ImplementationType is not { } type
                || !implementations.TryGetValue(type, out var entity)
                || !entity.EqualsTo(descriptor)
            )
                return false;

            foreach (var binding in entity.Bindings)
            {
                // An emptied collection is dropped, because an exclusive one would keep its
                // Options and refuse the next binding. BoundTo takes the lock again, which is
                // allowed on the same thread.
                if (BoundTo(binding.Type).Without(entity) is { Entities.IsEmpty: false } rest)
                    bindings[binding.Type] = rest;
                else
                    bindings.Remove(binding.Type);
            }
            return implementations.Remove(type);
        }
    }

    /// <summary>
    /// Without a scope the root scope is used, so scoped services resolved this way last as long as
    /// the container.
    /// </summary>
    public object? GetService(Type serviceType) => GetService(serviceType, RootScope);

    public object? GetService(Type serviceType, ServiceProviderEngineScope scope)
    {
        ThrowIfDisposed();
        return callSiteResolver.Resolve(serviceType, scope);
    }

    /// <summary>The entity's call site, made on its first use. A lookup passes no chain.</summary>
    public ICallSite GetServiceCallSite(
        ServiceEntity entity,
        ServiceProviderEngineScope scope,
        CallSiteChain? chain = null
    ) => entity.GetCallSite(() => callSiteFactory.CreateCallSite(entity, scope, chain));

    public IServiceScope CreateScope()
    {
        ThrowIfDisposed();
        return new ServiceProviderEngineScope(this);
    }

    /// <summary>
    /// An abstraction with no binding gives the empty collection, so callers need no null test.
    /// </summary>
    public ServiceEntityCollection BoundTo(Type abstraction)
    {
        lock (gate)
            return bindings.GetValueOrDefault(abstraction, ServiceEntityCollection.Empty);
    }

    /// <summary>
    /// The flag is set first, so lookups are refused while the root scope disposes its objects.
    /// Scopes from CreateScope are not recorded here, so their holders must dispose them.
    /// </summary>
    public void Dispose()
    {
        isDisposed = true;
        RootScope.Dispose();
    }

    private void Add(ServiceEntity entity)
    {
        lock (gate)
        {
            if (implementations.ContainsKey(entity.ImplementationType))
            {
                throw new InvalidOperationException(
                    $"Unable to add a new service of type '{entity.ImplementationType.DisplayName}'. "
                        + "The service container already contains a service with the same type."
                );
            }

            // Every binding is tried before any is stored, so that a refusal leaves no trace.
            var staged = Array.ConvertAll(
                entity.Bindings,
                binding => (binding.Type, BoundTo(binding.Type).With(entity, binding))
            );
            // Two bindings of one entity to the same abstraction were both staged from the old
            // collection. If that held E1, each staged value is E1, E2, and the second write
            // replaces the first, so E2 is listed once.
            foreach (var (abstraction, collection) in staged)
                bindings[abstraction] = collection;
            implementations.Add(entity.ImplementationType, entity);
        }
    }

    private void ThrowIfDisposed()
    {
        if (isDisposed)
            throw new ObjectDisposedException(nameof(IServiceContainer));
    }
}
