/*
 * Holds, as one data asset, the A/B project name and the templates from which scene-object
 * services are queued. ApplicationManager receives the asset and passes it to
 * ApplicationConfigurator, which hands the three storages to the methods that queue their
 * services. A template here does nothing by itself: a new one also needs an AddService call there,
 * and services without a template are added there by type alone. Every member is required, so code
 * that builds one of these objects without setting them all does not compile.
 */
using Korvane.Engine.Assets;
using Korvane.Game.Ads.Consent;
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Loading;
using Korvane.Game.Data.Music;
using Korvane.Game.Data.Particles;
using Korvane.Game.Data.Pausing;
using Korvane.Game.Data.Power;
using Korvane.Game.Data.Sound;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Touches;
using Korvane.Game.Framework.Scheduling;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Menus.Experience;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Fading;
using Korvane.Game.Ui.Manager;

namespace Korvane.Game.Flow.Boot;

/// <summary>The templates of the services that are scene objects.</summary>
public sealed class ApplicationConfig : DataAsset
{
    /// <summary>
    /// Becomes ProjectName in the A/B test service's settings.
    /// </summary>
    public required string AbTestProjectName { get; init; }
    /// <summary>
    /// Read in two passes: the privacy manager, scheduler and localization templates are queued
    /// before the A/B, analytics and ad services, the sound, UI and tutorial templates after them.
    /// </summary>
    public required ExternalServicesStorage ExternalServicesStorage { get; init; }
    public required CommonGameServicesStorage CommonGameServicesStorage { get; init; }
    /// <summary>
    /// Its services are queued after those of the other two storages, behind PlayerPrefsService,
    /// which has no template.
    /// </summary>
    public required GameMechanicsServicesStorage GameMechanicsServicesStorage { get; init; }
}

/// <summary>The services that the framework's modules and the game share.</summary>
public sealed record ExternalServicesStorage
{
    public required Template<ZkPrivacyManager> PrivacyManagerTemplate { get; init; }
    /// <summary>
    /// Queued just before SoundManagerTemplate as a service of its own, not in place of it.
    /// </summary>
    public required Template<DummySoundManager> DummySoundManagerTemplate { get; init; }
    public required Template<SoundManager> SoundManagerTemplate { get; init; }
    public required Template<UiManager> UiManagerTemplate { get; init; }
    public required Template<TutorialService> TutorialServiceTemplate { get; init; }
    public required Template<Scheduler> SchedulerTemplate { get; init; }
    public required Template<LocalizationService> LocalizationServiceTemplate { get; init; }
}

/// <summary>The services that any game of this kind would have.</summary>
public sealed record CommonGameServicesStorage
{
    public required Template<TouchService> TouchServiceTemplate { get; init; }
    public required Template<TapticService> TapticServiceTemplate { get; init; }
    public required Template<ScenesLoader> ScenesLoaderTemplate { get; init; }
    public required Template<ParticleSystemsManager> ParticleSystemsManagerTemplate { get; init; }
    public required Template<CrossSceneUIService> CrossSceneUIServiceTemplate { get; init; }
    public required Template<CrossFadeService> CrossFadeServiceTemplate { get; init; }
    public required Template<AssetsLoader> AssetsLoaderTemplate { get; init; }
    public required Template<MusicManager> MusicManagerTemplate { get; init; }
}

/// <summary>The services that hold this game's rules.</summary>
public sealed record GameMechanicsServicesStorage
{
    public required Template<LevelManager> LevelManagerTemplate { get; init; }
    public required Template<GameService> GameServiceTemplate { get; init; }
    public required Template<TanksService> TanksServiceTemplate { get; init; }
    public required Template<TanksUpgradeService> TanksUpgradeServiceTemplate { get; init; }
    public required Template<WeaponsService> WeaponsServiceTemplate { get; init; }
    public required Template<WeaponsUpgradeService> WeaponsUpgradeServiceTemplate { get; init; }
    /// <summary>
    /// A template like its neighbours, despite the name; the configurator queues it after the
    /// content service and before the tanks service.
    /// </summary>
    public required Template<ExternalGameSettingsService> ExternalGameSettingsService { get; init; }
    public required Template<ContentService> ContentServiceTemplate { get; init; }
    public required Template<ChestService> ChestServiceTemplate { get; init; }
    public required Template<ProgressionService> ProgressionServiceTemplate { get; init; }
    public required Template<ExperienceBonusService> ExperienceBonusServiceTemplate { get; init; }
    /// <summary>
    /// Also a template; it is queued last of this storage, just before AdsPopupService.
    /// </summary>
    public required Template<PowerService> PowerService { get; init; }
}
