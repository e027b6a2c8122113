/*
 * Starts and fills descriptors for services whose type is given as a Type, taken from an object or
 * named as a type argument. The CreateService methods only make a descriptor bound to the
 * container; nothing is registered until Apply, or one of the As methods that call it. Without a
 * SetLifetime step the lifetime is Singleton, the enum's zero value.
 */
namespace Korvane.Game.Framework.Ioc.Descriptors;

/// <summary>Describes a service whose type is known only at run time: the one set, or else its instance's.</summary>
public sealed class ServiceFluentDescriptor(IServiceContainer container)
    : FluentDescriptorBase<ServiceFluentDescriptor, object>(container),
        IServiceFluentDescriptor
{
    private Type? chosenType;

    /// <summary>
    /// Worked out at each read, so the order of the steps does not matter. It is null while neither
    /// a type nor an instance is set, as with a factory alone.
    /// </summary>
    public override Type? ImplementationType => chosenType ?? ImplementationInstance?.GetType();

    public ServiceFluentDescriptor SetImplementationType(Type implementationType)
    {
        chosenType = implementationType;
        return this;
    }

    public ServiceFluentDescriptor SetImplementationType<TImplementation>() =>
        SetImplementationType(typeof(TImplementation));
}

/// <summary>Describes a service of type <typeparamref name="T"/>.</summary>
public sealed class ServiceFluentDescriptor<T>(IServiceContainer container)
    : FluentDescriptorBase<ServiceFluentDescriptor<T>, T>(container),
        IServiceFluentDescriptor<T>
    where T : class;

/// <summary>Begins fluent descriptors.</summary>
public static class ServiceFluentDescriptorExtensions
{
    extension(IServiceContainer container)
    {
        public ServiceFluentDescriptor CreateService() => new(container);

        public ServiceFluentDescriptor CreateService(Type implementationType) =>
            container.CreateService().SetImplementationType(implementationType);

        public ServiceFluentDescriptor CreateService(object implementationInstance) =>
            container.CreateService().SetImplementationInstance(implementationInstance);

        public ServiceFluentDescriptor<T> CreateService<T>()
            where T : class => new(container);

        // For an argument of a more specific static type than object, the compiler prefers this
        // overload, and the service is registered under that static type. A variable declared as
        // object goes to the overload above and is registered under its runtime type.
        public ServiceFluentDescriptor<T> CreateService<T>(T implementationInstance)
            where T : class => container.CreateService<T>().SetImplementationInstance(implementationInstance);
    }
}
