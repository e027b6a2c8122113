/*
 * Checks which inventory type a tank config settles on and how the dynamic, static and cooldown
 * inventories deal, select and spend weapons. Test bodies go through Isolated.Run as static
 * lambdas, which cannot capture, so theory data is handed in as an argument. Most start a GameData
 * world first, fill an inventory through Filled, then alternate selecting with Refresh, which
 * stands for the end of a shot. Selected and Ids turn slots into weapon ids so that the assertions
 * can compare plain strings.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.DevTools;
using Korvane.Game.Foundation;
using static Korvane.Game.Tests.Battle.Tanks.TestTanks;

namespace Korvane.Game.Tests.Battle.Tanks;

public sealed class InventoryTests
{
    /// <summary>
    /// The rows pair a tank's own type with a developer's wish. A Cooldown tank passes with 5
    /// weapons and fails with 6, and a tank whose own type is None fails even when Static is wished
    /// for. With 6 weapons a wish for Cooldown is passed over in favour of the tank's own Dynamic,
    /// while a wish for Static is granted.
    /// </summary>
    [Theory]
    [InlineData("Cooldown", 5, "None", "Cooldown")]
    [InlineData("Cooldown", 6, "None", "Wrong inventory type was set")]
    [InlineData("None", 3, "Static", "Wrong inventory type was set")]
    [InlineData("Dynamic", 6, "Cooldown", "Dynamic")]
    [InlineData("Dynamic", 6, "Static", "Static")]
    public void A_tank_fights_with_an_inventory_that_can_hold_its_weapons(
        string own,
        int weapons,
        string wanted,
        string expected
    ) =>
        Isolated.Run(
            (own, weapons, wanted, expected),
            static it =>
            {
                // The asset links are borrowed from a real tank, so only the weapon count and the
                // inventory type differ between rows.
                var abrams = Korvane.Content.Tanks.TankRoster.Storage.GetConfig("abrams");
                var tank = new TankConfig
                {
                    Id = "test",
                    NameLocalizationKey = "test",
                    TankChestAssets = abrams.TankChestAssets,
                    TankSelectionAssets = abrams.TankSelectionAssets,
                    TankUpgradeAssetLink = abrams.TankUpgradeAssetLink,
                    TankGraveAssetLink = abrams.TankGraveAssetLink,
                    AvailableSkinIds = abrams.AvailableSkinIds,
                    Weapons = [.. Enumerable.Range(0, it.weapons).Select(i => new TankWeaponInfo($"w{i}", 1))],
                    OwnInventoryType = Enum.Parse<InventoryType>(it.own),
                };
                OverrideDevContentProperties.CurrentInventoryType = Enum.Parse<InventoryType>(it.wanted);
                // Success and failure are folded into one string to compare with the expected
                // column. An exception of another kind is not swallowed: the second call throws it
                // again and the test fails with it.
                var chosen = Record.Exception(() => tank.GetInventoryType()) is TankDataException failure
                    ? failure.Message
                    : tank.GetInventoryType().ToString();
                Assert.Equal(it.expected, chosen);
            }
        );

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_dynamic_hand_draws_what_it_announced_in_rounds_of_all_the_weapons(int count) =>
        Isolated.Run(
            count,
            static count =>
            {
                using var world = GameData.Start();
                var inventory = Filled(
                    new DynamicInventory(),
                    CachedServices.Tanks.GetConfig("leopard").WeaponIds.Take(count)
                );
                // The hand holds three weapons at most, so 2 weapons give a hand of 2, while 4 and
                // 5 give a hand of 3.
                var handSize = Math.Min(count, 3);
                var dealt = Ids(inventory.CurrentCommonWeapons);

                // The opening hand counts as dealt. With 4 weapons the list starts at 3 and grows
                // by one a pass to exactly 120, which divides into 30 full rounds.
                while (dealt.Count < 30 * count)
                {
                    // The announced weapon has to be read before Refresh, which moves it to the
                    // end of the hand and announces another.
                    var announced = inventory.NextWeapon!;
                    inventory.Refresh();
                    Assert.Equal(handSize, inventory.CurrentCommonWeapons.Count);
                    Assert.Same(announced, inventory.CurrentCommonWeapons[^1]);
                    // Data is compared rather than the slot, so the same weapon in a fresh slot
                    // would also count as a repeat. This holds across the border between two
                    // rounds too.
                    Assert.NotSame(announced.Data, inventory.NextWeapon!.Data);
                    dealt.Add(announced.Data.Config.Id);
                }

                // A round is a run of as many draws as there are weapons, and no weapon may occur
                // twice in it. Cutting starts at the opening hand, so that hand belongs to the
                // first round.
                Assert.All(dealt.Chunk(count), round => Assert.Equal(count, round.Distinct().Count()));
            }
        );

    [Fact]
    public void A_static_inventory_keeps_its_own_weapons_and_spends_those_of_a_crate() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var inventory = Filled(new StaticInventory(), ["boulder", "borer"]);
            var refreshes = 0;
            inventory.OnRefreshed += () => refreshes++;
            inventory.SelectCommonWeapon(inventory.CurrentCommonWeapons[1]);
            inventory.AddBoxWeapon([Slot("nuke", isBox: true), Slot("hornets", isBox: true)]);

            inventory.Refresh();
            // Refreshing after one of the tank's own weapons keeps the selection and raises no
            // event. The two weapons were added in one call and count as one fetched box.
            Assert.Equal(("borer", 0, 1), (Selected(inventory), refreshes, inventory.BoxesFetchedCount));

            inventory.SelectBoxWeapon(inventory.CurrentBoxWeapons[0]);
            inventory.Refresh();
            Assert.Equal(["boulder", "borer", "hornets"], Ids(inventory.CurrentAvailableWeapons));
            // Spending the nuke moves the hornets up from second place, so their cached index must
            // become 0. Only this refresh raises the event.
            Assert.Equal((0, 1), (inventory.CurrentBoxWeapons[0].CachedIndex, refreshes));
        });

    [Fact]
    public void A_weapon_with_a_cooldown_rests_for_that_many_shots_and_the_last_ready_one_is_selected() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var inventory = Filled(new CooldownInventory(), ["shell", "airstrike"]);
            var strike = inventory.CurrentCommonWeapons[1].Data.Config;
            List<string> fired = [];

            // The two extra passes are the two airstrikes. With a start cooldown of 2 and a shot
            // cooldown of 3 there would be 7 passes: two shells, a strike, three shells, a strike.
            for (var i = 0; i < strike.StartCooldown + strike.ShotCooldown + 2; i++)
            {
                // The test selects nothing itself, so the list shows what the inventory picked
                // after each refresh. It is read first because Refresh changes the selection.
                fired.Add(Selected(inventory));
                inventory.Refresh();
            }

            Assert.Equal(
                [
                    .. Enumerable.Repeat("shell", strike.StartCooldown),
                    "airstrike",
                    .. Enumerable.Repeat("shell", strike.ShotCooldown),
                    "airstrike",
                ],
                fired
            );
        });

    [Fact]
    public void When_every_weapon_rests_the_one_nearest_to_being_ready_is_woken_unless_a_crate_helps_out() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var inventory = Filled(new CooldownInventory(), ["airstrike", "splitter"]);
            Assert.Equal(["splitter"], Ids(inventory.CurrentAvailableWeapons));

            // This spends the splitter while the airstrike is still resting. With nothing ready,
            // the airstrike is woken early and selected.
            inventory.Refresh();
            Assert.Equal(["airstrike"], Ids(inventory.CurrentAvailableWeapons));
            Assert.Equal("airstrike", Selected(inventory));

            // The airstrike is spent next, but now a crate weapon is at hand, so neither of the
            // resting weapons is woken.
            inventory.AddBoxWeapon([Slot("nuke", isBox: true)]);
            inventory.Refresh();
            Assert.Equal(["nuke"], Ids(inventory.CurrentAvailableWeapons));
        });

    [Fact]
    public void What_an_inventory_does_not_hold_cannot_be_selected() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var inventory = Filled(new StaticInventory(), ["shell"]);

            Assert.Equal("Weapons list is null or empty", Failure(() => new StaticInventory().Initialize([])));
            Assert.Equal("Index is not cached", Failure(() => inventory.SelectWeapon(Slot("nuke"))));
            // A failed SelectWeapon leaves the earlier selection standing, whereas the failed
            // SelectBoxWeapon below clears it. The order of the checks matters, since the second
            // failure changes the state that the first one is judged by.
            Assert.NotNull(inventory.SelectedInventoryWeapon);
            Assert.Equal(
                "Box inventory does not contain selected weapon (weapon - id: shell)",
                Failure(() => inventory.SelectBoxWeapon(inventory.CurrentCommonWeapons[0]))
            );
            Assert.Null(inventory.SelectedInventoryWeapon);

            static string Failure(Action act) => Assert.Throws<TankInventoryException>(act).Message;
        });

    /// <summary>
    /// Initialize rejects an empty list, so at least one id is needed. The ids become common slots
    /// in the given order, which is what lets tests pick them by index.
    /// </summary>
    private static T Filled<T>(T inventory, IEnumerable<string> weaponIds)
        where T : BaseWeaponsInventory
    {
        inventory.Initialize([.. weaponIds.Select(id => Slot(id))]);
        return inventory;
    }

    /// <summary>
    /// Something must be selected, or this throws instead of returning null.
    /// </summary>
    private static string Selected(BaseWeaponsInventory inventory) => inventory.SelectedInventoryWeapon!.Data.Config.Id;

    private static List<string> Ids(IEnumerable<InventoryWeapon> slots) =>
        [.. slots.Select(slot => slot.Data.Config.Id)];
}
