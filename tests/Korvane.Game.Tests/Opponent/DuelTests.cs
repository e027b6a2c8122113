/*
 * Lets two computer players fight whole battles and judges them by the result. One test plays
 * differing tanks on each common terrain and asks just that the battle ends; the other two count
 * wins between difficulties, with the same tank on both sides so that skill decides. A single
 * TestBattle serves many fights through repeated Begin and PlayOut, and results are read from the
 * left side's view.
 */
using Korvane.Content.Battlefields;
using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Tests.Opponent;

/// <summary>The computer against itself.</summary>
public sealed class DuelTests
{
    public static TheoryData<string> TerrainIds => [.. Terrains.Common.Keys];

    [Theory]
    [MemberData(nameof(TerrainIds))]
    public void Every_tank_plays_to_a_result(string terrain) =>
        Isolated.Run(
            terrain,
            static terrain =>
            {
                // The seed is the sum of the letters of the terrain's name: it differs between
                // most terrains but stays the same from run to run, so a failure can be repeated.
                using var battle = new TestBattle(new() { Seed = terrain.Sum(letter => letter) });
                var tanks = CachedServices.Tanks.GetAllTankIds(exceptDebug: true).GetShuffled();
                foreach (var (i, pair) in tanks.Chunk(2).Index())
                {
                    // With an odd number of tanks the last chunk holds one, and pair[^1] then
                    // makes it face itself. The difficulties cross over as i grows: the first pair
                    // plays 4 against 13, the fourth 13 against 4.
                    battle.Begin(
                        new()
                        {
                            Terrain = terrain,
                            Left = pair[0],
                            Right = pair[^1],
                            LeftAi = 4 + 3 * i,
                            RightAi = 13 - 3 * i,
                        }
                    );
                    battle.PlayOut();
                }
            }
        );

    /// <summary>
    /// Four difficulties apart, the better computer wins most battles, at the top of the ladder, in its middle and at
    /// its foot: every tank against its twin, on both sides, three times over.
    /// </summary>
    [Theory]
    [InlineData(15, 11)]
    [InlineData(11, 7)]
    [InlineData(7, 3)]
    public void Four_difficulties_up_the_ladder_win_most_battles(int better, int worse) =>
        Isolated.Run(
            (better, worse),
            static pair =>
            {
                using var battle = new TestBattle(new() { Seed = pair.better }, isDevelopmentBuild: false);
                var tanks = CachedServices.Tanks.GetAllTankIds(exceptDebug: true);
                // Each tank appears twice, with the better computer once on the left and once on
                // the right, so that an advantage of either side cancels out.
                var sides = tanks.SelectMany(tank => new[] { (tank, true), (tank, false) }).ToList();
                var wins = Enumerable
                    .Repeat(sides, 3)
                    .SelectMany(round => round)
                    .Count(it =>
                    {
                        var (tank, isBetterLeft) = it;
                        battle.Begin(
                            new()
                            {
                                Terrain = null,
                                Left = tank,
                                Right = tank,
                                LeftAi = isBetterLeft ? pair.better : pair.worse,
                                RightAi = isBetterLeft ? pair.worse : pair.better,
                            }
                        );
                        // Success means that the left side won. With the better computer on the
                        // right, its win is therefore a Fail, and any other result counts against
                        // it.
                        return battle.PlayOut() == (isBetterLeft ? LevelResultType.Success : LevelResultType.Fail);
                    });
                // The upper bound of 48 is eight tanks on two sides in three rounds; 30 asks for
                // clearly more than half of them.
                Assert.InRange(wins, 30, 48);
            }
        );

    [Theory]
    [InlineData(15, 1, LevelResultType.Success)]
    [InlineData(1, 15, LevelResultType.Fail)]
    public void The_expert_clearly_beats_the_beginner(int left, int right, LevelResultType expected) =>
        Isolated.Run(
            (left, right, (int)expected),
            static it =>
            {
                using var battle = new TestBattle();
                var wins = CachedServices
                    .Tanks.GetAllTankIds(exceptDebug: true)
                    .Count(tank =>
                    {
                        battle.Begin(
                            new()
                            {
                                Terrain = null,
                                Left = tank,
                                Right = tank,
                                LeftAi = it.left,
                                RightAi = it.right,
                            }
                        );
                        // The cast in the tuple above leaves its third item without a name, hence
                        // Item3. The expected result travels as an int, so the outcome is cast to
                        // match.
                        return (int)battle.PlayOut() == it.Item3;
                    });
                // With eight tanks, this allows the expert a single slip.
                Assert.InRange(wins, 7, 8);
            }
        );
}
