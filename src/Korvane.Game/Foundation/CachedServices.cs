/*
 * Gives static code one place to reach the running game's services without being handed them.
 * Accessors come in two kinds: some ask the service registry through Find and keep the answer in a
 * backing field of their own, the others pass each read on to MatchServices and keep nothing here.
 * Nothing clears a filled field, so a service registered later in place of a held one would not be
 * seen through it. Start-up order therefore matters: a service has to be registered before code
 * that uses its accessor's result.
 */
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Loading;
using Korvane.Game.Data.Music;
using Korvane.Game.Data.Particles;
using Korvane.Game.Data.Pausing;
using Korvane.Game.Data.Power;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Sound;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Touches;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Statistics;
using Korvane.Game.Menus.AdRewards;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Menus.Experience;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui.Fading;
using Korvane.Game.Ui.Manager;

namespace Korvane.Game.Foundation;

/// <summary>The game's services, each looked up until it is found and held from then on.</summary>
/// <remarks>
/// An accessor gives null until the start-up queue has registered its service. A service that a battle uses too is
/// the one <see cref="MatchServices"/> holds.
/// </remarks>
public static class CachedServices
{
    /// <summary>
    /// The assignment happens only while the field is null, so a lookup that comes too early stores
    /// nothing lasting and the next read tries again. Once a lookup succeeds, later reads return
    /// the same instance without touching the registry.
    /// </summary>
    public static IDataCollectorService DataCollectorService => field ??= Find<IDataCollectorService>();

    public static ILevelManager LevelManager => field ??= Find<ILevelManager>();

    public static IAdsPopupService AdsPopupService => field ??= Find<IAdsPopupService>();

    public static IAssetsLoader AssetsLoader => field ??= Find<IAssetsLoader>();

    public static IChestService ChestService => field ??= Find<IChestService>();

    public static IContentService Content => field ??= Find<IContentService>();

    public static ICrossFadeService CrossFade => field ??= Find<ICrossFadeService>();

    public static ICrossSceneUIService CrossSceneUI => field ??= Find<ICrossSceneUIService>();

    public static ICustomAnalyticsService CustomAnalyticsService => field ??= Find<ICustomAnalyticsService>();

    public static IExperienceBonusService ExperienceBonusService => field ??= Find<IExperienceBonusService>();

    /// <summary>
    /// Read through on each call, with no field here, so that menus and battles share the one
    /// instance; caching it here would add a second copy that could drift from the one
    /// MatchServices gives.
    /// </summary>
    public static IExternalGameSettingsService ExternalGameSettingsService => MatchServices.ExternalGameSettingsService;

    public static IGameService Game => field ??= Find<IGameService>();

    public static ILocalizationService Localization => field ??= Find<ILocalizationService>();

    public static IMusicManager MusicManager => field ??= Find<IMusicManager>();

    public static IParticleSystemsManager ParticleSystemsManager => MatchServices.ParticleSystemsManager;

    public static IPlayerPrefsService PlayerPrefs => field ??= Find<IPlayerPrefsService>();

    public static IPowerService PowerService => MatchServices.PowerService;

    public static IProgressionService ProgressionService => field ??= Find<IProgressionService>();

    public static IScenesLoader ScenesLoader => field ??= Find<IScenesLoader>();

    public static ISoundManager SoundManager => MatchServices.SoundManager;

    public static IStatisticsManager StatisticsManager => field ??= Find<IStatisticsManager>();

    /// <summary>
    /// Comes from MatchServices, while TanksUpgrade below is looked up and held here, so the two
    /// can become available at different moments.
    /// </summary>
    public static ITanksService Tanks => MatchServices.Tanks;

    public static ITanksUpgradeService TanksUpgrade => field ??= Find<ITanksUpgradeService>();

    public static ITapticService TapticService => MatchServices.TapticService;

    public static ITouchService TouchService => MatchServices.TouchService;

    /// <summary>
    /// The tutorial walk states read this through a property on each use rather than storing it, so
    /// they need no service when they are constructed.
    /// </summary>
    public static ITutorialService TutorialService => field ??= Find<ITutorialService>();

    public static IUiManager UiManager => field ??= Find<IUiManager>();

    public static IUpdaterService Updater => MatchServices.Updater;

    public static IWeaponsService Weapons => MatchServices.Weapons;

    public static IWeaponsUpgradeService WeaponsUpgrade => field ??= Find<IWeaponsUpgradeService>();

    // Only code that runs during start-up can see a null, so the rest of the game is spared the checks.
    private static T Find<T>()
        where T : class => Services.GetService<T>()!;
}
