/*
 * Caches the objects of one scope and disposes them with it. Lookups go to the engine along with
 * this scope, and the resolver comes back to GetOrCreate for cached services or to
 * CaptureDisposable for transient ones.
 */
using Korvane.Game.Framework.Ioc.Resolution;

namespace Korvane.Game.Framework.Ioc;

/// <summary>The instances made in one scope.</summary>
internal sealed class ServiceProviderEngineScope(ServiceProviderEngine engine) : IServiceScope
{
    /// <summary>
    /// Guards the cache and the stack. Making a service may resolve others here on the same thread,
    /// which relies on the lock being re-entrant.
    /// </summary>
    private readonly Lock gate = new();

    /// <summary>
    /// A stack, so that an object is disposed before the dependencies that were captured while it
    /// was being made.
    /// </summary>
    private readonly Stack<IDisposable> disposables = new();
    private volatile bool isDisposed;

    public ServiceProviderEngine Engine => engine;

    /// <summary>The instances made here, by implementation type.</summary>
    public Dictionary<object, object?> ResolvedServices { get; } = [];

    public IServiceContainer ServiceContainer => engine;

    public object? GetService(Type serviceType) =>
        isDisposed ? throw new ObjectDisposedException(nameof(IServiceProvider)) : engine.GetService(serviceType, this);

    /// <summary>The lock is held while the service is made, so it is made only once.</summary>
    public object? GetOrCreate(object cacheKey, Func<object?> create)
    {
        lock (gate)
        {
            // A null result is stored too and not made again; if create throws, nothing is stored.
            if (!ResolvedServices.TryGetValue(cacheKey, out var service))
                ResolvedServices[cacheKey] = service = CaptureDisposable(create());
            return service;
        }
    }

    public object? CaptureDisposable(object? service)
    {
        if (service is IDisposable disposable && disposable != this)
        {
            lock (gate)
                disposables.Push(disposable);
        }
        return service;
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (isDisposed)
                return;
            // Set before the loop, so a service that disposes this scope in turn returns at once.
            isDisposed = true;
            while (disposables.TryPop(out var disposable))
                disposable.Dispose();
            ResolvedServices.Clear();
        }
    }
}
