/*
 * Gives static access to one shared service container, both for looking services up and for
 * registering them. The properties and GetService read from the container, while the Create
 * methods build descriptors for it. Registration takes two steps: CreateService yields a
 * descriptor bound to an interface, and a lifetime call such as AsSingleton applies it. The void
 * helpers do both at once. The static constructor also hands this container to the match code, so
 * both sides share one set of services.
 */
using Korvane.Game.Ads.Consent;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Ioc.Descriptors;
using Korvane.Game.Framework.Popups;
using Korvane.Game.Framework.Privacy;
using Korvane.Game.Framework.Statistics;
using Korvane.Game.Online.Analytics.Dispatch;
using Korvane.Game.Online.Analytics.Sampling;
using Korvane.Game.Online.Notifications;

namespace Korvane.Game.Framework;

/// <summary>The registry of all services, over the one global container. A service not yet started is null.</summary>
public static class Services
{
    /// <summary>
    /// Static initializers run before the body of the static constructor, so the container already
    /// exists when the MatchRegistry is built over it.
    /// </summary>
    public static IServiceContainer Container { get; } = new ServiceContainer();

    // A battle finds what it needs through the same container, before any service can be registered in it.
    static Services() => MatchServices.Registry = new MatchRegistry(Container);

    /// <summary>
    /// The first non-null result is kept in the backing field. Until then each read asks the
    /// container again, so reading too early does no lasting harm. Once kept, the result stays,
    /// even if another service is registered for the interface later. The properties below work the
    /// same way.
    /// </summary>
    public static IAdvertisingManager? AdvertisingManager => field ??= GetService<IAdvertisingManager>();

    /// <summary>
    /// Looks up the framework's interface, not the one of the same name in Data.Sound that it
    /// extends.
    /// </summary>
    public static Sound.ISoundManager? SoundManager => field ??= GetService<Sound.ISoundManager>();

    public static IAbTestService? AbTestService => field ??= GetService<IAbTestService>();

    public static IAdvertisingManagerSettings? AdvertisingManagerSettings =>
        field ??= GetService<IAdvertisingManagerSettings>();

    public static IAtTrackingManager? AtTrackingManager => field ??= GetService<IAtTrackingManager>();

    public static IAnalyticsManager? AnalyticsManager => field ??= GetService<IAnalyticsManager>();

    public static IAnalyticsManagerSettings? AnalyticsManagerSettings =>
        field ??= GetService<IAnalyticsManagerSettings>();

    public static IAnalyticsProcessor? AnalyticsProcessor => field ??= GetService<IAnalyticsProcessor>();

    public static IPrivacyManager? PrivacyManager => field ??= GetService<IPrivacyManager>();

    public static IStatisticsManager? StatisticsManager => field ??= GetService<IStatisticsManager>();

    public static INotificationManager? NotificationManager => field ??= GetService<INotificationManager>();

    public static ISystemPopupService? SystemPopupService => field ??= GetService<ISystemPopupService>();

    public static IEventsSamplingService? EventsSamplingService => field ??= GetService<IEventsSamplingService>();

    /// <summary>
    /// Asks the container on each call, without the caching of the properties above, and may return
    /// null.
    /// </summary>
    public static T? GetService<T>()
        where T : class => Container.GetService<T>();

    /// <summary>
    /// The result is typed as never null, for callers that cannot go on without the service.
    /// </summary>
    public static T GetRequiredService<T>()
        where T : class => Container.GetRequiredService<T>();

    /// <summary>A descriptor that registers nothing until it is applied.</summary>
    public static ServiceFluentDescriptor<TService> CreateService<TInterface, TService>()
        where TService : class, TInterface => Container.CreateService<TService>().BindTo<TInterface>();

    /// <inheritdoc cref="CreateService{TInterface, TService}()"/>
    public static ServiceFluentDescriptor<TService> CreateService<TInterface, TService>(TService instance)
        where TService : class, TInterface => CreateService<TInterface, TService>().SetImplementationInstance(instance);

    /// <summary>None when the instance is not a <typeparamref name="TService"/>.</summary>
    public static ServiceFluentDescriptor<TService>? CreateService<TInterface, TService>(TInterface instance)
        where TService : class, TInterface =>
        instance is TService service ? CreateService<TInterface, TService>(service) : null;

    /// <summary>
    /// The descriptor is applied at once and not returned, so a service that needs further settings
    /// must go through CreateService.
    /// </summary>
    public static void CreateServiceScoped<TInterface, TService>()
        where TService : class, TInterface => CreateService<TInterface, TService>().AsScoped();

    public static void CreateServiceSingleton<TInterface, TService>()
        where TService : class, TInterface => CreateService<TInterface, TService>().AsSingleton();

    /// <summary>
    /// Overload resolution picks this one when the argument's static type is TService. A variable
    /// typed as TInterface goes to the overload below, which checks the actual type at run time.
    /// </summary>
    public static void CreateServiceSingleton<TInterface, TService>(TService instance)
        where TService : class, TInterface => CreateService<TInterface, TService>(instance).AsSingleton();

    /// <summary>Does nothing when the instance is not a <typeparamref name="TService"/>.</summary>
    public static void CreateServiceSingleton<TInterface, TService>(TInterface instance)
        where TService : class, TInterface => CreateService<TInterface, TService>(instance)?.AsSingleton();

    /// <inheritdoc cref="CreateService{TInterface, TService}()"/>
    public static EngineFluentDescriptor<T> CreateEngineService<T>()
        where T : EngineObject => Container.CreateEngineService<T>();

    /// <inheritdoc cref="CreateService{TInterface, TService}()"/>
    public static EngineFluentDescriptor<TService> CreateEngineService<TInterface, TService>(TService instance)
        where TService : EngineObject, TInterface =>
        CreateEngineService<TService>()
            .BindTo<TInterface>()
            .SetInstantiateOnDemand(false)
            .SetImplementationInstance(instance)
            .SetUseInstance();
}
