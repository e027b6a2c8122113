using Korvane.Game.Battle.Level;
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Particles;
using Korvane.Game.Data.Power;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Sound;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Foundation.Touches;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Opponent.Matchmaking;

namespace Korvane.Game.Foundation;

/// <summary>The application's services that a battle uses, each looked up until it is found and held from then on.</summary>
/// <remarks>
/// The application hands over its registry as it makes it, and answers there for the interfaces declared here. An
/// accessor gives null until the service is registered.
/// </remarks>
public static class MatchServices
{
    /// <summary>Finds a service by the interface it is asked for, or gives none.</summary>
    public static IServiceProvider? Registry { private get; set; }

    public static IExternalGameSettingsService ExternalGameSettingsService =>
        field ??= Find<IExternalGameSettingsService>();

    public static IProgressionRecorder ExperienceBonusService => field ??= Find<IProgressionRecorder>();

    public static IParticleSystemsManager ParticleSystemsManager => field ??= Find<IParticleSystemsManager>();

    public static IMatchPrefs PlayerPrefs => field ??= Find<IMatchPrefs>();

    public static IPowerService PowerService => field ??= Find<IPowerService>();

    public static IPlayerRank ProgressionService => field ??= Find<IPlayerRank>();

    public static ISoundManager SoundManager => field ??= Find<ISoundManager>();

    public static ITanksService Tanks => field ??= Find<ITanksService>();

    public static ITapticService TapticService => field ??= Find<ITapticService>();

    public static ITouchService TouchService => field ??= Find<ITouchService>();

    public static ITutorialBattle TutorialService => field ??= Find<ITutorialBattle>();

    public static IUpdaterService Updater => field ??= Find<IUpdaterService>();

    public static IWeaponsService Weapons => field ??= Find<IWeaponsService>();

    // Only code that runs during start-up can see a null, so the rest of the match is spared the checks.
    private static T Find<T>()
        where T : class => (Registry?.GetService(typeof(T)) as T)!;
}
