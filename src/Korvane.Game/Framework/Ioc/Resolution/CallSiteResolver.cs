namespace Korvane.Game.Framework.Ioc.Resolution;

/// <summary>Answers a request for a type: with the service bound to it last, or with all services of a collection's element type.</summary>
internal static class CallSiteResolver
{
    private static readonly Type[] CollectionTypes =
    [
        typeof(IReadOnlyList<>),
        typeof(IReadOnlyCollection<>),
        typeof(IEnumerable<>),
    ];

    public static object? Resolve(Type serviceType, ServiceProviderEngineScope scope)
    {
        var engine = scope.Engine;
        if (
            engine.BoundTo(serviceType).Entities is [.., var last]
            && last.GetCallSite(engine).Resolve(scope) is { } exact
        )
            return exact;
        if (
            ElementTypeOf(serviceType) is not { } elementType
            || engine.BoundTo(elementType).Entities is not [_, ..] entities
        )
            return null;

        var services = Array.CreateInstance(elementType, entities.Length);
        for (var i = 0; i < entities.Length; i++)
            services.SetValue(entities[i].GetCallSite(engine).Resolve(scope), i);
        return services;
    }

    /// <summary>The services that a request for the type would resolve.</summary>
    public static IReadOnlyList<ServiceEntity> ProvidersOf(Type serviceType, ServiceProviderEngine engine)
    {
        if (engine.BoundTo(serviceType).Entities is [.., var last])
            return [last];
        return ElementTypeOf(serviceType) is { } elementType ? engine.BoundTo(elementType).Entities : [];
    }

    private static Type? ElementTypeOf(Type type) =>
        type.IsConstructedGenericType && CollectionTypes.Contains(type.GetGenericTypeDefinition())
            ? type.GenericTypeArguments[0]
            : null;
}
