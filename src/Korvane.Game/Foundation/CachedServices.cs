using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Music;
using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Statistics;

namespace Korvane.Game.Foundation;

/// <summary>The game's services, each looked up until it is found and held from then on.</summary>
/// <remarks>An accessor gives null until the start-up queue has registered its service.</remarks>
public static class CachedServices
{
    public static IMusicManager MusicManager => field ??= Find<IMusicManager>();

    public static ISoundManager SoundManager => field ??= Find<ISoundManager>();

    public static ITapticService TapticService => field ??= Find<ITapticService>();

    public static ILocalizationService Localization => field ??= Find<ILocalizationService>();

    public static IStatisticsManager StatisticsManager => field ??= Find<IStatisticsManager>();

    public static IUpdaterService Updater => field ??= Find<IUpdaterService>();

    // Only code that runs during start-up can see a null, so the rest of the game is spared the checks.
    private static T Find<T>()
        where T : class => Services.GetService<T>()!;
}
