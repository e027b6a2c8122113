/*
 * Copies a descriptor into fixed values and keeps the one call site made from them. From builds
 * the entity, the engine files it by implementation type and by binding, and lookups reach
 * GetCallSite with a creation function from the engine. When a service is removed, EqualsTo checks
 * that the descriptor still matches what was added.
 */
using Korvane.Game.Framework.Ioc.Resolution;
using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.Ioc;

/// <summary>A container's record of one service, as its descriptor stood when it was added.</summary>
internal sealed class ServiceEntity(
    ServiceLifetime lifetime,
    Type implementationType,
    ServiceBinding[] bindings,
    object? instance,
    Func<IServiceProvider, object>? factory
)
{
    private readonly Lock gate = new();
    /// <summary>
    /// Volatile, so that the read outside the lock in GetCallSite sees a finished call site.
    /// </summary>
    private volatile ICallSite? callSite;

    public ServiceLifetime Lifetime => lifetime;

    public Type ImplementationType => implementationType;

    public ServiceBinding[] Bindings => bindings;

    public object? ImplementationInstance => instance;

    public Func<IServiceProvider, object>? ImplementationFactory => factory;

    /// <summary>
    /// The bindings go into a new array, so a later change to the descriptor's own collection does
    /// not reach the entity.
    /// </summary>
    public static ServiceEntity From(IServiceDescriptor descriptor) =>
        new(
            descriptor.Lifetime,
            descriptor.ImplementationType
                ?? throw new ArgumentException("Invalid service descriptor.", nameof(descriptor)),
            [.. descriptor.Bindings],
            descriptor.ImplementationInstance,
            descriptor.ImplementationFactory
        );

    public bool ContainsServiceAbstraction(Type type) => TryGetServiceAbstraction(type, out _);

    /// <summary>The last of its bindings to that type.</summary>
    public bool TryGetServiceAbstraction(Type type, out ServiceBinding binding)
    {
        // Searches from the end: with bindings to A, B and A, a search for A stops at index 2.
        for (var i = bindings.Length - 1; i >= 0; i--)
        {
            if (bindings[i].Type == type)
            {
                binding = bindings[i];
                return true;
            }
        }
        binding = default;
        return false;
    }

    /// <exception cref="InvalidOperationException">The service is not bound to that type.</exception>
    public ServiceBinding GetServiceAbstraction(Type type) =>
        TryGetServiceAbstraction(type, out var binding)
            ? binding
            : throw new InvalidOperationException($"The service is not bound to '{type.DisplayName}'.");

    /// <summary>
    /// Instances are compared by reference and bindings in order, so the same bindings listed in
    /// another order do not match.
    /// </summary>
    public bool EqualsTo(IServiceDescriptor descriptor) =>
        lifetime == descriptor.Lifetime
        && implementationType == descriptor.ImplementationType
        && ReferenceEquals(instance, descriptor.ImplementationInstance)
        && factory == descriptor.ImplementationFactory
        && bindings.SequenceEqual(descriptor.Bindings);

    /// <summary>Made on first use and then kept; after a failure the next lookup tries again.</summary>
    public ICallSite GetCallSite(Func<ICallSite> create)
    {
        if (callSite is { } made)
            return made;
        // Threads that found no call site queue here, and the second test lets only the first of
        // them create one.
        lock (gate)
            return callSite ??= create();
    }
}
