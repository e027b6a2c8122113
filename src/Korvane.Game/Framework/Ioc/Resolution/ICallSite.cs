using System.Reflection;

namespace Korvane.Game.Framework.Ioc.Resolution;

/// <summary>The recipe by which a registered service becomes an object.</summary>
internal interface ICallSite
{
    object? Resolve(ServiceProviderEngineScope scope);
}

/// <summary>A ready instance, which has no lifetime and is never disposed.</summary>
internal sealed class ConstantCallSite(object instance) : ICallSite
{
    public object Resolve(ServiceProviderEngineScope scope) => instance;
}

/// <summary>The result of a factory, which resolves what it needs from the same scope.</summary>
internal sealed class FactoryCallSite(Func<IServiceProvider, object> factory) : ICallSite
{
    public object Resolve(ServiceProviderEngineScope scope) => factory(scope);
}

/// <summary>A new object from a constructor whose parameters, if any, are resolved anew each time.</summary>
internal sealed class ConstructorCallSite(ConstructorInfo constructor, Type[] serviceTypes) : ICallSite
{
    public object Resolve(ServiceProviderEngineScope scope)
    {
        var arguments = Array.ConvertAll(serviceTypes, type => scope.Engine.GetService(type, scope));
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }
}

/// <summary>A new object for every lookup.</summary>
internal sealed class TransientCallSite(ICallSite inner) : ICallSite
{
    public object? Resolve(ServiceProviderEngineScope scope) =>
        scope.Engine.Options.CaptureDisposableTransientServices
            ? scope.CaptureDisposable(inner.Resolve(scope))
            : inner.Resolve(scope);
}

/// <summary>One object for each scope.</summary>
internal sealed class ScopedCallSite(ICallSite inner, object cacheKey) : ICallSite
{
    public object? Resolve(ServiceProviderEngineScope scope) => scope.GetOrCreate(cacheKey, inner);
}

/// <summary>One object, in the root scope, whichever scope asks.</summary>
internal sealed class SingletonCallSite(ICallSite inner, object cacheKey) : ICallSite
{
    public object? Resolve(ServiceProviderEngineScope scope) => scope.Engine.RootScope.GetOrCreate(cacheKey, inner);
}
