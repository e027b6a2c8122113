/*
 * Answers questions about tanks by joining the fixed configs in TanksStorage with the levels,
 * skins and selection kept by the save service, which is read anew on each question, as no
 * progress is cached here. At start-up InitializeService repairs the saved selection before it
 * reports completion. Unlocking first raises the tank's level and then lets ValidateAllTankWeapons
 * open the weapons that this level allows. Ids that must exist pass through Validated, which
 * throws a TanksServiceException for an unknown one.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Registries;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Tanks;

/// <inheritdoc cref="ITanksService"/>
[InitQueueService(500, typeof(ITanksService))]
public sealed class TanksService : Component, ITanksService, IInitializableService
{
    public required TanksStorage TanksStorage { get; init; }
    public required ReferencesStorageString TankSkinsStorage { get; init; }
    public required ReferencesStorageString TankUiSkinsStorage { get; init; }

    public string CurrentPlayerTankId
    {
        get => Saves.Tank.GetCurrentTankId(TanksStorage.DefaultSelectedTankId);
        set
        {
            // Checked before the write, so an unknown id throws and leaves the saved selection as
            // it was.
            ValidateTankId(value);
            Saves.Tank.SetCurrentTankId(value);
        }
    }

    public string CurrentPlayerTankSkinId
    {
        get => GetTankCurrentSkinId(CurrentPlayerTankId);
        set
        {
            // The skin is checked against the tank selected now, so a caller that changes both
            // must set the tank first.
            ValidateTankSkin(CurrentPlayerTankId, value);
            Saves.Tank.SetTankCurrentSkinId(CurrentPlayerTankId, value);
        }
    }

    private static IPlayerPrefsService Saves => CachedServices.PlayerPrefs;

    private void ValidateTankSkin(string tankId, string skinId)
    {
        var tank = Validated(tankId);
        if (!tank.AvailableSkinIds.Contains(skinId))
            throw new TanksServiceException($"Tank {tank.Id} doesn't contain skin {skinId}.");
    }

    /// <summary>Repairs a save that names a tank or a skin which this version does not have.</summary>
    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // Kept in a variable because the repair below changes what CurrentPlayerTankId returns,
        // and the skin check still has to know that the tank was replaced.
        var isTankKnown = IsTankValid(CurrentPlayerTankId);
        if (!isTankKnown)
            CurrentPlayerTankId = TanksStorage.DefaultSelectedTankId;
        // A replaced tank gets its default skin without a look at the saved one; a known tank
        // keeps its skin if its config still lists it.
        if (!isTankKnown || !GetConfig(CurrentPlayerTankId).AvailableSkinIds.Contains(CurrentPlayerTankSkinId))
            CurrentPlayerTankSkinId = DefaultSkinId(CurrentPlayerTankId);
        onCompleteCallback();
    }

    public IReadOnlyList<string> GetAllTankIds(bool exceptDebug) =>
        exceptDebug ? [.. TanksStorage.Keys.Except(TanksStorage.DebugTankIds)] : TanksStorage.Keys;

    public IReadOnlyList<string> GetAllUnlockedTankIds(bool exceptDebug) =>
        [.. GetAllTankIds(exceptDebug).Where(IsTankUnlocked)];

    public IReadOnlyList<TankConfig> GetAllTankConfigs(bool exceptDebug) =>
        exceptDebug
            ? [.. TanksStorage.Configs.Where(tank => !TanksStorage.DebugTankIds.Contains(tank.Id))]
            : TanksStorage.Configs;

    public IReadOnlyList<TankConfig> GetAllUnlockedTankConfigs(bool exceptDebug) =>
        [.. GetAllTankConfigs(exceptDebug).Where(tank => IsTankUnlocked(tank.Id))];

    public IReadOnlyList<TankConfig> GetAllLockedTankConfigs(bool exceptDebug) =>
        [.. GetAllTankConfigs(exceptDebug).Where(tank => !IsTankUnlocked(tank.Id))];

    public TankConfig GetConfig(string tankId) => TanksStorage.GetConfig(tankId);

    public IAssetLink GetSkinTemplateReference(string skinId) => TankSkinsStorage.TakeAssetLink(skinId);

    public IAssetLink GetUiSkinTemplateLink(string skinId) => TankUiSkinsStorage.TakeAssetLink(skinId);

    public int GetTankLevel(string tankId) => Saves.Tank.GetTankLevel(tankId);

    /// <summary>
    /// Compares with &gt;= so that a saved level above a MaxLevel that has since been lowered still
    /// counts as the maximum.
    /// </summary>
    public bool IsMaxLevelReached(string tankId) => GetTankLevel(tankId) >= GetConfig(tankId).MaxLevel;

    /// <summary>
    /// The id is validated before the level is read, so an unknown tank throws instead of passing
    /// for a locked one.
    /// </summary>
    public bool IsTankUnlocked(string tankId) => GetTankLevel(Validated(tankId).Id) > GameConstants.LockedTankLevel;

    public bool TryUnlockTank(string tankId)
    {
        if (IsTankUnlocked(tankId))
            return false;

        // The level must rise first: ValidateAllTankWeapons reads it back from the save to decide
        // which weapons open.
        Saves.Tank.IncreaseTankLevel(tankId);
        ValidateAllTankWeapons(tankId);
        if (tankId == TanksStorage.DefaultSelectedTankId)
            Saves.TankSelectionScreen.UnmarkTankAsNew(tankId);
        else
            Saves.TankSelectionScreen.MarkTankAsNew(tankId);
        return true;
    }

    public void UnlockAllTanks()
    {
        foreach (var tankId in GetAllTankIds(exceptDebug: false))
        {
            // False means that the tank was unlocked before this call; its locked weapons are then
            // opened whatever its level.
            if (!TryUnlockTank(tankId))
                ValidateAllTankWeapons(tankId, forceUnlock: true);
        }
    }

    /// <summary>
    /// The fallback skin is worked out on each call, so an unknown tank throws here even if a skin
    /// is saved for it.
    /// </summary>
    public string GetTankCurrentSkinId(string tankId) => Saves.Tank.GetTankCurrentSkinId(tankId, DefaultSkinId(tankId));

    public bool IsTankValid(string tankId) => TanksStorage.Keys.Contains(tankId);

    public void ValidateTankId(string tankId)
    {
        if (!IsTankValid(tankId))
            throw new TanksServiceException($"Tanks storage is not contain tank {tankId}.");
    }

    /// <summary>
    /// Opens weapons that are still locked and leaves the others alone, so repeated calls do not
    /// reset progress. A weapon starts at the tank level that opens it, not at the lowest one: with
    /// TankLevelForUpgrade 3 it stays locked at tank level 2 and gets level 3 once the tank reaches
    /// 3. With forceUnlock it gets level 3 even on a tank of level 1.
    /// </summary>
    public void ValidateAllTankWeapons(string tankId, bool forceUnlock = false)
    {
        var tankLevel = GetTankLevel(tankId);
        foreach (var weapon in Validated(tankId).Weapons)
        {
            var isLocked = Saves.Weapon.GetWeaponLevel(weapon.Id) == GameConstants.LockedWeaponLevel;
            if (isLocked && (forceUnlock || tankLevel >= weapon.TankLevelForUpgrade))
                Saves.Weapon.SetWeaponLevel(weapon.Id, weapon.TankLevelForUpgrade);
        }
    }

    public void ValidateTankWeapon(string tankId, string weaponId)
    {
        if (Validated(tankId).GetWeaponInfoById(weaponId) is null)
            throw new TanksServiceException($"Tank {tankId} doesn't contain weapon {weaponId}.");
    }

    public string GetRandomTankSkinId(string tankId)
    {
        var skins = GetConfig(tankId).AvailableSkinIds;
        return skins[Rng.Range(0, skins.Count)];
    }

    /// <summary>
    /// A tank without skins yields an empty string here, not an exception.
    /// </summary>
    private string DefaultSkinId(string tankId) => Validated(tankId).AvailableSkinIds.FirstOrDefault("");

    private TankConfig Validated(string tankId)
    {
        ValidateTankId(tankId);
        return GetConfig(tankId);
    }
}
