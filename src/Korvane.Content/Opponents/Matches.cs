/*
 * Sets out how rank, streaks, win rate and the first battles shift the opponent, and gives the
 * table to a MatchmakingManager on a child of the level. An entry pairs a change of power with a
 * change of AI levels; Impact makes the plain ones, and ByStreak numbers them. The manager also
 * puts the player on the left and the computer on the right.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Opponent.Matchmaking;

namespace Korvane.Content.Opponents;

/// <summary>Whom the player meets: opponents sharpen with rank and with success, and ease off after a run of losses.</summary>
public static class Matches
{
    /// <summary>
    /// The rows for ranks 0 to 7 are computed: rank 3 gets 0.03 of power and 5 AI levels, rank 7
    /// gets 0.07 and 9.
    /// </summary>
    public static readonly MatchmakingConfig Config = new()
    {
        Name = "Opponents/matchmaking",
        BasePresetsRange = new(0.9f, 1.05f),
        RanksImpact =
        [
            .. Enumerable.Range(0, 8).Select(rank => new ImpactDataByRank(rank, Impact(0.01f * rank, 2 + rank))),
        ],
        WinStreaksImpact = ByStreak(
            Impact(0, 0),
            Impact(0, 0),
            Impact(0.02f, 1),
            Impact(0.04f, 2),
            Impact(0.07f, 3),
            Impact(0.1f, 4)
        ),
        LoseStreaksImpact = ByStreak(Impact(0, 0), Impact(-0.04f, -1), Impact(-0.1f, -3), Impact(-0.16f, -5)),
        WinRatesImpact =
        [
            new(new(0, 0.4f), Impact(-0.06f, -2)),
            new(new(0.4f, 0.55f), Impact(-0.02f, -1)),
            new(new(0.55f, 0.8f), Impact(0, 0)),
            new(new(0.8f, 1), Impact(0.02f, 1)),
        ],
        IntroBattlePresetsImpact =
        [
            new(new(1, 5), new(new(0.65f, 0.8f), AiLevelImpact: 2)),
            new(new(6, 7), new(new(0.72f, 0.88f), AiLevelImpact: 3)),
            new(new(8, 9), new(new(0.8f, 0.95f), AiLevelImpact: 4)),
        ],
        AiLevelRange = new(1, Difficulties.Highest),
    };

    public static MatchmakingManager AddMatchmakingManager(this SceneObject level) =>
        level
            .AddChild("Matchmaking")
            .Add(
                new MatchmakingManager
                {
                    MatchmakingConfig = Config,
                    ActorsByTeam =
                    [
                        new(ActingTeam.Left, TankActorType.Player),
                        new(ActingTeam.Right, TankActorType.Ai),
                    ],
                }
            );

    /// <param name="power">A share of the player's power, by which the whole range moves.</param>
    private static ImpactData Impact(float power, int aiLevels) => new(MinMaxFloat.Exactly(power), aiLevels);

    /// <summary>
    /// The place in the list is the length of the streak, counted from 0, so the leading zero
    /// entries must stay: the fourth win entry, 0.04 and 2 levels, is for three wins in a row.
    /// </summary>
    private static ImpactDataByStreak[] ByStreak(params ImpactData[] impacts) =>
        [.. impacts.Select((impact, streak) => new ImpactDataByStreak(streak, impact))];
}
