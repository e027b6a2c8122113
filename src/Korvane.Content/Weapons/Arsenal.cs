using Korvane.Content.Weapons.Kit;
using Korvane.Engine.Rendering;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Content.Weapons;

/// <summary>Every weapon that can be fired, as the registry of weapons links to it.</summary>
public static class Arsenal
{
    private static readonly IReadOnlyList<Template<Weapon>> Shots =
    [
        .. AbramsWeapons.All,
        .. LeopardWeapons.All,
        .. BuratinoWeapons.All,
        .. MoleWeapons.All,
        .. JesterWeapons.All,
        .. TundraWeapons.All,
        .. IsotopeWeapons.All,
        .. ZenithWeapons.All,
        .. CrateWeapons.All,
    ];

    public static readonly IReadOnlyList<WeaponAssets> Assets =
    [
        .. Shots.Select(shot => new WeaponAssets
        {
            Name = RosterPaths.WeaponAssets(IdOf(shot)),
            GameplayWeaponTemplate = shot,
        }),
    ];

    public static readonly IReadOnlyList<WeaponGuiAssets> Icons =
    [
        .. Shots
            .Select(IdOf)
            .Select(id => new WeaponGuiAssets { Name = RosterPaths.WeaponIcon(id), Icon = WeaponArt.Icon(id) }),
    ];

    /// <summary>Listed by themselves, so that they are readied with all other drawings.</summary>
    public static readonly IReadOnlyList<Sprite> IconPictures = [.. Icons.Select(assets => assets.Icon)];

    private static string IdOf(Template<Weapon> shot) => Path.GetFileName(shot.Name);
}
