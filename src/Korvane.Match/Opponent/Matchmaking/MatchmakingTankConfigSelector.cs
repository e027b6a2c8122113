using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Opponent.Matchmaking;

/// <summary>Picks the kind of tank that an opponent drives.</summary>
public static class MatchmakingTankConfigSelector
{
    /// <summary>When no tank suits, any that the player owns will do.</summary>
    public static TankConfig GetRandomTankConfig(
        ITanksService tanksService,
        Func<TankConfig, bool> predicate,
        MatchmakingLogger? logger = null
    )
    {
        var matching = tanksService.GetAllTankConfigs(exceptDebug: true).Where(predicate).ToList();
        if (matching.RandomObject() is { } match)
        {
            logger?.LogMessage($"Found {matching.Count} matching tank configs. Picking up random: {match.Id}");
            return match;
        }

        var owned = tanksService.GetAllUnlockedTankConfigs(exceptDebug: true).RandomObject().Required();
        logger?.LogMessage($"Couldn't find matching tank config, picking up first unlocked: {owned.Id}");
        return owned;
    }
}
