/*
 * Saves a level for each weapon id, a card count for each card type and one counter of upgrades.
 * Levels belong to single weapons, but cards are counted by type, so weapons of one type draw on
 * the same number. Level and Cards build the saved handle for a key on each call, and
 * SetWeaponLevel and ReduceWeaponCards check their lower bounds before they write through it.
 */
using Korvane.Game.Data.Weapons;

namespace Korvane.Game.Data.Saves;

/// <summary>The level of each weapon, and the weapon cards of each type.</summary>
public interface IWeaponPrefs
{
    /// <summary>0 while the weapon is locked.</summary>
    int GetWeaponLevel(string weaponId);

    void SetWeaponLevel(string weaponId, int weaponLevel);
    void IncreaseWeaponLevel(string weaponId);
    int GetWeaponCardsCount(WeaponCardType weaponCardType);
    void AddWeaponCards(WeaponCardType weaponCardType, int amount);
    void ReduceWeaponCards(WeaponCardType weaponCardType, int amount);
    void IncreaseAllWeaponsUpgradeCount();
    int GetAllWeaponsUpgradeCount();
}

/// <inheritdoc cref="IWeaponPrefs"/>
public sealed class WeaponPrefs : IWeaponPrefs
{
    private readonly SavedValue<int> upgrades = Saved.Int(PlayerPrefsKeys.WeaponsUpgradeCountKey);

    public int GetWeaponLevel(string weaponId) => Level(weaponId).Value;

    public void SetWeaponLevel(string weaponId, int weaponLevel)
    {
        if (weaponLevel < GameConstants.MinWeaponLevel)
            throw new PlayerPrefsException(
                $"Weapon level ({weaponLevel}) cannot be less than min weapon level ({GameConstants.MinWeaponLevel}). "
                    + $"Id: {weaponId}"
            );
        Level(weaponId).Value = weaponLevel;
    }

    /// <summary>
    /// The step from locked, 0, asks SetWeaponLevel for 1, so the minimum is checked here too.
    /// </summary>
    public void IncreaseWeaponLevel(string weaponId) => SetWeaponLevel(weaponId, GetWeaponLevel(weaponId) + 1);

    public int GetWeaponCardsCount(WeaponCardType weaponCardType) => Cards(weaponCardType).Value;

    public void AddWeaponCards(WeaponCardType weaponCardType, int amount) => Cards(weaponCardType).Add(amount);

    public void ReduceWeaponCards(WeaponCardType weaponCardType, int amount)
    {
        // With 3 cards, an amount of 3 leaves 0, and 4 throws with the saved count untouched.
        var cards = Cards(weaponCardType);
        if (cards.Value < amount)
            throw new PlayerPrefsException(
                $"Weapon cards (was {cards.Value}, reduced by {amount}) cannot become less than zero. Id: {weaponCardType}"
            );
        cards.Add(-amount);
    }

    public void IncreaseAllWeaponsUpgradeCount() => upgrades.Add(1);

    public int GetAllWeaponsUpgradeCount() => upgrades.Value;

    private static SavedValue<int> Level(string weaponId) => Saved.Int(PlayerPrefsKeys.WeaponLevelKeyPrefix, weaponId);

    /// <summary>
    /// The enum member's name becomes part of the key, so renaming a member would cut players off
    /// from the cards saved under the old name.
    /// </summary>
    private static SavedValue<int> Cards(WeaponCardType type) =>
        Saved.Int(PlayerPrefsKeys.WeaponCardsKeyPrefix, type.ToString());
}
