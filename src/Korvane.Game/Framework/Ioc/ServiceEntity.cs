using Korvane.Game.Framework.Ioc.Resolution;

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
    private volatile ICallSite? callSite;

    public ServiceLifetime Lifetime => lifetime;

    public Type ImplementationType => implementationType;

    public ServiceBinding[] Bindings => bindings;

    public object? ImplementationInstance => instance;

    public Func<IServiceProvider, object>? ImplementationFactory => factory;

    public static ServiceEntity From(IServiceDescriptor descriptor) =>
        new(
            descriptor.Lifetime,
            descriptor.ImplementationType
                ?? throw new ArgumentException("Invalid service descriptor.", nameof(descriptor)),
            [.. descriptor.Bindings],
            descriptor.ImplementationInstance,
            descriptor.ImplementationFactory
        );

    public bool EqualsTo(IServiceDescriptor descriptor) =>
        lifetime == descriptor.Lifetime
        && implementationType == descriptor.ImplementationType
        && ReferenceEquals(instance, descriptor.ImplementationInstance)
        && factory == descriptor.ImplementationFactory
        && bindings.SequenceEqual(descriptor.Bindings);

    /// <summary>Made on first use and then kept; after a failure the next lookup tries again.</summary>
    public ICallSite GetCallSite(ServiceProviderEngine engine, CallSiteChain? chain = null)
    {
        if (callSite is { } made)
            return made;
        lock (gate)
            return callSite ??= CallSiteFactory.CreateCallSite(this, engine, chain ?? new CallSiteChain());
    }
}
