/*
 * Checks how experience is earned and what it unlocks. The road test feeds fixed amounts into a
 * short road of three levels and an endless tail, and reads level, rank and uncollected prizes
 * after each. The payment table calls ExperienceBonusHelper directly with made-up feats, while the
 * last test goes through the full service to see that a reward multiplier touches only the current
 * battle.
 */
using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Experience;

namespace Korvane.Game.Tests.Data;

public sealed class ProgressionTests
{
    /// <summary>
    /// The Exp values are running totals, not the cost of each level: 250 in all completes the
    /// second level. Past 500 the endless part takes over.
    /// </summary>
    private const string ShortRoad = """
        { "Configs": [
            { "Exp": 100, "Rank": 0, "Name": "Coins", "Count": 1 },
            { "Exp": 250, "Rank": 1, "Name": "Gems", "Count": 1 },
            { "Exp": 500, "Rank": 2, "Name": "Coins", "Count": 1 }],
          "EndlessConfig": { "Enabled": 1, "Exp": 50, "Name": "Coins", "Count": 1, "MaxCounter": 9, "MaxExp": 200 } }
        """;

    [Fact]
    public void The_rank_is_that_of_the_last_completed_level_and_the_tail_takes_the_rest() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start(documents: new Dictionary<string, string> { ["progression"] = ShortRoad });
            var road = CachedServices.ProgressionService;

            // 120 passes the first threshold of 100, so one level is complete and the next starts
            // at 100. The rank is that of the completed level, 0.
            road.AddExperience(120);
            Assert.Equal((1, 0, 100), (road.Level, road.Rank, road.ActualProgressData.StartExperience));
            road.AddExperience(130);
            Assert.Equal((2, 1), (road.Level, road.Rank));
            Assert.Equal([0, 1], road.GetUncollectedRewardLevels());

            // The total is now 520, which is 20 into the endless tail. Level stays at 2, the last
            // index, though three levels are complete. The tail's prize needs 50, so it is not yet
            // available.
            road.AddExperience(270);
            Assert.Equal(
                (2, 2, 20, true),
                (road.Level, road.Rank, road.ActualExperience, road.ActualProgressData.IsEndless)
            );
            Assert.False(road.IsEndlessRewardAvailable());
            road.CollectReward(2);
            Assert.Equal(1, road.GetLastUncollectedRewardLevel());
            // Level 1 is also uncollected, but its prize is Gems and the filter drops it.
            Assert.Equal([0], road.GetUncollectedRewardLevels(id => id == "Coins"));
            // Ninety-nine draws have to show each of the three ranks at least once; sorting makes
            // the order of the draws irrelevant.
            Assert.Equal([0, 1, 2], Enumerable.Range(0, 99).Select(_ => road.GetRandomAiRank(0)).Distinct().Order());

            road.ResetAll();
            Assert.Equal((0, 0, null), (road.Experience, road.Rank, road.GetLastUncollectedRewardLevel()));
        });

    /// <summary>
    /// Six animals pay 10 once, two perfect shots pay 10 each, and five hits of 9 on 100 points pay
    /// 4 together, but only after a loss. The first victory of the day adds 80, as much as the
    /// other terms combined (50 + 10 + 20), and a loss does not earn it.
    /// </summary>
    [Theory]
    [InlineData(LevelResultType.Fail, true, "ResultLose 10, Deconstruction 10, PerfectShot 20, EnemyDamaged 4")]
    [InlineData(LevelResultType.Success, false, "ResultWin 50, Deconstruction 10, PerfectShot 20")]
    [InlineData(
        LevelResultType.Success,
        true,
        "ResultWin 50, Deconstruction 10, PerfectShot 20, FirstVictoryPerDay 80"
    )]
    public void A_battle_pays_by_its_result_and_feats(LevelResultType result, bool isFirstOfTheDay, string expected)
    {
        IProgressionAction[] actions =
        [
            .. Enumerable.Repeat(new DeconstructionProgressionAction(IsAnimal: true), 6),
            .. Enumerable.Repeat(new PerfectShotProgressionAction(), 2),
            .. Enumerable.Repeat(new EnemyDamagedAction(Damage: 9, InitialHp: 100), 5),
        ];
        var terms = new Dictionary<ExperienceBonusType, int>();

        new ExperienceBonusHelper(
            new ExperienceConfig { EnableFirstBattleWinMultiplier = true }
        ).FillLevelExperienceBonuses(terms, actions, result, isFirstOfTheDay);

        // Sorting by the enum key makes the text independent of the order in which the terms were
        // added.
        Assert.Equal(
            expected,
            string.Join(", ", terms.OrderBy(term => term.Key).Select(term => $"{term.Key} {term.Value}"))
        );
    }

    [Fact]
    public void A_video_multiplies_only_what_this_battle_has_paid() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var bonuses = CachedServices.ExperienceBonusService;
            Player.FinishBattle(LevelResultType.Fail);
            // FinishBattle has already reset the battle's bonus, so there is nothing to multiply
            // and the call throws.
            Assert.Throws<ExperienceBonusServiceException>(() => bonuses.ApplyRewardExperienceBonus(2));

            bonuses.RegisterLevelAction(new PerfectShotProgressionAction());
            bonuses.ApplyLevelExperienceBonus(LevelResultType.Success, "abrams");
            bonuses.ApplyRewardExperienceBonus(2);

            // The win pays 50 and the shot 10; doubled, that is 120. With the 10 from the earlier
            // loss, which is not doubled, the total is 130.
            Assert.Equal((120, 130), (bonuses.GetTotalExperienceBonus(), CachedServices.ProgressionService.Experience));
        });
}
