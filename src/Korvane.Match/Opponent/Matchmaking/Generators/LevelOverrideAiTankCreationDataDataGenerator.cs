/*
 * Builds an opponent from the override stored for the current battle, with the first regular
 * preset as its base. Power, AI level and multipliers are taken as the override gives them,
 * without regard to the player's power or results. The tank is either named by the override or
 * drawn at random.
 */
using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Opponent.Matchmaking.Generators;

/// <summary>The opponent that the balance documents fix for this very battle.</summary>
public sealed class LevelOverrideAiTankCreationDataDataGenerator(MatchmakingContext context)
    : ITankCreationDataGenerator
{
    public TankCreationData GenerateData()
    {
        var battle = context.CurrentBattleNumber;
        context.Logger.LogMessage($"Current battle: {battle}. Using override mode");
        // AiTankCreationDataGenerator comes here after OverrideExists has confirmed an entry for
        // this battle.
        var opponent = context.Balance.MatchmakingLevelOverridesContainer.GetOverrideByLevel(battle);
        var weakest = context.PresetsRetriever.FirstPreset;

        var data = AiTankCreationData.For(
            GetTankConfig(opponent.OverrideTankId),
            weakest,
            opponent.Power,
            opponent.AiLevel
        );
        data.TankLevelMultiplier = opponent.LevelMultiplier;
        data.WeaponLevelMultipliers = opponent.WeaponLevelMultipliers;
        return data;
    }

    private TankConfig GetTankConfig(string? tankId)
    {
        // A null or empty id leaves the tank open: any type and rarity within the player's rank
        // may be drawn. A given id is looked up directly, with no rank check.
        if (string.IsNullOrEmpty(tankId))
        {
            context.Logger.LogMessage("Override id is empty, searching for random unlocked tank config");
            return MatchmakingTankConfigSelector.GetRandomTankConfig(
                context.Tanks,
                context.IsWithinRank,
                context.Logger
            );
        }
        context.Logger.LogMessage($"Using override tank id: {tankId}");
        return context.Tanks.GetConfig(tankId);
    }
}
