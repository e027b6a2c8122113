/*
 * Fills the shared InitializationQueue with the application's services and registers the settings
 * of the A/B test, analytics and advertising modules. LauncherState calls Configure on entering
 * and applies the queue only afterwards, so the settings are in place before the services start.
 * Each of those three groups puts its settings singleton into Services first and queues its
 * services after it. The A/B and advertising groups also share data objects, and through these the
 * test values reach the ads.
 */
using Korvane.Game.Ads.Consent;
using Korvane.Game.Ads.Inactivity;
using Korvane.Game.Ads.Manager;
using Korvane.Game.Ads.Mediation;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.State;
using Korvane.Game.Flow.AbTests;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Popups;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Framework.Statistics;
using Korvane.Game.Menus.AdRewards;
using Korvane.Game.Online.AbTests;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Online.Analytics.Collection;
using Korvane.Game.Online.Analytics.Dispatch;
using Korvane.Game.Online.Analytics.Sampling;
using Korvane.Game.Online.Identity;

namespace Korvane.Game.Flow.Boot;

/// <summary>Decides which services exist. Each declares its own place in the start-up; the order here only breaks ties.</summary>
public sealed class ApplicationConfigurator(ApplicationConfig appConfig)
{
    public ApplicationConfig AppConfig => appConfig;

    public bool IsConfigured { get; private set; }

    /// <summary>
    /// One queue for the whole process, while IsConfigured belongs to this object; a second
    /// configurator would add its services to the same queue.
    /// </summary>
    public InitializationQueue InitQueue => InitializationQueue.Instance;

    /// <summary>Made empty; the A/B test service fills the object that the mediation service reads.</summary>
    public MoPubAbTestKeysData MoPubAbTestKeysData { get; } = new();

    public void Configure()
    {
        // Stops a second pass, which would queue the same services again.
        if (IsConfigured)
            throw new InitQueueException("Initialization queue has already configured");

        // Asks for as many frames a second as the display refreshes: a 120 Hz screen gets a target
        // of 120.
        var display = World.Current.Display;
        display.TargetFrameRate = display.RefreshRate;

        AddCommonExternalServices(appConfig.ExternalServicesStorage);
        AddAbTestServices();
        AddAnalyticsServices();
        AddAdvertisingServices();
        AddExternalGameServices(appConfig.ExternalServicesStorage);
        AddCommonGameServices(appConfig.CommonGameServicesStorage);
        AddGameMechanicsServices(appConfig.GameMechanicsServicesStorage);
        // Set only after every group has been queued, so it stays false if a step above throws.
        IsConfigured = true;
    }

    private void AddCommonExternalServices(ExternalServicesStorage storage) =>
        InitQueue
            .AddService<AdvertisingIdentifierService>()
            .AddService(storage.PrivacyManagerTemplate)
            .AddService<AtTrackingManager>()
            .AddService<DataStateService>()
            .AddService(storage.SchedulerTemplate)
            .AddService<SystemPopupService>()
            .AddService<StatisticsManager>()
            .AddService(storage.LocalizationServiceTemplate);

    private void AddAdvertisingServices()
    {
        // Passes on the same keys record that AddAbTestServices lists as test data. With a new
        // one, the mediation service would hold keys that the A/B test service does not fill.
        var configurator = new AdvertisingConfigurator(MoPubAbTestKeysData);
        // Config throws until Configure has run, so this must precede the next line.
        configurator.Configure();
        Services.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(configurator.Config);
        InitQueue.AddService<AdvertisingManager>();
    }

    private void AddAbTestServices()
    {
        // The two arguments after the project name land between AbTestData.Instance and
        // AbTestRewardSettingsData.Instance, so they are looked up second and third.
        // AdvertisingAbTestData.Instance is the object whose flags the interstitial availability
        // callbacks read.
        Services.CreateServiceSingleton<IAbTestServiceSettings, AbTestServiceSettings>(
            new AbTestConfigurator(
                appConfig.AbTestProjectName,
                AdvertisingAbTestData.Instance,
                MoPubAbTestKeysData
            ).GetConfig()
        );
        InitQueue.AddService<SamplingService>().AddService<AbTestService>().AddService<RemoteAvailabilityService>();
    }

    private void AddAnalyticsServices()
    {
        Services.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(
            AnalyticsConfigurator.GetConfig()
        );
        InitQueue
            .AddService<AnalyticsManager>()
            .AddService<AnalyticsProcessor>()
            .AddService<DataCollectorService>()
            .AddService<CustomAnalyticsService>()
            .AddService<CustomAnalyticsProcessor>();
    }

    private void AddExternalGameServices(ExternalServicesStorage storage) =>
        InitQueue
            .AddService(storage.DummySoundManagerTemplate)
            .AddService(storage.SoundManagerTemplate)
            .AddService(storage.UiManagerTemplate)
            .AddService(storage.TutorialServiceTemplate);

    /// <summary>
    /// UpdaterService and InactivityAdsService are added by type, without a template.
    /// ApplicationManager feeds the updater its frames once the start-up is over.
    /// </summary>
    private void AddCommonGameServices(CommonGameServicesStorage storage) =>
        InitQueue
            .AddService<UpdaterService>()
            .AddService<InactivityAdsService>()
            .AddService(storage.TouchServiceTemplate)
            .AddService(storage.TapticServiceTemplate)
            .AddService(storage.ScenesLoaderTemplate)
            .AddService(storage.ParticleSystemsManagerTemplate)
            .AddService(storage.CrossSceneUIServiceTemplate)
            .AddService(storage.CrossFadeServiceTemplate)
            .AddService(storage.AssetsLoaderTemplate)
            .AddService(storage.MusicManagerTemplate);

    /// <summary>
    /// PlayerPrefsService and AdsPopupService are added by type and stand before and after the
    /// templated services, which come from the storage.
    /// </summary>
    private void AddGameMechanicsServices(GameMechanicsServicesStorage storage) =>
        InitQueue
            .AddService<PlayerPrefsService>()
            .AddService(storage.LevelManagerTemplate)
            .AddService(storage.GameServiceTemplate)
            .AddService(storage.ContentServiceTemplate)
            .AddService(storage.ExternalGameSettingsService)
            .AddService(storage.TanksServiceTemplate)
            .AddService(storage.WeaponsServiceTemplate)
            .AddService(storage.TanksUpgradeServiceTemplate)
            .AddService(storage.WeaponsUpgradeServiceTemplate)
            .AddService(storage.ChestServiceTemplate)
            .AddService(storage.ProgressionServiceTemplate)
            .AddService(storage.ExperienceBonusServiceTemplate)
            .AddService(storage.PowerService)
            .AddService<AdsPopupService>();
}
