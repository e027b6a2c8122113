/*
 * Covers the choice of an opponent: finding presets by power, the course of a career, the answer
 * to wins and losses, and the developer overrides. Apart from the preset lookup, the tests start
 * the game data, write results with Record and then ask Match for the next pairing. Battles are
 * not played here; the statistics alone carry the history from one Match to the next. Order
 * matters, because a pairing reflects the results and overrides set before it.
 */
using Korvane.Content.Opponents;
using Korvane.Engine.Scenes;
using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Balance.Matchmaking;
using Korvane.Game.Data.Levels;
using Korvane.Game.DevTools;
using Korvane.Game.Foundation;
using Korvane.Game.Opponent.Matchmaking;

namespace Korvane.Game.Tests.Opponent;

public sealed class MatchmakingTests
{
    /// <summary>
    /// The presets are 50, 100, 150, 200 and 250, and both ends of a range count as inside. Nearest
    /// is not plain distance: 201 to 240 gives 250, although 200 is closer to the middle, 220.5. A
    /// reversed range holds no preset but still has a nearest one, 150.
    /// </summary>
    [Theory]
    [InlineData(100, 200, new[] { 100, 150, 200 }, 150)]
    [InlineData(201, 240, new int[0], 250)]
    [InlineData(0, 10, new int[0], 50)]
    [InlineData(900, 999, new int[0], 250)]
    [InlineData(200, 100, new int[0], 150)]
    public void Presets_are_found_by_power(int min, int max, int[] within, int nearest)
    {
        var retriever = new MatchmakingRetriever<MatchmakingPreset>([
            .. Enumerable.Range(1, 5).Select(i => new MatchmakingPreset(power: 50 * i)),
        ]);
        Assert.Equal(within, retriever.GetPresets(min, max).Select(preset => preset.Power));
        Assert.Equal(nearest, retriever.GetNearestPreset(min, max).Power);
    }

    [Fact]
    public void A_career_meets_fixed_opponents_then_scaled_ones_then_regular_ones() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var balance = CachedServices.ExternalGameSettingsService;
            for (var battle = 1; battle <= 30; battle++)
            {
                // The pairing is made before this round's result is recorded, so the loop counter
                // is the number of the coming battle.
                var (player, opponent) = Match();
                Assert.Equal(
                    (0.2f, TankDirection.Right, false),
                    (player.SpawnSplinePosition, player.SpawnDirection, player.CanUseLockedWeapons)
                );
                Assert.Equal(
                    (0.8f, TankDirection.Left, true),
                    (opponent.SpawnSplinePosition, opponent.SpawnDirection, opponent.CanUseLockedWeapons)
                );
                // Level multipliers apply during the intro battles and must be off from the first
                // battle after them.
                Assert.Equal(battle <= Matches.Config.IntroBattlesCount, opponent.UsesLevelMultipliers);
                Assert.InRange(opponent.Power, 0.4f * player.Power, 1.3f * player.Power);
                // Some battle numbers have a fixed tank in the balance data. For the rest the tank
                // is drawn, so the test can just bound the rank it requires.
                if (balance.MatchmakingLevelOverridesContainer.OverrideExists(battle))
                    Assert.Equal(
                        balance.MatchmakingLevelOverridesContainer.GetOverrideByLevel(battle).OverrideTankId,
                        opponent.TankId
                    );
                else
                    Assert.InRange(CachedServices.Tanks.GetConfig(opponent.TankId).MinRankForAvailability, 0, 1);
                // Wins and losses alternate, starting with a win, so that neither a long streak
                // nor a slump drives the difficulty.
                Record(battle % 2 == 0 ? LevelResultType.Fail : LevelResultType.Success);
            }
        });

    [Fact]
    public void Wins_sharpen_the_opponent_and_losses_blunt_it_down_to_the_lowest_level() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            Record(LevelResultType.Success, times: 12);
            // After twelve wins the exact difficulty is left open within a range, while twenty
            // losses must bring it to exactly 1, the floor.
            Assert.InRange(Match().Opponent.AiDifficulty, 6, Difficulties.Highest);
            Record(LevelResultType.Fail, times: 20);
            Assert.Equal(1, Match().Opponent.AiDifficulty);
        });

    [Fact]
    public void Cheats_change_the_opponent_and_its_weapons_follow_its_level_but_an_unknown_tank_is_ignored() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            // The usual opponent is noted before an override is set, as the unknown id has to lead
            // back to the same tank.
            var usual = Match().Opponent.TankId;
            OverrideDevContentProperties.RightTankId = "no_such_tank";
            Assert.Equal(usual, Match().Opponent.TankId);

            OverrideDevContentProperties.RightTankId = "zenith";
            OverrideDevContentProperties.RightTankUpgradesLevel = 7;
            OverrideDevContentProperties.RightAiDifficulty = 12;
            OverrideDevContentProperties.isPlayerControlledLeftTank = false;
            var (left, right) = Match();
            Assert.Equal(
                ("zenith", "zenith", 7, 12),
                (right.TankId, right.TankSkinId, right.TankLevel, right.AiDifficulty)
            );
            // No weapon level was overridden, so a 7 here must have come from the tank's upgrade
            // level.
            Assert.All(right.WeaponLevels, level => Assert.Equal(7, level));
            Assert.Equal(TankActorType.Ai, left.ActorType);
        });

    /// <summary>
    /// Writes results straight into the statistics for the tank the player currently uses, as if
    /// that many battles had been fought.
    /// </summary>
    private static void Record(LevelResultType result, int times = 1)
    {
        for (var i = 0; i < times; i++)
            CachedServices.PlayerPrefs.BattleStatistic.IncrementBattleStatistics(
                CachedServices.Tanks.CurrentPlayerTankId,
                result
            );
    }

    /// <summary>
    /// Builds a new manager on each call, so nothing is carried over inside it and the pairing
    /// depends on the shared services as they stand now. The spawn positions 0.2 and 0.8 given here
    /// are the ones the career test expects back. The cast requires the right side to be a computer
    /// player.
    /// </summary>
    private static (ITankCreationData Player, IAiTankCreationData Opponent) Match()
    {
        var manager = SceneObject.Create("Level").AddMatchmakingManager();
        manager.Initialize(
            CachedServices.ExternalGameSettingsService,
            CachedServices.ProgressionService,
            CachedServices.PowerService,
            CachedServices.Tanks,
            CachedServices.PlayerPrefs.BattleStatistic,
            CachedServices.Weapons,
            new LevelConfig(1, 0.2f, 0.8f)
        );
        var sides = manager.GetMatchmakingData();
        return (sides[ActingTeam.Left], (IAiTankCreationData)sides[ActingTeam.Right]);
    }
}
