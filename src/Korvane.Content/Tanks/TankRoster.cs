/*
 * Builds the registry of tanks and the two registries that lead from a skin id to its asset. Tank
 * turns an id, an inventory type and a list of weapons into a config, whose assets are links by
 * path rather than the objects themselves. SkinRegistry then walks the finished configs, so a tank
 * added to Storage gets its skin entries without further work.
 */
using Korvane.Content.Texts;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Registries;

namespace Korvane.Content.Tanks;

/// <summary>The tanks, in display order, with the weapons each one carries. Their numbers are in the balance documents.</summary>
public static class TankRoster
{
    /// <summary>The tank level that unlocks each weapon slot.</summary>
    private static readonly int[] SlotLevels = [1, 1, 1, 2, 4];

    /// <summary>
    /// Reads SlotLevels while it is being set, so that array has to stay above it. The default id
    /// must be one of the tanks listed here.
    /// </summary>
    public static readonly TanksStorage Storage = new()
    {
        Name = "Registries/Tanks",
        DefaultSelectedTankId = "abrams",
        Configs =
        [
            Tank("abrams", InventoryType.Cooldown, ["shell", "triple_shot", "heavy_shell", "splitter", "airstrike"]),
            Tank("leopard", InventoryType.Dynamic, ["autocannon", "pounce", "dart", "claws", "stalker"]),
            Tank("buratino", InventoryType.Cooldown, ["wiggler", "napalm", "barrage", "salamander", "firestorm"]),
            Tank("mole", InventoryType.Static, ["boulder", "borer", "dirt_heap", "quake", "mine"]),
            Tank("jester", InventoryType.Static, ["skipper", "popper", "juggler", "jack_in_the_box", "sticky_gift"]),
            Tank("tundra", InventoryType.Dynamic, ["snowball", "hailstorm", "bobsled", "icicles", "deep_freeze"]),
            Tank("isotope", InventoryType.Cooldown, ["fuel_rod", "leaky_barrel", "fission", "gamma_ray", "meltdown"]),
            Tank("zenith", InventoryType.Dynamic, ["helix", "comet", "gravity_well", "star_beacon", "orbital_lance"]),
        ],
    };

    /// <summary>
    /// Has to come after Storage, as SkinRegistry reads its configs at once and would find null if
    /// the order were turned round.
    /// </summary>
    public static readonly ReferencesStorageString Skins = SkinRegistry("Registries/TankSkins", RosterPaths.TankSkin);

    public static readonly ReferencesStorageString UiSkins = SkinRegistry(
        "Registries/TankUiSkins",
        RosterPaths.TankUiSkin
    );

    /// <summary>
    /// The place of a weapon in weaponIds decides its unlock level. For "abrams" the first three
    /// weapons open at level 1, "splitter" at 2 and "airstrike" at 4. A sixth weapon would run past
    /// the end of SlotLevels and throw. The only skin a tank gets has the tank's own id.
    /// </summary>
    private static TankConfig Tank(string id, InventoryType inventory, string[] weaponIds) =>
        new()
        {
            Id = id,
            NameLocalizationKey = RosterTexts.TankName(id),
            TankChestAssets = AssetLink.To(RosterPaths.TankCard(id)),
            TankSelectionAssets = AssetLink.To(RosterPaths.TankHangar(id)),
            TankUpgradeAssetLink = AssetLink.To(RosterPaths.TankUpgrade(id)),
            TankGraveAssetLink = AssetLink.To(RosterPaths.TankGrave(id)),
            AvailableSkinIds = [id],
            Weapons = [.. weaponIds.Select((weaponId, slot) => new TankWeaponInfo(weaponId, SlotLevels[slot]))],
            OwnInventoryType = inventory,
        };

    /// <summary>
    /// The two registries share their skin ids and differ in name and in pathOf, which turns an id
    /// such as "mole" into the path to link.
    /// </summary>
    private static ReferencesStorageString SkinRegistry(string name, Func<string, string> pathOf) =>
        new()
        {
            Name = name,
            References =
            [
                .. Storage
                    .Configs.SelectMany(tank => tank.AvailableSkinIds)
                    .Select(skinId => new AssetLinkWrapper<string>(skinId, AssetLink.To(pathOf(skinId)))),
            ],
        };
}
