using System.Reflection;

namespace Korvane.Game.Framework.Ioc.Resolution;

/// <summary>What a call site does, one value for each kind.</summary>
public enum CallSiteKind
{
    Transient = 0,
    Scope = 1,
    Singleton = 2,
    Activator = 3,
    Constructor = 4,
    Constant = 5,
    Factory = 6,
}

/// <summary>The recipe by which a registered service becomes an object.</summary>
internal interface ICallSite
{
    CallSiteKind Kind { get; }

    /// <summary>Hands itself to the visitor's operation for its kind.</summary>
    object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope);
}

/// <summary>Does something with each kind of call site.</summary>
internal interface ICallSiteVisitor
{
    object? VisitTransientCallSite(TransientCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitScopedCallSite(ScopedCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitSingletonCallSite(SingletonCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitActivatorCallSite(ActivatorCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitConstructorCallSite(ConstructorCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitConstantCallSite(ConstantCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitFactoryCallSite(FactoryCallSite callSite, ServiceProviderEngineScope scope);
}

/// <summary>A ready instance, which has no lifetime and is never disposed.</summary>
internal sealed class ConstantCallSite(object implementationInstance) : ICallSite
{
    public object ImplementationInstance => implementationInstance;

    public CallSiteKind Kind => CallSiteKind.Constant;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) =>
        visitor.VisitConstantCallSite(this, scope);
}

/// <summary>The result of a factory, which resolves what it needs from the same scope.</summary>
internal sealed class FactoryCallSite(Func<IServiceProvider, object> implementationFactory) : ICallSite
{
    public Func<IServiceProvider, object> ImplementationFactory => implementationFactory;

    public CallSiteKind Kind => CallSiteKind.Factory;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) =>
        visitor.VisitFactoryCallSite(this, scope);
}

/// <summary>A new object of a type whose only constructor takes nothing.</summary>
internal sealed class ActivatorCallSite(Type implementationType) : ICallSite
{
    public Type ImplementationType => implementationType;

    public CallSiteKind Kind => CallSiteKind.Activator;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) =>
        visitor.VisitActivatorCallSite(this, scope);
}

/// <summary>A new object from a chosen constructor, whose parameters are resolved anew each time.</summary>
internal sealed class ConstructorCallSite(ConstructorInfo constructorInfo, Type[] serviceTypes) : ICallSite
{
    public ConstructorInfo ConstructorInfo => constructorInfo;

    /// <summary>One for each parameter, in order.</summary>
    public Type[] ServiceTypes => serviceTypes;

    public CallSiteKind Kind => CallSiteKind.Constructor;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) =>
        visitor.VisitConstructorCallSite(this, scope);
}

/// <summary>A new object for every lookup.</summary>
internal sealed class TransientCallSite(ICallSite callSite) : ICallSite
{
    public ICallSite CallSite => callSite;

    public CallSiteKind Kind => CallSiteKind.Transient;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) =>
        visitor.VisitTransientCallSite(this, scope);
}

/// <summary>One object for each scope, kept under the key.</summary>
internal class ScopedCallSite(ICallSite callSite, object cacheKey) : ICallSite
{
    public ICallSite CallSite => callSite;

    /// <summary>The implementation type of the service.</summary>
    public object CacheKey => cacheKey;

    public virtual CallSiteKind Kind => CallSiteKind.Scope;

    public virtual object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) =>
        visitor.VisitScopedCallSite(this, scope);
}

/// <summary>One object, in the root scope, whichever scope asks.</summary>
internal sealed class SingletonCallSite(ICallSite callSite, object cacheKey) : ScopedCallSite(callSite, cacheKey)
{
    public override CallSiteKind Kind => CallSiteKind.Singleton;

    public override object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) =>
        visitor.VisitSingletonCallSite(this, scope);
}
