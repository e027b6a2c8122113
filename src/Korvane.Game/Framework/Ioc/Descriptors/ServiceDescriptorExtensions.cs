/*
 * Turns each call into a ServiceDescriptor<TImplementation> with a single binding and adds it to
 * the container at once. The method name picks the lifetime, and the overload picks how the
 * instance comes about: by constructor, by factory or ready-made. The container identifies a
 * service by TImplementation, so a second call for the same implementation throws
 * InvalidOperationException even under another abstraction. To bind one service to several
 * abstractions, use a fluent descriptor and call BindTo for each.
 */
namespace Korvane.Game.Framework.Ioc.Descriptors;

/// <summary>Registers a service under one abstraction in one call.</summary>
public static class ServiceDescriptorExtensions
{
    extension(IServiceContainer container)
    {
        // The null factory leaves the container to make the instance through a constructor of
        // TImplementation. The default options let other services share the abstraction.
        public void AddTransientService<TImplementation, TAbstraction>(ServiceBindingOptions bindingOptions = default)
            where TImplementation : class, TAbstraction =>
            container.Add<TImplementation, TAbstraction>(ServiceLifetime.Transient, null, bindingOptions);

        public void AddTransientService<TImplementation, TAbstraction>(
            Func<IServiceProvider, TImplementation> factory,
            ServiceBindingOptions bindingOptions = default
        )
            where TImplementation : class, TAbstraction =>
            container.Add<TImplementation, TAbstraction>(ServiceLifetime.Transient, factory, bindingOptions);

        public void AddScopedService<TImplementation, TAbstraction>(ServiceBindingOptions bindingOptions = default)
            where TImplementation : class, TAbstraction =>
            container.Add<TImplementation, TAbstraction>(ServiceLifetime.Scoped, null, bindingOptions);

        public void AddScopedService<TImplementation, TAbstraction>(
            Func<IServiceProvider, TImplementation> factory,
            ServiceBindingOptions bindingOptions = default
        )
            where TImplementation : class, TAbstraction =>
            container.Add<TImplementation, TAbstraction>(ServiceLifetime.Scoped, factory, bindingOptions);

        public void AddSingletonService<TImplementation, TAbstraction>(ServiceBindingOptions bindingOptions = default)
            where TImplementation : class, TAbstraction =>
            container.Add<TImplementation, TAbstraction>(ServiceLifetime.Singleton, null, bindingOptions);

        public void AddSingletonService<TImplementation, TAbstraction>(
            Func<IServiceProvider, TImplementation> factory,
            ServiceBindingOptions bindingOptions = default
        )
            where TImplementation : class, TAbstraction =>
            container.Add<TImplementation, TAbstraction>(ServiceLifetime.Singleton, factory, bindingOptions);

        // Skips Add, which can pass on only a factory. The service is registered as
        // TImplementation even when the instance is of a derived type.
        public void AddSingletonService<TImplementation, TAbstraction>(
            TImplementation instance,
            ServiceBindingOptions bindingOptions = default
        )
            where TImplementation : class, TAbstraction =>
            container.AddService(
                new ServiceDescriptor<TImplementation>(instance, [new(typeof(TAbstraction), bindingOptions)])
            );

        // The shared end of the overloads without an instance. It does not itself require
        // TImplementation to implement TAbstraction; the public methods' constraints see to that,
        // so a new caller needs the same constraint.
        private void Add<TImplementation, TAbstraction>(
            ServiceLifetime lifetime,
            Func<IServiceProvider, TImplementation>? factory,
            ServiceBindingOptions options
        )
            where TImplementation : class =>
            container.AddService(
                new ServiceDescriptor<TImplementation>(lifetime, [new(typeof(TAbstraction), options)], factory)
            );
    }
}
