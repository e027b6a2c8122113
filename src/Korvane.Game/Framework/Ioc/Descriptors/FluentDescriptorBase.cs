namespace Korvane.Game.Framework.Ioc.Descriptors;

/// <summary>A descriptor that is filled step by step and then applied to its container. Later changes have no effect.</summary>
/// <typeparam name="TSelf">The derived class, which every step returns.</typeparam>
/// <typeparam name="TService">The type of its instance.</typeparam>
public abstract class FluentDescriptorBase<TSelf, TService>(IServiceContainer container)
    : IServiceDescriptor,
        IFluentGeneral<TSelf>,
        IFluentImplementationInstance<TSelf, TService>,
        IFluentImplementationFactory<TSelf, TService>
    where TSelf : FluentDescriptorBase<TSelf, TService>
    where TService : class
{
    private readonly List<ServiceBinding> abstractions = [];

    public ServiceLifetime Lifetime { get; private set; }

    public virtual Type? ImplementationType => typeof(TService);

    public ServiceBinding[] Bindings => [.. abstractions];

    public object? ImplementationInstance { get; private set; }

    public Func<IServiceProvider, object>? ImplementationFactory { get; protected set; }

    public TSelf SetLifetime(ServiceLifetime lifetime)
    {
        Lifetime = lifetime;
        return (TSelf)this;
    }

    public TSelf BindTo(Type abstractionType, ServiceBindingOptions bindingOptions = default)
    {
        abstractions.Add(new ServiceBinding(abstractionType, bindingOptions));
        return (TSelf)this;
    }

    public TSelf BindTo<TAbstraction>(ServiceBindingOptions bindingOptions = default) =>
        BindTo(typeof(TAbstraction), bindingOptions);

    public TSelf SetImplementationInstance(TService implementationInstance)
    {
        ImplementationInstance = implementationInstance;
        return (TSelf)this;
    }

    public TSelf SetImplementationFactory(Func<IServiceProvider, TService>? implementationFactory)
    {
        ImplementationFactory = implementationFactory;
        return (TSelf)this;
    }

    public void Apply()
    {
        Build();
        container.AddService(this);
    }

    /// <summary>Settles what the steps left open, just before the descriptor is added.</summary>
    protected virtual void Build() { }
}
