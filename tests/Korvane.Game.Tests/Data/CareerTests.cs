/*
 * Follows a player's progress over time, once across a restart and then over whole simulated
 * careers. The restart test runs two isolated games on one PreferenceStore and compares the store
 * before and after the second start. The career tests let CareerSimulator play battles in a seeded
 * world until it is finished, then hold its report against ranges. Those ranges depend on the real
 * balance data, so a change to prices or rewards can move a career out of them.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Flow.Emulation;
using Korvane.Game.Foundation;

namespace Korvane.Game.Tests.Data;

public sealed class CareerTests
{
    [Fact]
    public void What_a_new_player_earns_is_there_after_a_restart_and_a_start_pays_nothing()
    {
        // The store is made outside both runs and handed in as an argument, because it has to
        // outlive the first game and the static lambdas cannot capture it.
        var store = new PreferenceStore();
        Isolated.Run(
            store,
            static store =>
            {
                using var world = GameData.Start(preferences: store);
                Assert.True(CachedServices.PlayerPrefs.Common.IsFirstLaunch);
                Assert.Equal(["abrams"], CachedServices.Tanks.GetAllUnlockedTankIds(exceptDebug: false));
                Assert.False(CachedServices.PlayerPrefs.TankSelectionScreen.IsTankMarkedAsNew("abrams"));

                // The order matters: the upgrades below are bought with what this win and its
                // chest have paid, and each must succeed.
                Player.FinishBattle(LevelResultType.Success);
                Assert.True(Player.OpenChest());
                Assert.True(CachedServices.TanksUpgrade.TryUpgradeTank("abrams"));
                Assert.True(CachedServices.WeaponsUpgrade.TryUpgradeWeapon("shell", "abrams", 1));
                Player.FinishBattle(LevelResultType.Success);
                Player.FinishBattle(LevelResultType.Success);
                Player.CollectRoadPrizes();
            }
        );
        var before = Snapshot(store);

        Isolated.Run(
            store,
            static store =>
            {
                using var world = GameData.Start(preferences: store);
                Assert.False(CachedServices.PlayerPrefs.Common.IsFirstLaunch);
                Assert.Equal(["abrams", "leopard"], CachedServices.Tanks.GetAllUnlockedTankIds(exceptDebug: false));
                Assert.True(CachedServices.PlayerPrefs.TankSelectionScreen.IsTankMarkedAsNew("leopard"));
                Assert.Equal(2, CachedServices.Tanks.GetTankLevel("abrams"));
                Assert.Equal(
                    [2, 1, 1, 2, 0],
                    CachedServices.Tanks.GetConfig("abrams").WeaponIds.Select(CachedServices.Weapons.GetWeaponLevel)
                );
                // Three wins without feats pay 50 each, which makes 150.
                Assert.Equal(
                    (150, 2),
                    (CachedServices.ProgressionService.Experience, CachedServices.ProgressionService.Level)
                );
                Assert.Empty(CachedServices.ProgressionService.GetUncollectedRewardLevels());
            }
        );

        // Equal snapshots show that starting again neither pays a prize twice nor alters anything
        // stored, apart from the key Snapshot leaves out.
        Assert.Equal(before, Snapshot(store));
    }

    /// <summary>A player who wins three in five: a second tank soon, an upgrade to afford every few battles, all eight tanks in time.</summary>
    [Fact]
    public void A_player_who_wins_three_in_five_keeps_getting_somewhere() =>
        Isolated.Run(static () =>
        {
            var report = PlayCareer(new CareerConfig());
            // A career that never reaches the goal has null here; int.MaxValue turns that into a
            // failed range check.
            Assert.InRange(report.SecondTankBattle ?? int.MaxValue, 2, 5);
            Assert.InRange(report.LongestWaitForUpgrade(50), 1, 4);
            Assert.InRange(report.WholeRosterBattle(Roster) ?? int.MaxValue, 120, 160);
        });

    /// <summary>Streaks of losses may hold up an upgrade, but neither the second tank nor, for long, the rest.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Luck_changes_a_career_only_a_little(int seed) =>
        Isolated.Run(
            seed,
            static seed =>
            {
                // The seed varies the run of wins and losses. The ranges for the second tank and
                // the whole roster are the same as in the unseeded test.
                var report = PlayCareer(new CareerConfig { ResultsSeed = seed });
                Assert.InRange(report.SecondTankBattle ?? int.MaxValue, 2, 5);
                Assert.InRange(report.AffordableShare(50), 0.25, 1);
                Assert.InRange(report.WholeRosterBattle(Roster) ?? int.MaxValue, 120, 160);
            }
        );

    /// <summary>
    /// PlayCareer compares this with the actual number of tanks outside debug, so adding a tank
    /// fails there first, before the roster range gives a misleading result.
    /// </summary>
    private const int Roster = 8;

    private static CareerReport PlayCareer(CareerConfig config)
    {
        // One number seeds both the world and the battle results; without a seed the world uses 0,
        // which keeps runs repeatable.
        using var world = GameData.Start(seed: config.ResultsSeed ?? 0);
        Assert.Equal(Roster, CachedServices.Tanks.GetAllTankIds(exceptDebug: true).Count);
        var career = new CareerSimulator(config);
        while (!career.IsFinished)
        {
            career.PlayBattle();
            // Game time has to move on by a battle's length each round, otherwise the whole career
            // would take place at a single moment.
            world.Idle(career.Config.BattleLength);
        }
        return career.Report;
    }

    /// <summary>
    /// The first-launch key is left out because it is expected to differ between the two starts.
    /// Each remaining key is read both as a number and as text, so a change shows whichever way the
    /// value was stored.
    /// </summary>
    private static Dictionary<string, (int, string)> Snapshot(PreferenceStore store) =>
        store
            .Keys.Where(key => key != "korvane_2_is_first_launch")
            .ToDictionary(key => key, key => (store.GetInt(key), store.GetString(key)));
}
