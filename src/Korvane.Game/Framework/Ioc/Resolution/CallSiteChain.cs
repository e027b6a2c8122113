using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.Ioc.Resolution;

/// <summary>The types whose constructors are being examined in one creation, with the order in which they came.</summary>
internal sealed class CallSiteChain
{
    private readonly Dictionary<Type, int> services = [];
    private int order;

    /// <exception cref="InvalidOperationException">The type is already being made: a cycle.</exception>
    public void Add(Type implementationType)
    {
        if (services.ContainsKey(implementationType))
            throw new InvalidOperationException(CreateCircularDependencyExceptionMessage(implementationType));
        services[implementationType] = order++;
    }

    public bool Remove(Type implementationType) => services.Remove(implementationType);

    private string CreateCircularDependencyExceptionMessage(Type type) =>
        $"A circular dependency was detected for the service of type '{type.DisplayName}'.\n"
        + string.Concat(services.OrderBy(it => it.Value).Select(it => it.Key.DisplayName + " ->\n"))
        + type.DisplayName;
}
