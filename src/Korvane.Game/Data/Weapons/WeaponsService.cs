/*
 * Joins the weapon catalogue in WeaponsStorage with the weapon levels in the player's save. It
 * only reads: the level is fetched from the save on each question, and being locked is not a
 * separate flag but a level no higher than LockedWeaponLevel. The filters for unlocked weapons all
 * rest on IsWeaponUnlocked and keep the order of their input.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Registries;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Data.Weapons;

/// <inheritdoc cref="IWeaponsService"/>
[InitQueueService(500, typeof(IWeaponsService))]
public sealed class WeaponsService : Component, IWeaponsService
{
    public required WeaponsStorage WeaponsStorage { get; init; }

    public WeaponConfig GetConfig(string id) => WeaponsStorage.GetConfig(id);

    public IReadOnlyList<WeaponConfig> GetConfigs(IEnumerable<string> ids) => WeaponsStorage.GetConfigs(ids);

    public int GetWeaponLevel(string weaponId) => CachedServices.PlayerPrefs.Weapon.GetWeaponLevel(weaponId);

    public bool IsWeaponUnlocked(string weaponId) => GetWeaponLevel(weaponId) > GameConstants.LockedWeaponLevel;

    public IReadOnlyList<TankWeaponInfo> GetUnlockedWeapons(IEnumerable<TankWeaponInfo> weapons) =>
        [.. weapons.Where(weapon => IsWeaponUnlocked(weapon.Id))];

    public IReadOnlyList<string> GetUnlockedWeaponsIds(IEnumerable<TankWeaponInfo> weapons) =>
        GetUnlockedWeaponsIds(weapons.Select(weapon => weapon.Id));

    public IReadOnlyList<string> GetUnlockedWeaponsIds(IEnumerable<string> weaponIds) =>
        [.. weaponIds.Where(IsWeaponUnlocked)];

    /// <summary>
    /// Uses &gt;= so that a saved level beyond the config's maximum also counts as reached.
    /// </summary>
    public bool IsMaxLevelReached(string weaponId) => GetWeaponLevel(weaponId) >= GetConfig(weaponId).MaxLevel;

    /// <summary>
    /// Matches the three sequences by position, not by id, so the caller must pass them in the same
    /// order. Zip stops at the shortest: three configs with three assets but two GUI assets give
    /// two results, without an error. The list is built at once, so create has run for each of them
    /// on return.
    /// </summary>
    public List<WeaponData> LoadWeaponData(
        IEnumerable<WeaponConfig> configs,
        IEnumerable<WeaponAssets> assets,
        IEnumerable<WeaponGuiAssets> guiAssets,
        Func<WeaponConfig, WeaponAssets, WeaponGuiAssets, WeaponData> create
    ) => [.. configs.Zip(assets, guiAssets).Select(weapon => create(weapon.First, weapon.Second, weapon.Third))];

    public void ValidateWeaponId(string weaponId)
    {
        if (!WeaponsStorage.Keys.Contains(weaponId))
            throw new WeaponsServiceException($"Weapons storage is not contain weapon with id \"{weaponId}\"");
    }
}

/// <summary>Every weapon: those of the tanks and those of the crates.</summary>
public sealed class WeaponsStorage : ConfigsListStorage<string, WeaponConfig>;

/// <summary>A weapon is not in the catalogue.</summary>
public sealed class WeaponsServiceException(string? message = null) : Exception(message);
