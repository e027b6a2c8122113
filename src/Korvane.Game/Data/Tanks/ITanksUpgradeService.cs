using Korvane.Game.Data.Weapons;

namespace Korvane.Game.Data.Tanks;

/// <summary>Tank cards, and the tank upgrades that cards and coins buy.</summary>
public interface ITanksUpgradeService
{
    /// <summary>The tank is owned, can still grow, and the player can pay.</summary>
    bool IsUpgradeAvailable(string tankId);

    /// <summary>The tank has reached the level that unlocks the weapon.</summary>
    bool IsWeaponFirstUpgradeAvailable(string tankId, string weaponId);

    /// <summary>The weapon can still grow: it may be at most one level ahead of its tank.</summary>
    bool IsWeaponNewUpgradeAvailable(string tankId, string weaponId);

    bool TryUpgradeTank(string tankId);
    void AddTankCards(string tankId, int count, string eventSource);
    int GetTankCardsCount(string tankId);
    int GetCardsCountToLevelUp(string tankId);
    int GetCoinsCountToLevelUp(string tankId);
    TankProgressData GetTankProgressData(string tankId);
    IReadOnlyList<TankProgressData> GetTanksProgressData(IEnumerable<string> tankIds);
}

/// <summary>How far one tank and its unlocked weapons have come.</summary>
public sealed record TankProgressData(string Id, int Level, IReadOnlyList<WeaponProgressData> Weapons, int CardsCount);

/// <summary>A tank upgrade or a gift of tank cards makes no sense.</summary>
public sealed class TanksUpgradeServiceException(string message) : Exception(message);
