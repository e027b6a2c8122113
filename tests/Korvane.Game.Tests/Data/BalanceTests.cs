/*
 * Checks how balance documents, given as JSON text, turn into settings and what happens when they
 * are wrong. The first two tests start game services through Isolated.Run: damage stops start-up,
 * while an absent value goes unnoticed until something reads it. The remaining tests build one
 * settings object directly and check its arithmetic: drop sizes, crate positions and level tables.
 * Failures are compared by full message text, so rewording a message in the game breaks these
 * tests.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Balance.Crates;
using Korvane.Game.Data.Balance.Rewards;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Opponent.Crates;
using Newtonsoft.Json;

namespace Korvane.Game.Tests.Data;

public sealed class BalanceTests
{
    /// <summary>
    /// The rows are truncated JSON, text where a number belongs, an empty document, a crate type in
    /// the wrong case ("OnTank" is the accepted form) and a null list entry. The last three show
    /// that valid JSON is not enough and that no JSON at all is also a failure.
    /// </summary>
    [Theory]
    [InlineData("pools", """{ "Lists": { """)]
    [InlineData("tank_configs", """{ "Configs": { "abrams": { "Speed": "fast" } } }""")]
    [InlineData("progression", "")]
    [InlineData("crate_places", """{ "SpawnConfigs": [{ "Type": "ontank" }] }""")]
    [InlineData("crate_places", """{ "SpawnConfigs": [null] }""")]
    public void A_damaged_document_stops_the_start_up_by_name_and_leaves_the_save_alone(string name, string text) =>
        Isolated.Run(
            (name, text),
            static document =>
            {
                using var world = GameData.NewWorld();
                var status = InitializationStatus.None;
                // The error callback only records the status. Apply still throws to its caller, so
                // both ways of reporting are checked.
                var queue = InitializationQueue
                    .Instance.AddDataServices(new Dictionary<string, string> { [document.name] = document.text })
                    .SetOnError((_, reported) => status = reported);

                Assert.ThrowsAny<Exception>(queue.Apply);

                Assert.Equal(InitializationStatus.Failed, status);
                // Assert.Single also demands that exactly one error was logged, so a failure
                // reported twice would fail here.
                Assert.Contains($"'Balance/{document.name}'", Assert.Single(world.TakeErrors()).Message);
                // No key may have been written by the time start-up fails, or a bad document could
                // change a player's save.
                Assert.Empty(world.World.Preferences.Keys);
            }
        );

    [Fact]
    public void What_is_missing_is_named_when_it_is_read() =>
        Isolated.Run(static () =>
        {
            // The tank document sits under "Development/", which is what useDevSettings: true
            // reads below. It holds only "bare", so looking up "abrams" fails, and the unknown
            // "Colour" entry does not stop the load.
            using var world = GameData.Start(
                documents: new Dictionary<string, string>
                {
                    ["Development/tank_configs"] = """{ "Configs": { "bare": { "Speed": 3, "Colour": "red" } } }""",
                    ["matchmaking_presets"] = """{ "Configs": [{ "Power": 5 }] }""",
                }
            );
            var balance = CachedServices.ExternalGameSettingsService;
            var bare = balance.GetTankConfig("bare", useDevSettings: true);

            Assert.Equal(3, bare.Speed);
            Assert.Equal("Parameter 'HP' not set to 'bare'", Failure(() => bare.HealthPoints));
            Assert.Equal(
                "Config for tank 'abrams' not found.",
                Failure(() => balance.GetTankConfig("abrams", useDevSettings: true))
            );
            Assert.Equal(
                "Member 'WeaponLevels' was not set for MatchmakingPreset",
                Failure(() => balance.MatchmakingPresetsContainer.Presets[0].WeaponLevels)
            );
            // A level beyond the table is an error; it is not clamped to the highest known level.
            Assert.Equal(
                "Can not get power by tank level 99",
                Failure(() => CachedServices.PowerService.GetTotalPower(TankRarity.Epic, 99))
            );
            Assert.Equal("Index -1 was out of range", Failure(() => balance.ProgressionSettings.GetProgressConfig(-1)));
            Assert.Equal("000Coins", balance.ProgressionSettings.GetProgressConfig(0).Id);
        });

    /// <summary>
    /// A minimum of -1 is accepted while -2 is invalid. For 3 and -1 the complaint is about the
    /// order of the two, not about the negative maximum. Leaving both out is allowed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Zero drop size set for reward pool with id p")]
    [InlineData(-2, 1, "Invalid drop size set for reward pool with id p")]
    [InlineData(3, -1, "Min drop size is greater than max. id: p")]
    [InlineData(-1, 5, null)]
    [InlineData(null, null, null)]
    public void Drop_sizes_are_checked(int? min, int? max, string? problem)
    {
        // The id "p" is attached separately from the sizes, and the messages quote it.
        // Record.Exception gives null when nothing is thrown, which matches the rows whose
        // expected problem is null.
        var pool = KeyedRecord.Identified(new ExternalPoolItemsConfig([], min, max), "p");
        Assert.Equal(problem, Record.Exception(pool.ValidateDropSize)?.Message);
    }

    /// <summary>
    /// The offset is fixed at 10. TargetActingTank picks the tank to measure from: with 1, 20 moves
    /// towards the opponent to 10; with 0, the opponent's -20 moves to -10. The edge kind goes from
    /// -20 outwards to -30, and from 0, midway between the bounds, to 10. OnTank ignores the offset
    /// and stays at 7.
    /// </summary>
    [Theory]
    [InlineData("""{ "Type": "BetweenTanksTargetOpponent", "TargetActingTank": 1 }""", 20, -20, 10)]
    [InlineData("""{ "Type": "BetweenTanksTargetActing", "TargetActingTank": 0 }""", 20, -20, -10)]
    [InlineData("""{ "Type": "BetweenTankAndEdge" }""", -20, 20, -30)]
    [InlineData("""{ "Type": "BetweenTankAndEdge" }""", 0, 20, 10)]
    [InlineData("""{ "Type": "OnTank" }""", 7, 20, 7)]
    public void A_crate_is_placed_by_its_kind(string kind, float acting, float opponent, float expected)
    {
        using var world = new TestWorld();
        // Replace changes every closing brace, so a row's JSON must contain just one and cannot
        // hold nested objects. Equal minimum and maximum take the randomness out of the result.
        var json = kind.Replace("}", """, "TargetTankRandomOffsetMin": 10, "TargetTankRandomOffsetMax": 10 }""");
        var place = JsonConvert.DeserializeObject<BonusBoxBaseSpawnConfig>(
            json,
            new BonusBoxSpawnSettingsCustomConverter()
        )!;

        Assert.Equal(expected, place.GetTargetPosition(new(new(acting, 0), new(opponent, 0), -100, 100, new())).X);
    }

    [Fact]
    public void A_far_crate_is_followed_by_a_near_one()
    {
        using var world = new TestWorld();
        var place = new BonusBoxNearEdgeSpawnConfig(targetTankRandomOffsetMin: 10, targetTankRandomOffsetMax: 60);
        var battle = new BonusBoxSpawnHelperData(Vector2.Zero, Vector2.Zero, -100, 100, new());
        // Both tanks stand at zero, so X is the offset itself. The list fixes the 100 placements
        // in order, which matters because each one may depend on the one before.
        var offsets = Enumerable.Range(0, 100).Select(_ => place.GetTargetPosition(battle).X).ToList();

        // After Skip(1) the index runs one behind, so it points at the preceding placement:
        // offsets[1] arrives with index 0. What is kept is each placement that follows one beyond
        // 30.
        var afterFar = offsets.Skip(1).Where((_, previous) => offsets[previous] > 30).ToList();
        // Without this the range check below would pass on an empty list and prove nothing.
        Assert.NotEmpty(afterFar);
        Assert.All(afterFar, offset => Assert.InRange(offset, 10, 25));
    }

    /// <summary>
    /// With entries at 1, 5 and 12, level 4 falls back to the entry at 1, while 5 and 10 use the
    /// one at 5. Level 11 exceeds the maximum of 10 and fails before any lookup result counts. A
    /// table starting at 2 is refused even though level 5 has an entry.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "10")]
    [InlineData(1, 5, "20")]
    [InlineData(1, 10, "20")]
    [InlineData(1, 11, "Incorrect level (level: 11, maxLevel: 10, id: x).")]
    [InlineData(2, 5, "Upgrade dictionary must contain min level = 1 (id: x).")]
    public void A_table_gives_the_entry_of_the_greatest_level_reached(int firstLevel, int level, string expected)
    {
        var table = new ValueByLevel<string>(
            new Dictionary<int, string>
            {
                [5] = "20",
                [firstLevel] = "10",
                [12] = "30",
            }
        );
        var value = "";
        var failure = Record.Exception(() => table.TryGetValueByLevel(new UpgradeData("x", level, 10, 1), out value));
        Assert.Equal(expected, failure?.Message ?? value);
    }

    /// <summary>
    /// Assert.Throws wants exactly ExternalSettingsException, so a derived or different exception
    /// fails the test.
    /// </summary>
    private static string Failure(Func<object> read) => Assert.Throws<ExternalSettingsException>(read).Message;
}
