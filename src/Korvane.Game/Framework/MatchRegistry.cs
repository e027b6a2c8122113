using Korvane.Game.Battle.Level;
using Korvane.Game.Data.Saves;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Menus.Experience;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Opponent.Matchmaking;

namespace Korvane.Game.Framework;

/// <summary>
/// The registry as a battle sees it: a service by its own interface, and for each interface that a battle declares
/// for what it asks of the application, the application's service that extends it.
/// </summary>
public sealed class MatchRegistry(IServiceContainer container) : IServiceProvider
{
    private static readonly Dictionary<Type, Type> Extended = new()
    {
        [typeof(IMatchPrefs)] = typeof(IPlayerPrefsService),
        [typeof(IPlayerRank)] = typeof(IProgressionService),
        [typeof(IProgressionRecorder)] = typeof(IExperienceBonusService),
        [typeof(ITutorialBattle)] = typeof(ITutorialService),
    };

    public object? GetService(Type serviceType) =>
        container.GetService(Extended.GetValueOrDefault(serviceType, serviceType));
}
