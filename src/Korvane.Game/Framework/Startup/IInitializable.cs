namespace Korvane.Game.Framework.Startup;

/// <summary>A back-end that a <see cref="ServicesInitializer"/> starts along with others.</summary>
public interface IInitializable
{
    /// <summary>Raised when the start has ended, at once or later, on any thread.</summary>
    event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    /// <summary>Whether <see cref="Initialize"/> is to run on a worker thread.</summary>
    bool IsAsyncInitializationEnabled { get; }

    /// <summary>The part of a worker-thread start that must run on the calling thread.</summary>
    void PreInitialize();

    void SetUserConsent(bool isConsentAvailable);

    void Initialize();
}
