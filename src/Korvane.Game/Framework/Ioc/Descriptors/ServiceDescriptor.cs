/*
 * Carries a registration's values to a container without the step-by-step filling of the fluent
 * descriptors. The constructors that take a ready instance fix the lifetime to Singleton, since
 * that one object is all there is to share. The generic class differs in the type that identifies
 * the service: given a MemoryStream, ServiceDescriptor<Stream> registers Stream, while the plain
 * class registers MemoryStream.
 */
namespace Korvane.Game.Framework.Ioc.Descriptors;

/// <summary>A descriptor whose values are fixed when it is made.</summary>
public class ServiceDescriptor(
    ServiceLifetime lifetime,
    Type implementationType,
    ServiceBinding[] bindings,
    Func<IServiceProvider, object>? implementationFactory = null
) : IServiceDescriptor
{
    public ServiceDescriptor(object implementationInstance, ServiceBinding[] bindings)
        : this(ServiceLifetime.Singleton, implementationInstance.GetType(), bindings) =>
        ImplementationInstance = implementationInstance;

    public ServiceLifetime Lifetime => lifetime;

    public Type ImplementationType => implementationType;

    /// <summary>
    /// Returns the caller's own array, so a later change to its elements shows here too.
    /// </summary>
    public ServiceBinding[] Bindings => bindings;

    public object? ImplementationInstance { get; protected init; }

    public Func<IServiceProvider, object>? ImplementationFactory => implementationFactory;
}

/// <summary>A fixed descriptor that registers under <typeparamref name="TImplementation"/>, whatever its instance's own type.</summary>
public sealed class ServiceDescriptor<TImplementation>(
    ServiceLifetime lifetime,
    ServiceBinding[] bindings,
    Func<IServiceProvider, TImplementation>? implementationFactory = null
) : ServiceDescriptor(lifetime, typeof(TImplementation), bindings, implementationFactory)
    where TImplementation : class
{
    public ServiceDescriptor(TImplementation implementationInstance, ServiceBinding[] bindings)
        : this(ServiceLifetime.Singleton, bindings) => ImplementationInstance = implementationInstance;
}
