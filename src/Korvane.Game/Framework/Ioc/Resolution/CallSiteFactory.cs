/*
 * Turns a service entity into a call site, the object that stands for one way of making the
 * service, and wraps it according to lifetime. For a constructor, it asks the engine for the call
 * sites of the parameters' services, and the engine is handed the same chain, so the examination
 * runs depth-first through the dependencies. The chain holds the types still under examination,
 * and meeting one of them again is reported as a cycle. Only types are examined here; no service
 * instance is made.
 */
using System.Reflection;
using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.Ioc.Resolution;

/// <summary>Works out, once for each service, how it is made.</summary>
internal sealed class CallSiteFactory
{
    /// <summary>
    /// Tries a ready instance, then a factory, then a constructor. Only the constructor path uses
    /// the chain, so what a factory asks of its provider is not examined for cycles here.
    /// </summary>
    public ICallSite CreateCallSite(ServiceEntity entity, ServiceProviderEngineScope scope, CallSiteChain? chain)
    {
        if (entity.ImplementationInstance is { } instance)
            return new ConstantCallSite(instance);
        if (entity.ImplementationFactory is { } factory)
            return ApplyLifetime(new FactoryCallSite(factory), entity.ImplementationType, entity.Lifetime);
        if (entity.ImplementationType is { } type)
            return ApplyLifetime(CreateConstructorCallSite(type, scope, chain), type, entity.Lifetime);
        throw new InvalidOperationException("Invalid service descriptor.");
    }

    /// <summary>
    /// A constant is returned unwrapped, whatever the lifetime, because its instance exists
    /// already. Singleton and scoped call sites take the key under which their instance is kept; a
    /// transient one has nothing to keep.
    /// </summary>
    public static ICallSite ApplyLifetime(ICallSite callSite, object cacheKey, ServiceLifetime descriptorLifetime) =>
        callSite is ConstantCallSite
            ? callSite
            : descriptorLifetime switch
            {
                ServiceLifetime.Singleton => new SingletonCallSite(callSite, cacheKey),
                ServiceLifetime.Scoped => new ScopedCallSite(callSite, cacheKey),
                ServiceLifetime.Transient => new TransientCallSite(callSite),
                _ => throw new ArgumentOutOfRangeException(nameof(descriptorLifetime)),
            };

    /// <summary>Chooses the longest usable constructor, which must take all that any other usable one takes.</summary>
    public ICallSite CreateConstructorCallSite(
        Type implementationType,
        ServiceProviderEngineScope scope,
        CallSiteChain? chain
    )
    {
        // Finds public instance constructors only, so an interface, or a class whose constructors
        // are all non-public, falls into the empty case.
        var constructors = implementationType.GetConstructors();
        switch (constructors)
        {
            case []:
                throw new InvalidOperationException(
                    $"A suitable constructor for type '{implementationType.DisplayName}' could not be located. "
                        + "Ensure the type is concrete and services are registered for all parameters of a public constructor."
                );
            // With no parameters there is nothing to examine and no cycle to close, so the chain
            // is left alone.
            case [var only] when only.GetParameters().Length == 0:
                return new ActivatorCallSite(implementationType);
        }

        // A null chain marks the start of a creation; nested calls bring theirs along.
        chain ??= new CallSiteChain();
        chain.Add(implementationType);
        var requireServiceExistence = !scope.Engine.Options.AllowToInjectDefaults;
        ConstructorInfo? chosen = null;
        Type[]? chosenTypes = null;
        // Longest first, so the first usable constructor is chosen and the later ones are only
        // checked against it. With (A, B) chosen, a usable (A) or () passes, but a usable (C) is
        // ambiguous and throws. The shorter ones are examined even after a choice, so a cycle
        // through their parameters is reported too.
        foreach (var candidate in constructors.OrderByDescending(it => it.GetParameters().Length))
        {
            if (GetServiceTypes(candidate.GetParameters(), scope, chain, requireServiceExistence) is not { } types)
                continue;
            if (chosenTypes is null)
                (chosen, chosenTypes) = (candidate, types);
            else if (types.Except(chosenTypes).Any())
            {
                throw new InvalidOperationException(
                    $"Unable to activate type '{implementationType.DisplayName}'. The following constructors are ambiguous:\n{chosen}\n{candidate}"
                );
            }
        }

        // Reached only when services must exist and each constructor lacks one; with
        // AllowToInjectDefaults no constructor is turned down.
        if (chosen is null || chosenTypes is null)
        {
            throw new InvalidOperationException(
                $"No constructor for type '{implementationType.DisplayName}' can be instantiated "
                    + "using services from the service container and default values."
            );
        }
        // The chain must hold only the types on the current path. If A needs B and C, and both
        // need D, then D left behind after B would look like a cycle when examined again for C.
        chain.Remove(implementationType);
        return new ConstructorCallSite(chosen, chosenTypes);
    }

    /// <summary>
    /// The parameters' types, or none when a service is missing and must exist. Every parameter's providers get their
    /// call sites on the way, which is what uncovers a cycle.
    /// </summary>
    private static Type[]? GetServiceTypes(
        ParameterInfo[] parameters,
        ServiceProviderEngineScope scope,
        CallSiteChain chain,
        bool requireServiceExistence
    )
    {
        var types = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            types[i] = parameters[i].ParameterType;
            // HasService comes first because it also creates the call sites. With the operands
            // swapped, allowing defaults would skip that work and the cycle check with it.
            if (!HasService(types[i], scope, chain) && requireServiceExistence)
                return null;
        }
        return types;
    }

    private static bool HasService(Type type, ServiceProviderEngineScope scope, CallSiteChain chain)
    {
        var engine = scope.Engine;
        // When several services share an abstraction, the last in the list stands for a single
        // parameter, so only its call site is needed. The returned call site is dropped; the call
        // is made for its examination of the dependencies.
        if (engine.BoundTo(type).Entities is [.., var last])
        {
            engine.GetServiceCallSite(last, scope, chain);
            return true;
        }
        // A collection type with no binding of its own counts as present when its element type has
        // at least one service. With none it counts as missing, which rules the constructor out
        // unless defaults are allowed.
        if (
            !ServiceProviderUtilities.IsServiceCollectionType(type, out var elementType)
            || engine.BoundTo(elementType).Entities is not [_, ..] entities
        )
            return false;
        // A collection takes in all the element's services, so each one is examined, not just the
        // last.
        foreach (var entity in entities)
            engine.GetServiceCallSite(entity, scope, chain);
        return true;
    }
}
