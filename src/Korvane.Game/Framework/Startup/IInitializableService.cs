using Korvane.Game.Framework.Ioc;

namespace Korvane.Game.Framework.Startup;

/// <summary>A service with work to do before the next one in the start-up queue may begin.</summary>
public interface IInitializableService
{
    /// <summary>
    /// Calls exactly one of the callbacks, now or later, on the main thread. The rest of the start-up runs inside
    /// that call, so never make it within a try block.
    /// </summary>
    void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    );
}

/// <summary>How a start ended. Of those given to an error callback, only <see cref="Warning"/> lets the queue go on.</summary>
public enum InitializationStatus
{
    None,
    Success,
    Failed,
    Warning,
}
