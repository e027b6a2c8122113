/*
 * Checks how tanks and weapons are upgraded, what that costs and reports, and how their levels,
 * saved choices and power follow from the configs. Most tests start a game world through GameData,
 * replacing chosen config documents with inline JSON so that the expected prices can be worked out
 * by hand, and then go through the services in CachedServices. AnalyticsLog takes the place of the
 * analytics service part-way through a test, so its log begins with the events sent after that
 * point. The tests run inside Isolated.Run because the services are reached through static
 * members.
 */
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
            // The balance is 39 + 21 = 60, but 21 of it is unvalidated. The tank costs 40, so the
            // first attempt fails with 39 usable coins, and validating makes the same purchase
            // possible.
            coins.AddCurrency(39, "");
            coins.AddCurrency(21, "", validated: false);
            Assert.False(CachedServices.TanksUpgrade.TryUpgradeTank("abrams"));
            coins.ValidateCurrency();
            var analytics = new AnalyticsLog();
            // Registered after the grants, so the list below holds the upgrades' own events and
            // none for the cards and coins received.
            Services.CreateServiceSingleton<ICustomAnalyticsService, AnalyticsLog>(analytics);

            Assert.True(CachedServices.TanksUpgrade.TryUpgradeTank("abrams"));
            Assert.True(CachedServices.WeaponsUpgrade.TryUpgradeWeapon("shell", "abrams", weaponIndex: 9));

            // Nothing is left over: 60 - 40 for the tank - 20 for the weapon is 0, and both card
            // stocks are used up as well.
            Assert.Equal(0, coins.CurrencyCount);
            Assert.Equal(0, CachedServices.TanksUpgrade.GetTankCardsCount("abrams"));
            Assert.Equal(0, CachedServices.WeaponsUpgrade.GetCardsCount(WeaponCardType.WeaponCardMedium));
            // The order is part of the check: a tank pays cards before coins, a weapon coins
            // before cards, and the upgrade itself is reported after its payments. The gap before
            // the first comma is the empty source.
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

    [Fact]
    public void A_tanks_level_gates_its_own_upgrades_and_its_weapons() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start(
                documents: new Dictionary<string, string>
                {
                    ["tank_configs"] = """
                    { "Configs": {
                        "abrams": { "TankType": "Medium", "MaxLevel": 4 },
                        "leopard": { "TankType": "Light", "MaxLevel": 10 },
                        "buratino": { "TankType": "Heavy", "MaxLevel": 10 } } }
                    """,
                }
            );
            var (tanks, weapons, coins) = (
                CachedServices.TanksUpgrade,
                CachedServices.WeaponsUpgrade,
                CachedServices.PlayerPrefs.SoftCurrency
            );
            // The sums are the prices of the first two upgrades, 4 cards and 40 coins, then 6 and
            // 80. They bring the tank to level 3, one short of what the airstrike needs.
            tanks.AddTankCards("abrams", 4 + 6, "");
            coins.AddCurrency(40 + 80, "");
            Assert.True(tanks.TryUpgradeTank("abrams") && tanks.TryUpgradeTank("abrams"));
            Assert.False(tanks.IsWeaponFirstUpgradeAvailable("abrams", "airstrike"));
            Assert.Equal(
                "Weapon nuke not found in tank abrams.",
                Assert
                    .Throws<TanksUpgradeServiceException>(() => tanks.IsWeaponFirstUpgradeAvailable("abrams", "nuke"))
                    .Message
            );
            tanks.AddTankCards("abrams", 9, "quest");
            coins.AddCurrency(130, "");
            var analytics = new AnalyticsLog();
            Services.CreateServiceSingleton<ICustomAnalyticsService, AnalyticsLog>(analytics);

            Assert.True(tanks.TryUpgradeTank("abrams"));
            // The third upgrade uses exactly 9 cards and 130 coins. Reaching tank level 4 also
            // opens the airstrike, which enters at level 4 and not at 1.
            Assert.Equal(
                (0, 0, 4, 4),
                (
                    tanks.GetTankCardsCount("abrams"),
                    coins.CurrencyCount,
                    CachedServices.Tanks.GetTankLevel("abrams"),
                    CachedServices.Weapons.GetWeaponLevel("airstrike")
                )
            );
            Assert.True(tanks.IsWeaponFirstUpgradeAvailable("abrams", "airstrike"));
            // Cards and coins are now plentiful, so the refusal below can come only from the
            // MaxLevel of 4 set in the document.
            tanks.AddTankCards("abrams", 999, "quest");
            coins.AddCurrency(99999, "");
            Assert.False(tanks.IsUpgradeAvailable("abrams") || tanks.TryUpgradeTank("abrams"));

            weapons.AddWeaponCards(WeaponCardType.WeaponCardMedium, 999, "quest");
            // Runs until an upgrade is refused. With the tank at level 4, the shell goes from 1 to
            // 5 and stops there, although cards and coins remain.
            while (weapons.TryUpgradeWeapon("shell", "abrams", weaponIndex: 0)) { }
            Assert.Equal(5, CachedServices.Weapons.GetWeaponLevel("shell"));
            Assert.True(tanks.IsWeaponNewUpgradeAvailable("abrams", "heavy_shell"));
            // The balance was 0 before the 99999 came in, so the difference is what the four shell
            // upgrades cost: 20 + 30 + 45 + 65 = 160. The tank has five weapons, so indexes 5 and
            // 9 are both past the end and get the same price, 3 cards.
            Assert.Equal(
                (20 + 30 + 45 + 65, (2, 3, 3)),
                (
                    99999 - coins.CurrencyCount,
                    (
                        weapons.GetCardsCountToLevelUp("abrams", 0, 1),
                        weapons.GetCardsCountToLevelUp("abrams", 9, 1),
                        weapons.GetCardsCountToLevelUp("abrams", 5, 1)
                    )
                )
            );
            // The card type follows the tank's type, so the three tanks were given Light, Medium
            // and Heavy in the document above.
            Assert.Equal(
                [WeaponCardType.WeaponCardLight, WeaponCardType.WeaponCardMedium, WeaponCardType.WeaponCardHeavy],
                new[] { "leopard", "abrams", "buratino" }.Select(weapons.GetWeaponCardType)
            );
            var progress = Assert.Single(tanks.GetTanksProgressData(["abrams"]));
            Assert.Equal(("abrams", 4, 999), (progress.Id, progress.Level, progress.CardsCount));
            // The weapons come in the tank's own order. Those not upgraded here show the level at
            // which they open, such as 2 for the splitter.
            Assert.Equal(
                ["shell 5", "triple_shot 1", "heavy_shell 1", "splitter 2", "airstrike 4"],
                progress.Weapons.Select(weapon => $"{weapon.Id} {weapon.Level}")
            );

            // Taken before the two bad calls, so that an equal count afterwards proves a negative
            // amount is refused before anything is reported. The card stock is checked too: 999
            // less the 2 + 3 + 4 + 6 spent on the shell.
            var sent = analytics.Pairs.Count;
            Assert.Equal(
                "Can't add negative count (-1) Id: abrams",
                Assert.Throws<TanksUpgradeServiceException>(() => tanks.AddTankCards("abrams", -1, "x")).Message
            );
            Assert.Equal(
                "Can't add negative amount (-1) Id: WeaponCardLight",
                Assert
                    .Throws<WeaponsUpgradeServiceException>(() =>
                        weapons.AddWeaponCards(WeaponCardType.WeaponCardLight, -1, "x")
                    )
                    .Message
            );
            Assert.Equal(
                (sent, 999 - 2 - 3 - 4 - 6),
                (analytics.Pairs.Count, weapons.GetCardsCount(WeaponCardType.WeaponCardMedium))
            );
            // The log was installed just before the third tank upgrade, so its first four entries
            // are that upgrade's two payments, its report and the grant of 999 cards.
            Assert.Equal(
                [
                    "values_spend values_source=,values_type=tank_cards,values_count=9",
                    "values_spend values_source=,values_type=soft,values_count=130",
                    "upgrade_tank tank_id=abrams,tank_lvl=4",
                    "values_receive values_source=quest,values_type=tank_cards,values_count=999",
                ],
                analytics.Pairs[..4]
            );
            Assert.Equal(
                "upgrade_shell shell_id=shell,shell_lvl=2,tank_id=abrams,tank_lvl=4",
                analytics.Pairs.First(it => it.StartsWith("upgrade_shell", StringComparison.Ordinal))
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
            // More cards and coins than the upgrades need, so the tank's level is what ends the
            // loop.
            upgrades.AddWeaponCards(WeaponCardType.WeaponCardMedium, 999, "");

            while (Player.UpgradeAWeapon(abrams)) { }
            // 0 marks a weapon that is still locked. The three open ones gain one level each
            // before the level 1 tank holds them back.
            Assert.Equal([2, 2, 2, 0, 0], abrams.WeaponIds.Select(CachedServices.Weapons.GetWeaponLevel));

            CachedServices.Tanks.UnlockAllTanks();
            // Unlocking opens the last two weapons at their own starting levels, 2 and 4, and
            // leaves the levels already bought alone.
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
                // The store is filled before the game starts, because the repair concerns what is
                // found in a save. The skin is kept under the id of the saved tank, so in the
                // first case it hangs on a tank that no longer exists.
                var store = new PreferenceStore();
                store.SetString("korvane_2_current_tank_id", saved.tank);
                store.SetString($"korvane_2_tank_current_skin_{saved.tank}", saved.skin);
                using var world = GameData.Start(preferences: store);
                var tanks = CachedServices.Tanks;

                Assert.Equal(
                    (saved.expected, saved.expected),
                    (tanks.CurrentPlayerTankId, tanks.CurrentPlayerTankSkinId)
                );
                // A retired id is mended when it comes from a save but refused when set by code,
                // so a wrong id in a caller isn't hidden.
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

            // Tank and weapons share level 2, so the table's 1000 is returned without going
            // through the shares.
            Assert.Equal(1000, Total(2, [2, 2]));
            // The tank gives 1000 * 0.25 = 250. The first weapon is at level 1: 10 * 0.5 * 0.5 =
            // 2.5, which counts as 2. The second gives 1000 * 0.5 * 0.3 = 150, and the third,
            // having no share of its own, takes the last one and gives 150 again.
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
            // The config object stays the same, so the changed answer shows that the override is
            // looked up at the time of the call and wins over the configured type.
            OverrideDevContentProperties.CurrentInventoryType = InventoryType.Static;
            Assert.Equal(InventoryType.Static, abrams.GetInventoryType());
        });

    private sealed class AnalyticsLog : ICustomAnalyticsService
    {
        public List<string> Events { get; } = [];

        /// <summary>Each event with its parameters' names.</summary>
        public List<string> Pairs { get; } = [];

        /// <summary>
        /// Values are joined in the order in which the data object yields them, so a reordered
        /// parameter fails a test. An event without values would throw here.
        /// </summary>
        public void SendEvent(string eventId, DataObject? values)
        {
            Events.Add($"{eventId} {string.Join(',', values!.Values)}");
            Pairs.Add($"{eventId} {string.Join(',', values.Select(pair => $"{pair.Key}={pair.Value}"))}");
        }
    }
}
