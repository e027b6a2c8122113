using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Online.Analytics.Dispatch;

/// <summary>An analytics back-end.</summary>
public interface IAnalyticsService : IInitializable, IEventLogger, IUserPropertySetter
{
    bool IsAsyncWorkAvailable { get; }

    void SetDeviceId(string userId);
}

/// <summary>The back-ends, in the order they start.</summary>
public interface IAnalyticsManagerSettings
{
    IAnalyticsService[] Services { get; }
}

/// <inheritdoc cref="IAnalyticsManagerSettings"/>
public sealed record AnalyticsManagerSettings(params IAnalyticsService[] Services) : IAnalyticsManagerSettings;

/// <summary>Starts the back-ends, and hands each what sampling lets through.</summary>
public interface IAnalyticsProcessor : IEventLogger, ITypedEventLogger, IUserPropertySetter, ITypedUserPropertySetter
{
    event Action<InitializationStatus>? OnInitialized;

    void Initialize(IAnalyticsService[] services);

    T? GetService<T>()
        where T : class, IAnalyticsService;
}
