/*
 * Turns a requested type into an object by visiting call sites. Resolve takes the bound entities
 * from the engine, gets each one's call site and calls Accept, which comes back to the visit
 * method for its kind. Lifetime call sites wrap another call site and recurse into it, while a
 * constructor's parameters go back through the engine, so one request can nest many lookups. The
 * resolver keeps no state: cached instances live in the scope passed along, or in the root scope
 * for singletons.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Korvane.Game.Framework.Ioc.Resolution;

/// <summary>Answers a request for a type: with the service bound to it last, or with all services of a collection's element type.</summary>
internal sealed class CallSiteResolver : ICallSiteVisitor
{
    public object? Resolve(Type serviceType, ServiceProviderEngineScope scope)
    {
        var engine = scope.Engine;
        // An exact binding is tried first, so a service bound to a list type itself hides the list
        // of services of its element type. A call site that yields null falls through to the
        // collection test.
        if (
            engine.BoundTo(serviceType).Entities is [.., var last]
            && engine.GetServiceCallSite(last, scope).Accept(this, scope) is { } exact
        )
            return exact;
        if (
            !ServiceProviderUtilities.IsServiceCollectionType(serviceType, out var elementType)
            || engine.BoundTo(elementType).Entities is not [_, ..] entities
        )
            return null;

        var services = Array.CreateInstance(elementType, entities.Length);
        for (var i = 0; i < entities.Length; i++)
            services.SetValue(engine.GetServiceCallSite(entities[i], scope).Accept(this, scope), i);
        return services;
    }

    public object? VisitTransientCallSite(TransientCallSite callSite, ServiceProviderEngineScope scope)
    {
        var service = callSite.CallSite.Accept(this, scope);
        return scope.Engine.Options.CaptureDisposableTransientServices ? scope.CaptureDisposable(service) : service;
    }

    public object? VisitScopedCallSite(ScopedCallSite callSite, ServiceProviderEngineScope scope) =>
        scope.GetOrCreate(callSite.CacheKey, () => callSite.CallSite.Accept(this, scope));

    public object? VisitSingletonCallSite(SingletonCallSite callSite, ServiceProviderEngineScope scope)
    {
        var root = scope.Engine.RootScope;
        // The inner call site gets root, not scope, so a scoped dependency of a singleton is the
        // root's own and outlives the scope that asked.
        return root.GetOrCreate(callSite.CacheKey, () => callSite.CallSite.Accept(this, root));
    }

    public object? VisitActivatorCallSite(ActivatorCallSite callSite, ServiceProviderEngineScope scope) =>
        Unwrapped(() => Activator.CreateInstance(callSite.ImplementationType));

    public object? VisitConstructorCallSite(ConstructorCallSite callSite, ServiceProviderEngineScope scope)
    {
        var arguments = Array.ConvertAll(callSite.ServiceTypes, type => scope.Engine.GetService(type, scope));
        return Unwrapped(() => callSite.ConstructorInfo.Invoke(arguments));
    }

    public object? VisitConstantCallSite(ConstantCallSite callSite, ServiceProviderEngineScope scope) =>
        callSite.ImplementationInstance;

    public object? VisitFactoryCallSite(FactoryCallSite callSite, ServiceProviderEngineScope scope) =>
        callSite.ImplementationFactory(scope);

    /// <summary>A constructor's own failure is raised as itself, with the trace of where it was raised.</summary>
    private static object? Unwrapped(Func<object?> create)
    {
        try
        {
            return create();
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
            // Not reached, since Throw does not return; the compiler still wants this path to end.
            throw;
        }
    }
}
