using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Data.Tanks;

/// <summary>The catalogue of tanks, and which of them the player owns and drives.</summary>
public interface ITanksService
{
    string CurrentPlayerTankId { get; set; }
    string CurrentPlayerTankSkinId { get; set; }

    IReadOnlyList<string> GetAllTankIds(bool exceptDebug);
    IReadOnlyList<string> GetAllUnlockedTankIds(bool exceptDebug);
    IReadOnlyList<TankConfig> GetAllTankConfigs(bool exceptDebug);
    IReadOnlyList<TankConfig> GetAllUnlockedTankConfigs(bool exceptDebug);
    IReadOnlyList<TankConfig> GetAllLockedTankConfigs(bool exceptDebug);
    TankConfig GetConfig(string tankId);

    /// <summary>The skin that is used in battle.</summary>
    IAssetLink GetSkinTemplateReference(string skinId);

    /// <summary>The skin that is used in the menus.</summary>
    IAssetLink GetUiSkinTemplateLink(string skinId);

    /// <summary>0 for a locked or unknown tank.</summary>
    int GetTankLevel(string tankId);

    bool IsMaxLevelReached(string tankId);
    bool IsTankUnlocked(string tankId);

    /// <summary>False when the player owns the tank already.</summary>
    bool TryUnlockTank(string tankId);

    /// <summary>Unlocks every locked tank, and every weapon of the tanks that were unlocked before.</summary>
    void UnlockAllTanks();

    string GetTankCurrentSkinId(string tankId);
    bool IsTankValid(string tankId);
    void ValidateTankId(string tankId);

    /// <summary>Unlocks the weapons that the tank's level allows, or all of them.</summary>
    void ValidateAllTankWeapons(string tankId, bool forceUnlock = false);

    void ValidateTankWeapon(string tankId, string weaponId);
    string GetRandomTankSkinId(string tankId);
}

/// <summary>A tank, or a skin or weapon of one, is not in the catalogue.</summary>
public sealed class TanksServiceException(string? message = null) : Exception(message);
