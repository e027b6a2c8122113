using Korvane.Engine.Assets;
using Korvane.Game.Foundation.Singletons;

namespace Korvane.Game.Framework.Startup;

/// <summary>The services to start, listed as data.</summary>
public sealed class InitializationQueueConfiguration : AssetSingleton<InitializationQueueConfiguration>
{
    public List<ServiceBinding> ServiceBindings { get; } = [];

    public ServiceBinding? GetBinding(Type type) =>
        ServiceBindings.Find(binding => binding.ServiceClass == type.AssemblyQualifiedName);

    /// <summary>Replaces the type's binding where it stands, or appends one.</summary>
    public void AddBinding(Type type, Template? template = null, DataAsset? asset = null)
    {
        var binding = new ServiceBinding(type.AssemblyQualifiedName!, template, asset);
        if (GetBinding(type) is { } old)
            ServiceBindings[ServiceBindings.IndexOf(old)] = binding;
        else
            ServiceBindings.Add(binding);
    }

    public void RemoveBinding(Type type)
    {
        if (GetBinding(type) is { } binding)
            ServiceBindings.Remove(binding);
    }

    /// <summary>One service, by its assembly-qualified class name.</summary>
    public sealed record ServiceBinding(
        string ServiceClass,
        Template? ServiceTemplate = null,
        DataAsset? ServiceAsset = null
    );
}
