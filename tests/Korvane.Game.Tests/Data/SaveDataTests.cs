/*
 * Tests the preference classes that write the player's progress: their keys and stored form, their
 * limits and the writes they refuse. They are built without arguments, or with limits alone, and
 * all work on the store of the current TestWorld, so a second object of the same class sees what
 * the first one saved. Most tests write through one object and then read back through its
 * properties, through a new object or straight from the store.
 */
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Weapons;

namespace Korvane.Game.Tests.Data;

public sealed class SaveDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own world, and
    /// Dispose ends it afterwards. It has to exist before any preference object is used.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Keys_and_documents_have_the_form_that_existing_saves_hold()
    {
        // Without a DateTimeKind the JSON carries no zone suffix, which is the form expected
        // below.
        var noon = new DateTime(2030, 1, 1, 12, 0, 0);
        new CommonPrefs { CurrentLoaderIndex = uint.MaxValue }.PlayedBattlesCount = 3;
        new TankPrefs().SetTankLevel("t", 2);
        new TankPrefs().AddTankCards("t", 4);
        new TankPrefs().SetTankCurrentSkinId("t", "red");
        new WeaponPrefs().SetWeaponLevel("w", 5);
        new WeaponPrefs().AddWeaponCards(WeaponCardType.WeaponCardMedium, 6);
        new TankSelectionScreenPrefs().MarkTankAsNew("t");
        new TimerPrefs().SaveTimer("timer_bonus_chest", new TimerData(noon, noon, IsStarted: true, IsInfinite: false));
        new BattleStatisticPrefs().IncrementBattleStatistics("t", LevelResultType.Draw);
        new TutorialPrefs().MarkTutorialComplete("s", "p");
        new RewardPoolPrefs().SetProbability("r", 30);
        Road().CollectReward("007Coins");

        // Keys stand here without their common prefix. Key names, letter case and property order
        // are all part of the saved form, so a rename in a preference class that changes one of
        // them would lose what players have stored.
        Dictionary<string, object> expected = new()
        {
            ["current_loader_index"] = -1,
            ["played_battles_count"] = 3,
            ["tank_level_t"] = 2,
            ["tank_cards_t"] = 4,
            ["tank_current_skin_t"] = "red",
            ["weapon_level_w"] = 5,
            ["weapon_cards_WeaponCardMedium"] = 6,
            ["new_tank_mark_t"] = 1,
            ["timer_timer_bonus_chest"] =
                """{"startTime":"2030-01-01T12:00:00","finishTime":"2030-01-01T12:00:00","isStarted":true,"isInfinite":false}""",
            ["battle_statistic_lose_streak"] = 1,
            ["battle_statistic_by_tank"] =
                """{"t":{"Wins":0,"BattlesCount":1,"LastVictoryDate":"0001-01-01T00:00:00"}}""",
            ["tutorial_completed_tutorials"] = """{"s":["p"]}""",
            ["reward_probabilities"] = """{"r":30}""",
            ["progression_rewards"] = """["007Coins"]""",
        };
        var store = world.World.Preferences;
        Assert.All(
            expected,
            entry =>
                Assert.Equal(
                    entry.Value,
                    entry.Value is int
                        ? store.GetInt($"korvane_2_{entry.Key}")
                        : store.GetString($"korvane_2_{entry.Key}")
                )
        );
    }

    [Fact]
    public void Sums_stop_at_the_largest_number()
    {
        var (coins, chest, tanks, weapons, road) = (
            new SoftCurrencyPrefs(),
            new ChestPrefs(),
            new TankPrefs(),
            new WeaponPrefs(),
            Road()
        );
        // The 5 comes first so that adding int.MaxValue would overflow to a negative number if the
        // sum were not capped. The third amount checks that a full total stays where it is.
        foreach (var amount in (int[])[5, int.MaxValue, int.MaxValue])
        {
            coins.AddCurrency(amount, "");
            chest.AddMedals(amount, max: 9);
            tanks.AddTankCards("t", amount);
            weapons.AddWeaponCards(WeaponCardType.WeaponCardLight, amount);
            road.AddExperience(amount);
        }

        Assert.All(
            [
                coins.CurrencyCount,
                coins.IncomeCurrencyCount,
                tanks.GetTankCardsCount("t"),
                weapons.GetWeaponCardsCount(WeaponCardType.WeaponCardLight),
            ],
            total => Assert.Equal(int.MaxValue, total)
        );
        // Medals stop at the max passed in, 9. The road fills to its 100 and the rest flows into
        // endless experience, which stops at 500.
        Assert.Equal((9, 100, 500), (chest.MedalsCount, road.Experience, road.EndlessExperience));
    }

    [Fact]
    public void Pending_currency_is_shown_but_neither_saved_nor_spendable()
    {
        var coins = new SoftCurrencyPrefs();
        var changes = 0;
        coins.OnCurrencyCountChanged += () => changes++;
        coins.AddCurrency(3, "");
        coins.AddCurrency(10, "", validated: false);

        // The object shows 3 saved and 10 pending coins, while a new one reads just the 3 from the
        // store. Both additions raise the event.
        Assert.Equal((13, 3, 2), (coins.CurrencyCount, new SoftCurrencyPrefs().CurrencyCount, changes));
        // The price of 5 is below the 13 shown but above the 3 saved, and the saved amount
        // decides.
        Assert.Equal("Not enough currency.", Assert.Throws<ArgumentException>(() => coins.TakeCurrency(5)).Message);

        coins.InvalidateCurrency();
        // Dropping the pending coins lowers the balance to 3, but the income total keeps all 13.
        Assert.Equal((3, 13), (coins.CurrencyCount, coins.IncomeCurrencyCount));
    }

    [Fact]
    public void A_refused_write_changes_nothing()
    {
        var (tanks, weapons, road) = (new TankPrefs(), new WeaponPrefs(), Road());
        // This first collection is meant to succeed, so it comes before the keys are read. Its
        // repeat below is the one to be refused.
        road.CollectReward("a");
        var keys = world.World.Preferences.Keys;

        // Levels start at 1, so 0 is refused, and cards or medals cannot be taken from an empty
        // stock.
        Assert.Throws<PlayerPrefsException>(() => tanks.SetTankLevel("t", 0));
        Assert.Throws<PlayerPrefsException>(() => tanks.ReduceTankCards("t", 1));
        Assert.Throws<PlayerPrefsException>(() => weapons.SetWeaponLevel("w", 0));
        Assert.Throws<PlayerPrefsException>(() => weapons.ReduceWeaponCards(WeaponCardType.WeaponCardHeavy, 1));
        Assert.Throws<ArgumentException>(() => new ChestPrefs().TakeMedals(1));
        Assert.Throws<ArgumentException>(() => new HardCurrencyPrefs().AddCurrency(-1, ""));
        Assert.Throws<ProgressionException>(() => road.AddExperience(-1));
        Assert.Throws<ProgressionException>(() => road.CollectReward("a"));
        Assert.Equal(keys, world.World.Preferences.Keys);
    }

    [Fact]
    public void Experience_beyond_the_road_counts_endless_levels_with_those_already_collected()
    {
        var road = Road();
        // Of the 170 points the road takes its full 100, which is the value returned, and 70 go to
        // endless experience.
        Assert.Equal(100, road.AddExperience(170));
        road.CollectEndlessReward();
        road.AddExperience(100);

        // Collecting costs 50 of the 70 and leaves 20, and the next 100 make 120. That covers two
        // more rewards of 50, which with the one collected gives a counter of 3.
        Assert.Equal((120, 3), (road.EndlessExperience, road.EndlessLevelCounter));
    }

    [Fact]
    public void A_victory_ends_a_losing_streak_and_counts_as_the_days_first_for_24_hours()
    {
        var record = new BattleStatisticPrefs();
        // The stored record lacks its battle count, so reading it throws. The count of 4 below
        // shows that later battles are still recorded after that.
        CustomPlayerPrefs.SetString("korvane_2_battle_statistic_by_tank", """{"t":{"Wins":9}}""");
        Assert.Throws<PlayerPrefsException>(() => record.GetTankBattlesCount("t"));

        foreach (
            var result in (LevelResultType[])
                [LevelResultType.Fail, LevelResultType.Draw, LevelResultType.Exit, LevelResultType.Success]
        )
            record.IncrementBattleStatistics("t", result);

        Assert.Equal(
            (0.25f, 1, 0, 4),
            (record.WinRate, record.WinStreak, record.LoseStreak, record.GetTankBattlesCount("t"))
        );
        world.Idle(TimeSpan.FromHours(23));
        Assert.False(record.CheckIfDayPassedSinceLastVictory("t"));
        // The limit is inclusive: exactly 24 hours after the victory already counts as a day.
        world.Idle(TimeSpan.FromHours(1));
        Assert.True(record.CheckIfDayPassedSinceLastVictory("t"));
    }

    [Fact]
    public void A_tutorial_is_complete_once_begun_and_all_its_parts_are_marked()
    {
        var tutorials = new TutorialPrefs();
        // An empty list of parts is not enough: a tutorial that was never begun stays incomplete.
        Assert.False(tutorials.IsTutorialComplete("s", []));

        tutorials.MarkTutorialComplete("s", "p1");
        Assert.Equal(["p2"], tutorials.GetIncompleteTutorialIds("s", ["p1", "p2"]));
        tutorials.MarkTutorialComplete("s", "p2");
        Assert.True(tutorials.IsTutorialComplete("s", ["p1", "p2"]));

        tutorials.MarkTutorialsIncomplete("s", ["p1"]);
        Assert.Equal(["p1"], tutorials.GetIncompleteTutorialIds("s", ["p1", "p2"]));
    }

    /// <summary>
    /// Limits small enough to work out by hand: the road ends at 100 experience, and each endless
    /// reward costs 50. Each call gives a new object over the same store.
    /// </summary>
    private static ProgressionPrefs Road() =>
        new(
            maxLevel: 2,
            maxRank: 1,
            maxExperience: 100,
            maxEndlessLevelCounter: 9,
            maxEndlessExperience: 500,
            endlessExperienceForReward: 50
        );
}
