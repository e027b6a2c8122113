namespace Korvane.Game.Framework.Ioc;

/// <summary>The dependency container.</summary>
public sealed class ServiceContainer(ServiceContainerOptions? options = null) : IServiceContainer
{
    private readonly ServiceProviderEngine engine = new(options ?? ServiceContainerOptions.Default);

    public int Count => engine.Count;

    public void AddService(IServiceDescriptor descriptor) => engine.AddService(descriptor);

    public bool RemoveService(IServiceDescriptor descriptor) => engine.RemoveService(descriptor);

    public object? GetService(Type serviceType) => engine.GetService(serviceType);

    public IServiceScope CreateScope() => engine.CreateScope();

    public void Dispose() => engine.Dispose();
}

/// <summary>How a container behaves.</summary>
public sealed record ServiceContainerOptions
{
    public static ServiceContainerOptions Default { get; } = new();

    public ServiceContainerMode Mode { get; init; }

    /// <summary>Whether a scope also disposes the transient services it resolved.</summary>
    public bool CaptureDisposableTransientServices { get; init; }

    /// <summary>Whether a constructor's parameter may be null for want of a service.</summary>
    public bool AllowToInjectDefaults { get; init; }
}

/// <summary>How a container resolves.</summary>
public enum ServiceContainerMode
{
    RuntimeMultiThread,
}
