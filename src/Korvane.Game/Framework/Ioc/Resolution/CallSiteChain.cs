using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.Ioc.Resolution;

/// <summary>The types whose constructors are being examined, outermost first.</summary>
internal sealed class CallSiteChain
{
    private readonly List<Type> services = [];

    public void Add(Type implementationType)
    {
        if (services.Contains(implementationType))
            throw new InvalidOperationException(CreateCircularDependencyExceptionMessage(implementationType));
        services.Add(implementationType);
    }

    public void Remove(Type implementationType) => services.Remove(implementationType);

    private string CreateCircularDependencyExceptionMessage(Type type) =>
        $"A circular dependency was detected for the service of type '{type.DisplayName}'.\n"
        + string.Join(" ->\n", services.Append(type).Select(link => link.DisplayName));
}
