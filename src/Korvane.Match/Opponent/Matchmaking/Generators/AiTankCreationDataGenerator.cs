/*
 * Chooses one of three generators by the current battle number and passes the request on to it.
 * The choice is made anew on each call, so it follows the number in the statistics.
 */
namespace Korvane.Game.Opponent.Matchmaking.Generators;

/// <summary>The computer's side: a fixed opponent, a gentle one or an even match, by the battle's number.</summary>
public sealed class AiTankCreationDataGenerator(MatchmakingContext context) : ITankCreationDataGenerator
{
    public TankCreationData GenerateData() => GetDataGenerator().GenerateData();

    private ITankCreationDataGenerator GetDataGenerator()
    {
        // Tested first, so a fixed opponent wins even within the intro battles.
        if (ShouldUseOverride(context.CurrentBattleNumber))
            return new LevelOverrideAiTankCreationDataDataGenerator(context);
        return ShouldUseIntroPresetMode(context.CurrentBattleNumber)
            ? new IntroAiTankCreationDataGenerator(context)
            : new NormalAiTankCreationDataGenerator(context);
    }

    private bool ShouldUseOverride(int currentBattleNumber) =>
        context.Balance.MatchmakingLevelOverridesContainer.OverrideExists(currentBattleNumber);

    /// <summary>
    /// The limit is inclusive: with a count of 5, battle 5 is still an intro and battle 6 is not.
    /// </summary>
    private bool ShouldUseIntroPresetMode(int currentBattleNumber) =>
        currentBattleNumber <= context.Config.IntroBattlesCount;
}
