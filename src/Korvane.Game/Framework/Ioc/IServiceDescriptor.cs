namespace Korvane.Game.Framework.Ioc;

/// <summary>What a container is told about a service. A ready instance comes before a factory, and that before a constructor.</summary>
public interface IServiceDescriptor
{
    ServiceLifetime Lifetime { get; }

    /// <summary>The service's identity: a container holds one service of each type.</summary>
    Type? ImplementationType { get; }

    ServiceBinding[] Bindings { get; }

    object? ImplementationInstance { get; }

    Func<IServiceProvider, object>? ImplementationFactory { get; }
}

/// <summary>How widely one instance of a service is shared.</summary>
public enum ServiceLifetime
{
    Singleton,
    Scoped,
    Transient,
}

/// <summary>An abstraction under which a service can be found.</summary>
public readonly record struct ServiceBinding(Type Type, ServiceBindingOptions Options = ServiceBindingOptions.None);

/// <summary>Whether other services may share an abstraction.</summary>
public enum ServiceBindingOptions
{
    None = 0,
    Exclusive = 1,
    Default = None,
}
