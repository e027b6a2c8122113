using Korvane.Game.Battle.Tanks;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Data.Weapons;

/// <summary>The catalogue of weapons, and the level at which the player has each.</summary>
public interface IWeaponsService
{
    WeaponConfig GetConfig(string id);
    IReadOnlyList<WeaponConfig> GetConfigs(IEnumerable<string> ids);

    /// <summary>0 for a locked or unknown weapon.</summary>
    int GetWeaponLevel(string weaponId);

    IReadOnlyList<TankWeaponInfo> GetUnlockedWeapons(IEnumerable<TankWeaponInfo> weapons);
    IReadOnlyList<string> GetUnlockedWeaponsIds(IEnumerable<TankWeaponInfo> weapons);
    IReadOnlyList<string> GetUnlockedWeaponsIds(IEnumerable<string> weaponIds);
    bool IsMaxLevelReached(string weaponId);

    /// <summary>Pairs the three lists by position, as far as the shortest goes.</summary>
    List<WeaponData> LoadWeaponData(
        IEnumerable<WeaponConfig> configs,
        IEnumerable<WeaponAssets> assets,
        IEnumerable<WeaponGuiAssets> guiAssets,
        Func<WeaponConfig, WeaponAssets, WeaponGuiAssets, WeaponData> create
    );

    void ValidateWeaponId(string weaponId);
}
