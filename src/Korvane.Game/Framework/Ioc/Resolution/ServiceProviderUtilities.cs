using System.Diagnostics.CodeAnalysis;

namespace Korvane.Game.Framework.Ioc.Resolution;

/// <summary>What the container recognises in a requested type.</summary>
internal static class ServiceProviderUtilities
{
    private static readonly Type[] CollectionTypes =
    [
        typeof(IReadOnlyList<>),
        typeof(IReadOnlyCollection<>),
        typeof(IEnumerable<>),
    ];

    /// <summary>True for a read-only list, a read-only collection or a sequence of one element type.</summary>
    public static bool IsServiceCollectionType(Type type) => IsServiceCollectionType(type, out _);

    public static bool IsServiceCollectionType(Type type, [NotNullWhen(true)] out Type? elementType)
    {
        elementType =
            type.IsConstructedGenericType && CollectionTypes.Contains(type.GetGenericTypeDefinition())
                ? type.GenericTypeArguments[0]
                : null;
        return elementType is not null;
    }
}
