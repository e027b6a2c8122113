using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Data.Weapons;

/// <summary>Weapon cards, and the weapon upgrades that cards and coins buy.</summary>
/// <remarks>Prices belong to a tank's weapon slots, which count from 1; cards are those of the tank's type.</remarks>
public interface IWeaponsUpgradeService
{
    bool IsAvailableToUpgrade(string tankId, string weaponId, int weaponIndex, int weaponLevel);
    bool TryUpgradeWeapon(string weaponId, string tankId, int weaponIndex);
    void AddWeaponCards(WeaponCardType weaponCardType, int amount, string eventSource);
    int GetCardsCount(WeaponCardType weaponCardType);
    int GetCardsCountToLevelUp(string tankId, int weaponIndex, int weaponLevel);
    int GetCoinsCountToLevelUp(string tankId, int weaponIndex, int weaponLevel);
    WeaponCardType GetWeaponCardType(string tankId);

    /// <summary>Links a <see cref="WeaponCardAssets"/>.</summary>
    IAssetLink GetCardAssets(WeaponCardType cardType);

    WeaponProgressData GetWeaponProgressData(string weaponId);
    IReadOnlyList<WeaponProgressData> GetWeaponsProgressData(IEnumerable<string> weaponIds);
}

/// <summary>How far one weapon has come.</summary>
public sealed record WeaponProgressData(string Id, int Level);

/// <summary>A weapon upgrade or a gift of weapon cards makes no sense.</summary>
public sealed class WeaponsUpgradeServiceException(string message) : Exception(message);
