namespace Korvane.Game.Framework.Ioc.Descriptors;

/// <summary>The steps of every fluent descriptor, each returning the descriptor.</summary>
public interface IFluentGeneral<out TFluentInterface>
{
    TFluentInterface SetLifetime(ServiceLifetime lifetime);

    TFluentInterface BindTo(Type abstractionType, ServiceBindingOptions bindingOptions = default);

    TFluentInterface BindTo<TAbstraction>(ServiceBindingOptions bindingOptions = default);

    /// <summary>Adds the descriptor, as it stands now, to its container.</summary>
    void Apply();
}

/// <summary>A descriptor whose implementation type can be chosen.</summary>
public interface IFluentImplementationType<out TFluentInterface>
{
    TFluentInterface SetImplementationType(Type implementationType);

    TFluentInterface SetImplementationType<TImplementation>();
}

/// <summary>A descriptor that can be given a ready instance.</summary>
public interface IFluentImplementationInstance<out TFluentInterface, in TServiceImplementation>
{
    TFluentInterface SetImplementationInstance(TServiceImplementation implementationInstance);
}

/// <summary>A descriptor that can be given a factory.</summary>
public interface IFluentImplementationFactory<out TFluentInterface, in TServiceImplementation>
{
    TFluentInterface SetImplementationFactory(Func<IServiceProvider, TServiceImplementation>? implementationFactory);
}

/// <summary>A descriptor of a type known at run time.</summary>
public interface IServiceFluentDescriptor
    : IFluentGeneral<ServiceFluentDescriptor>,
        IFluentImplementationType<ServiceFluentDescriptor>,
        IFluentImplementationInstance<ServiceFluentDescriptor, object>,
        IFluentImplementationFactory<ServiceFluentDescriptor, object>;

/// <summary>A descriptor of the type <typeparamref name="T"/>.</summary>
public interface IServiceFluentDescriptor<T>
    : IFluentGeneral<ServiceFluentDescriptor<T>>,
        IFluentImplementationInstance<ServiceFluentDescriptor<T>, T>,
        IFluentImplementationFactory<ServiceFluentDescriptor<T>, T>
    where T : class;

/// <summary>A descriptor of an asset or a copy of one.</summary>
public interface IEngineFluentDescriptor<T>
    : IFluentGeneral<EngineFluentDescriptor<T>>,
        IFluentImplementationInstance<EngineFluentDescriptor<T>, T>
    where T : EngineObject
{
    EngineFluentDescriptor<T> SetPathToResource(string pathToResource);

    EngineFluentDescriptor<T> SetReferenceToResource(EngineObject referenceToResource);

    EngineFluentDescriptor<T> SetKeepReferenceToResource(bool keepReference);

    EngineFluentDescriptor<T> SetInstantiateOnDemand(bool instantiateOnBuild);

    EngineFluentDescriptor<T> SetUseInstance();
}

/// <summary>Sets the lifetime and applies, in one step.</summary>
public static class FluentGeneralExtensions
{
    public static void AsTransient<T>(this IFluentGeneral<T> descriptor) =>
        Applied(descriptor, ServiceLifetime.Transient);

    public static void AsScoped<T>(this IFluentGeneral<T> descriptor) => Applied(descriptor, ServiceLifetime.Scoped);

    public static void AsSingleton<T>(this IFluentGeneral<T> descriptor) =>
        Applied(descriptor, ServiceLifetime.Singleton);

    private static void Applied<T>(IFluentGeneral<T> descriptor, ServiceLifetime lifetime)
    {
        descriptor.SetLifetime(lifetime);
        descriptor.Apply();
    }
}

/// <summary>Begins descriptors of assets.</summary>
public static class EngineFluentDescriptorExtensions
{
    public static EngineFluentDescriptor<T> CreateEngineService<T>(this IServiceContainer container)
        where T : EngineObject => new(container);
}
