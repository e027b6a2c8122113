using Korvane.Engine.Platform;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Foundation;

namespace Korvane.Game.Tests.Data;

public sealed class CareerTests
{
    [Fact]
    public void What_a_new_player_earns_is_there_after_a_restart_and_a_start_pays_nothing()
    {
        var store = new PreferenceStore();
        Isolated.Run(
            store,
            static store =>
            {
                using var world = GameData.Start(preferences: store);
                Assert.True(CachedServices.PlayerPrefs.Common.IsFirstLaunch);
                Assert.Equal(["abrams"], CachedServices.Tanks.GetAllUnlockedTankIds(exceptDebug: false));
                Assert.False(CachedServices.PlayerPrefs.TankSelectionScreen.IsTankMarkedAsNew("abrams"));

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
                Assert.Equal(
                    (150, 2),
                    (CachedServices.ProgressionService.Experience, CachedServices.ProgressionService.Level)
                );
                Assert.Empty(CachedServices.ProgressionService.GetUncollectedRewardLevels());
            }
        );

        Assert.Equal(before, Snapshot(store));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_who_wins_three_in_five_keeps_getting_somewhere(int seed) =>
        Isolated.Run(
            seed,
            static seed =>
            {
                using var world = GameData.Start(seed: seed);
                var tanksOwned = new List<int>();
                var battlesWithUpgrade = new List<int> { 0 };

                for (var battle = 1; battle <= 160; battle++)
                {
                    Player.FinishBattle(
                        battle % 5 is 2 or 4 ? LevelResultType.Fail : LevelResultType.Success,
                        withFeats: true
                    );
                    world.Idle(TimeSpan.FromMinutes(3));
                    Player.OpenChest();
                    Player.CollectRoadPrizes();
                    if (Player.BuyUpgrades(limit: 2) > 0)
                        battlesWithUpgrade.Add(battle);
                    tanksOwned.Add(CachedServices.Tanks.GetAllUnlockedTankIds(exceptDebug: true).Count);
                }

                var longestWait = battlesWithUpgrade
                    .Zip(battlesWithUpgrade.Skip(1))
                    .Where(gap => gap.First < 50)
                    .Max(gap => gap.Second - gap.First);
                Assert.InRange(longestWait, 1, 4);
                Assert.InRange(tanksOwned.IndexOf(2) + 1, 2, 5);
                Assert.InRange(tanksOwned.IndexOf(8) + 1, 110, 150);
            }
        );

    private static Dictionary<string, (int, string)> Snapshot(PreferenceStore store) =>
        store
            .Keys.Where(key => key != "korvane_2_is_first_launch")
            .ToDictionary(key => key, key => (store.GetInt(key), store.GetString(key)));
}
