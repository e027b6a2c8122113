using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Ads.Contracts;

/// <summary>One network-facing source of ads. Its modules are used only once it has reported a successful start.</summary>
public interface IAdvertisingService : IInitializable
{
    /// <summary>The ad manager ignores a service that answers false.</summary>
    bool IsSupportedByCurrentPlatform { get; }

    /// <summary>The prefix of its analytics events.</summary>
    string ServiceName { get; }

    /// <summary>Complete before the ad manager starts. Of two modules of one kind the first is used.</summary>
    IReadOnlyList<IEventAds> SupportedAdsModules { get; }
}

/// <summary>A module that makes its first load by itself, when its service has started.</summary>
public interface IAdsInitializer
{
    void Initialize();
}

/// <summary>A controller's record of one started service and its module of the controller's kind.</summary>
public sealed class AdvertisingServiceInfo<T>(IAdvertisingService advertisingService, T controlledElement)
    where T : EventAdsImplementor
{
    public IAdvertisingService AdvertisingService => advertisingService;

    public T ControlledElement => controlledElement;

    /// <summary>The ad identifier of the module's latest successful load.</summary>
    public string UnitId { get; set; } = "";
}
