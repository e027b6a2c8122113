namespace Korvane.Game.Framework.Ioc;

/// <summary>Keeps services by the abstractions they are bound to. Any thread may use it.</summary>
public interface IServiceContainer : IServiceProvider, IServiceScopeFactory, IDisposable
{
    /// <summary>Includes the container's three registrations of itself.</summary>
    int Count { get; }

    /// <exception cref="InvalidOperationException">Its type is there already, or a binding is refused. Nothing changes.</exception>
    void AddService(IServiceDescriptor descriptor);

    /// <summary>False unless the descriptor matches the registration in every value.</summary>
    bool RemoveService(IServiceDescriptor descriptor);
}

/// <summary>Holds one instance of each scoped service, and disposes them when it is disposed.</summary>
public interface IServiceScope : IServiceProvider, IDisposable
{
    IServiceContainer ServiceContainer { get; }
}

/// <summary>Opens scopes.</summary>
public interface IServiceScopeFactory
{
    IServiceScope CreateScope();
}
