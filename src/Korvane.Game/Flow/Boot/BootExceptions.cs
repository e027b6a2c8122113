using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Flow.Boot;

/// <summary>The application or one of its modules is set up wrongly.</summary>
public sealed class ConfiguratorException(string message) : Exception(message);

/// <summary>The services could not be started.</summary>
public sealed class InitQueueException(string message) : Exception(message)
{
    public InitQueueException(object service, InitializationStatus status)
        : this($"Service {service} initialization failed with status {status}") { }
}
