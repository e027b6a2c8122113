/*
 * Gathers the ids of the tanks' weapons and of the crate weapons, and turns each into a
 * WeaponConfig that links its name, assets and icon by id.
 */
using Korvane.Content.Tanks;
using Korvane.Content.Texts;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Content.Weapons;

/// <summary>Every weapon: those that the tanks carry, and those found only in crates.</summary>
public static class WeaponRoster
{
    public const string Nuke = "nuke";

    /// <summary>
    /// The three lists must stay above Storage: its initialiser reads them through Ids, and static
    /// fields are filled from top to bottom, so a list placed below would still be null.
    /// </summary>
    public static readonly IReadOnlyList<string> BoxWeapons = ["bunker_buster", "minefield", "air_horn"];
    public static readonly IReadOnlyList<string> MiniUltimateWeapons = ["hornets", "carpet_bomb", "ice_age"];
    public static readonly IReadOnlyList<string> UltimateWeapons = [Nuke, "meteor_shower"];

    public static readonly WeaponsStorage Storage = new()
    {
        Name = "Registries/Weapons",
        Configs = [.. Ids.Select(Weapon)],
    };

    /// <summary>
    /// Duplicates are not removed: an id met twice yields two configs.
    /// </summary>
    private static IEnumerable<string> Ids =>
        [
            .. TankRoster.Storage.Configs.SelectMany(tank => tank.WeaponIds),
            .. BoxWeapons,
            .. MiniUltimateWeapons,
            .. UltimateWeapons,
        ];

    private static WeaponConfig Weapon(string id) =>
        new()
        {
            Id = id,
            NameLocalizationKey = RosterTexts.WeaponName(id),
            AssetsLink = AssetLink.To(RosterPaths.WeaponAssets(id)),
            GuiAssetsLink = AssetLink.To(RosterPaths.WeaponIcon(id)),
        };
}
