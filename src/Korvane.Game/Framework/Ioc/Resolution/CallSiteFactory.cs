using System.Reflection;
using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.Ioc.Resolution;

/// <summary>Works out, once for each service, how it is made.</summary>
internal static class CallSiteFactory
{
    public static ICallSite CreateCallSite(ServiceEntity entity, ServiceProviderEngine engine, CallSiteChain chain)
    {
        if (entity.ImplementationInstance is { } instance)
            return new ConstantCallSite(instance);
        ICallSite maker = entity.ImplementationFactory is { } factory
            ? new FactoryCallSite(factory)
            : CreateConstructorCallSite(entity.ImplementationType, engine, chain);
        return ApplyLifetime(maker, entity.ImplementationType, entity.Lifetime);
    }

    private static ICallSite ApplyLifetime(ICallSite callSite, object cacheKey, ServiceLifetime descriptorLifetime) =>
        descriptorLifetime switch
        {
            ServiceLifetime.Singleton => new SingletonCallSite(callSite, cacheKey),
            ServiceLifetime.Scoped => new ScopedCallSite(callSite, cacheKey),
            ServiceLifetime.Transient => new TransientCallSite(callSite),
            _ => throw new ArgumentOutOfRangeException(nameof(descriptorLifetime)),
        };

    /// <summary>Chooses the longest usable constructor, which must take all that any other usable one takes.</summary>
    private static ConstructorCallSite CreateConstructorCallSite(
        Type type,
        ServiceProviderEngine engine,
        CallSiteChain chain
    )
    {
        var constructors = type.GetConstructors();
        if (constructors.Length == 0)
        {
            throw new InvalidOperationException(
                $"A suitable constructor for type '{type.DisplayName}' could not be located. "
                    + "Ensure the type is concrete and services are registered for all parameters of a public constructor."
            );
        }

        chain.Add(type);
        ConstructorInfo? chosen = null;
        foreach (var candidate in constructors.OrderByDescending(it => it.GetParameters().Length))
        {
            if (!ParameterTypes(candidate).All(parameter => CanSupply(parameter, engine, chain)))
                continue;
            chosen ??= candidate;
            if (ParameterTypes(candidate).Except(ParameterTypes(chosen)).Any())
            {
                throw new InvalidOperationException(
                    $"Unable to activate type '{type.DisplayName}'. The following constructors are ambiguous:\n{chosen}\n{candidate}"
                );
            }
        }
        chain.Remove(type);

        return chosen is not null
            ? new ConstructorCallSite(chosen, ParameterTypes(chosen))
            : throw new InvalidOperationException(
                $"No constructor for type '{type.DisplayName}' can be instantiated "
                    + "using services from the service container and default values."
            );
    }

    /// <summary>Makes the providers' call sites on the way, which is what uncovers a cycle.</summary>
    private static bool CanSupply(Type parameterType, ServiceProviderEngine engine, CallSiteChain chain)
    {
        var providers = CallSiteResolver.ProvidersOf(parameterType, engine);
        foreach (var provider in providers)
            provider.GetCallSite(engine, chain);
        return providers.Count > 0 || engine.Options.AllowToInjectDefaults;
    }

    private static Type[] ParameterTypes(ConstructorInfo constructor) =>
        Array.ConvertAll(constructor.GetParameters(), parameter => parameter.ParameterType);
}
