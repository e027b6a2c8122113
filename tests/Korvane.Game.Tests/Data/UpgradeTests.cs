using Korvane.Engine.Platform;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Data.Power;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.DevTools;
using Korvane.Game.Foundation;
using Korvane.Game.Framework;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Tests.Data;

public sealed class UpgradeTests
{
    [Fact]
    public void An_upgrade_takes_its_exact_price_and_is_reported() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start(
                documents: new Dictionary<string, string>
                {
                    ["tank_prices"] =
                        """{ "PriceConfig": { "abrams": { "UpgradePrices": { "1": { "CardsCount": 4, "CoinsCount": 40 } } } } }""",
                    ["weapon_price_classes"] =
                        """{ "Config": { "abrams": { "Weapons": { "1": "none", "2": "last" } } } }""",
                    ["weapon_prices"] =
                        """{ "PriceConfig": { "last": { "UpgradePrices": { "1": { "CardCount": 2, "CoinsCount": 20 } } } } }""",
                }
            );
            var coins = CachedServices.PlayerPrefs.SoftCurrency;
            CachedServices.TanksUpgrade.AddTankCards("abrams", 4, "");
            CachedServices.WeaponsUpgrade.AddWeaponCards(WeaponCardType.WeaponCardMedium, 2, "");
            coins.AddCurrency(39, "");
            coins.AddCurrency(21, "", validated: false);
            Assert.False(CachedServices.TanksUpgrade.TryUpgradeTank("abrams"));
            coins.ValidateCurrency();
            var analytics = new AnalyticsLog();
            Services.CreateServiceSingleton<ICustomAnalyticsService, AnalyticsLog>(analytics);

            Assert.True(CachedServices.TanksUpgrade.TryUpgradeTank("abrams"));
            Assert.True(CachedServices.WeaponsUpgrade.TryUpgradeWeapon("shell", "abrams", weaponIndex: 9));

            Assert.Equal(0, coins.CurrencyCount);
            Assert.Equal(0, CachedServices.TanksUpgrade.GetTankCardsCount("abrams"));
            Assert.Equal(0, CachedServices.WeaponsUpgrade.GetCardsCount(WeaponCardType.WeaponCardMedium));
            Assert.Equal(
                [
                    "values_spend ,tank_cards,4",
                    "values_spend ,soft,40",
                    "upgrade_tank abrams,2",
                    "values_spend ,soft,20",
                    "values_spend ,weapon_cards,2",
                    "upgrade_shell shell,2,abrams,2",
                ],
                analytics.Events
            );
        });

    [Theory]
    [InlineData("\"None\"", "Incorrect weapon card type")]
    [InlineData("7", "Incorrect tank type")]
    public void A_tank_of_no_known_type_has_no_weapon_cards(string tankType, string message) =>
        Isolated.Run(
            (tankType, message),
            static it =>
            {
                using var world = GameData.Start(
                    documents: new Dictionary<string, string>
                    {
                        ["tank_configs"] = $$"""{ "Configs": { "abrams": { "TankType": {{it.tankType}} } } }""",
                    }
                );
                Assert.Equal(
                    it.message,
                    Assert
                        .Throws<WeaponsUpgradeServiceException>(() =>
                            CachedServices.WeaponsUpgrade.GetWeaponCardType("abrams")
                        )
                        .Message
                );
            }
        );

    [Fact]
    public void A_weapon_waits_for_its_tank() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var (abrams, upgrades) = (CachedServices.Tanks.GetConfig("abrams"), CachedServices.WeaponsUpgrade);
            CachedServices.PlayerPrefs.SoftCurrency.AddCurrency(9999, "");
            upgrades.AddWeaponCards(WeaponCardType.WeaponCardMedium, 999, "");

            while (Player.UpgradeAWeapon(abrams)) { }
            Assert.Equal([2, 2, 2, 0, 0], abrams.WeaponIds.Select(CachedServices.Weapons.GetWeaponLevel));

            CachedServices.Tanks.UnlockAllTanks();
            Assert.Equal([2, 2, 2, 2, 4], abrams.WeaponIds.Select(CachedServices.Weapons.GetWeaponLevel));
            Assert.Equal(
                3,
                CachedServices.Weapons.GetUnlockedWeapons(CachedServices.Tanks.GetConfig("zenith").Weapons).Count
            );
            Assert.Throws<TanksUpgradeServiceException>(() => upgrades.TryUpgradeWeapon("nuke", "abrams", 1));
        });

    [Theory]
    [InlineData("retired", "abrams", "abrams")]
    [InlineData("leopard", "retired", "leopard")]
    public void A_save_that_names_a_retired_tank_or_skin_is_repaired(string tank, string skin, string expected) =>
        Isolated.Run(
            (tank, skin, expected),
            static saved =>
            {
                var store = new PreferenceStore();
                store.SetString("korvane_2_current_tank_id", saved.tank);
                store.SetString($"korvane_2_tank_current_skin_{saved.tank}", saved.skin);
                using var world = GameData.Start(preferences: store);
                var tanks = CachedServices.Tanks;

                Assert.Equal(
                    (saved.expected, saved.expected),
                    (tanks.CurrentPlayerTankId, tanks.CurrentPlayerTankSkinId)
                );
                Assert.Throws<TanksServiceException>(() => tanks.CurrentPlayerTankId = "retired");
                Assert.Throws<TanksServiceException>(() => tanks.CurrentPlayerTankSkinId = "retired");
            }
        );

    [Fact]
    public void Power_is_the_tables_figure_for_even_levels_and_the_sum_of_rounded_shares_otherwise() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start(
                documents: new Dictionary<string, string>
                {
                    ["tank_power"] = """{ "Config": { "Rare": { "PowerByLevel": { "1": 10, "2": 1000 } } } }""",
                    ["power_shares"] = """
                    { "Config": { "Rare": { "TankType": {
                        "Light": { "HP": 0.25, "WeaponPercent": 0.5, "Weapons": { "1": 0.5, "2": 0.3 } } } } } }
                    """,
                }
            );

            Assert.Equal(1000, Total(2, [2, 2]));
            Assert.Equal(250 + 2 + 150 + 150, Total(2, [1, 2, 2]));
            Assert.Throws<PowerServiceException>(() => Total(2, []));

            static int Total(int level, int[] weapons) =>
                CachedServices.PowerService.CalculateTotalPower(TankRarity.Rare, level, TankType.Light, weapons);
        });

    [Fact]
    public void A_developer_can_swap_a_tanks_inventory() =>
        Isolated.Run(static () =>
        {
            var abrams = Korvane.Content.Tanks.TankRoster.Storage.GetConfig("abrams");
            Assert.Equal(InventoryType.Cooldown, abrams.GetInventoryType());
            OverrideDevContentProperties.CurrentInventoryType = InventoryType.Static;
            Assert.Equal(InventoryType.Static, abrams.GetInventoryType());
        });

    private sealed class AnalyticsLog : ICustomAnalyticsService
    {
        public List<string> Events { get; } = [];

        public void SendEvent(string eventId, DataObject? values) =>
            Events.Add($"{eventId} {string.Join(',', values!.Values)}");
    }
}
