/*
 * Holds the English names of tanks and weapons and builds the keys they are stored under.
 * TankRoster calls TankName for each tank's NameLocalizationKey, so the config and this table
 * agree as long as both use the same id. The table is a TextTable, the type that Languages.Source
 * collects from the catalogue and merges.
 */
using Korvane.Game.Foundation.Localization;

namespace Korvane.Content.Texts;

/// <summary>The names of the tanks and weapons.</summary>
public static class RosterTexts
{
    /// <summary>
    /// The ids must match those in TankRoster letter for letter, while the shown names are free to
    /// differ, as "dart" does with "Sabot Dart". The first 40 weapons are the five of each of the
    /// eight tanks, in roster order. The last eight, from "bunker_buster" on, are in no tank's
    /// list; the nuke, for one, comes out of a crate in the second tutorial battle.
    /// </summary>
    public static readonly TextTable English = new(Languages.English, "roster")
    {
        [TankName("abrams")] = "Abrams",
        [TankName("leopard")] = "Leopard",
        [TankName("buratino")] = "Buratino",
        [TankName("mole")] = "Mole",
        [TankName("jester")] = "Jester",
        [TankName("tundra")] = "Tundra",
        [TankName("isotope")] = "Isotope",
        [TankName("zenith")] = "Zenith",
        [WeaponName("shell")] = "Field Shell",
        [WeaponName("triple_shot")] = "Triple Shot",
        [WeaponName("heavy_shell")] = "Heavy Shell",
        [WeaponName("splitter")] = "Splitter",
        [WeaponName("airstrike")] = "Air Strike",
        [WeaponName("autocannon")] = "Autocannon",
        [WeaponName("pounce")] = "Pounce",
        [WeaponName("dart")] = "Sabot Dart",
        [WeaponName("claws")] = "Claws",
        [WeaponName("stalker")] = "Stalker",
        [WeaponName("wiggler")] = "Wiggler",
        [WeaponName("napalm")] = "Napalm",
        [WeaponName("barrage")] = "Creeping Barrage",
        [WeaponName("salamander")] = "Salamander",
        [WeaponName("firestorm")] = "Firestorm",
        [WeaponName("boulder")] = "Boulder",
        [WeaponName("borer")] = "Borer",
        [WeaponName("dirt_heap")] = "Dirt Heap",
        [WeaponName("quake")] = "Quake",
        [WeaponName("mine")] = "Land Mine",
        [WeaponName("skipper")] = "Skipper",
        [WeaponName("popper")] = "Party Popper",
        [WeaponName("juggler")] = "Juggler",
        [WeaponName("jack_in_the_box")] = "Jack-in-the-Box",
        [WeaponName("sticky_gift")] = "Sticky Gift",
        [WeaponName("snowball")] = "Snowball",
        [WeaponName("hailstorm")] = "Hailstorm",
        [WeaponName("bobsled")] = "Bobsled",
        [WeaponName("icicles")] = "Icicle Fall",
        [WeaponName("deep_freeze")] = "Deep Freeze",
        [WeaponName("fuel_rod")] = "Fuel Rod",
        [WeaponName("leaky_barrel")] = "Leaky Barrel",
        [WeaponName("fission")] = "Fission",
        [WeaponName("gamma_ray")] = "Gamma Ray",
        [WeaponName("meltdown")] = "Meltdown",
        [WeaponName("helix")] = "Helix",
        [WeaponName("comet")] = "Comet",
        [WeaponName("gravity_well")] = "Gravity Well",
        [WeaponName("star_beacon")] = "Star Beacon",
        [WeaponName("orbital_lance")] = "Orbital Lance",
        [WeaponName("bunker_buster")] = "Bunker Buster",
        [WeaponName("minefield")] = "Minefield",
        [WeaponName("air_horn")] = "Air Horn",
        [WeaponName("hornets")] = "Hornet Nest",
        [WeaponName("carpet_bomb")] = "Carpet Bomb",
        [WeaponName("ice_age")] = "Ice Age",
        [WeaponName("nuke")] = "Nuke",
        [WeaponName("meteor_shower")] = "Meteor Shower",
    };

    /// <summary>
    /// A new tank needs an entry above under this key: "mole" gives "tank_name_mole".
    /// </summary>
    public static string TankName(string tankId) => $"tank_name_{tankId}";

    /// <summary>
    /// The prefix differs from that of the tanks, so a weapon and a tank could share an id without
    /// sharing a name.
    /// </summary>
    public static string WeaponName(string weaponId) => $"weapon_name_{weaponId}";
}
