/*
 * Draws weapons at random, by slot weight and without repeats, from those the tank can use now.
 * PrepareWeapons must run first: it refills the shared list from the box and common weapons. Each
 * GetNextRandomWeapon call then takes one entry out and selects it in the inventory, so a caller
 * can loop while HasNextRandomWeapons holds.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Chance;
using Korvane.Game.Opponent.Ai.Tuning;
using Korvane.Game.Weapons;

namespace Korvane.Game.Opponent.Ai.Planning;

/// <summary>Deals out a tank's usable weapons in a weighted random order, selecting each in its inventory.</summary>
public sealed class AiWeaponChooser(AiConfig aiConfig, TankController ownTank)
{
    private readonly WeightedList<Weightable<InventoryWeapon>> weightedWeaponsList = new();

    public int AvailableWeaponsCount => weightedWeaponsList.Count;
    public bool HasNextRandomWeapons => AvailableWeaponsCount > 0;

    private BaseWeaponsInventory Inventory => ownTank.WeaponsInventory;

    public void PrepareWeapons()
    {
        weightedWeaponsList.Clear();
        TryAddWeightedWeapons(Inventory.CurrentBoxWeapons, aiConfig.BoxSlotsWeights);
        TryAddWeightedWeapons(Inventory.CurrentCommonWeapons, aiConfig.WeaponSlotsWeights);
        // Reached when every weapon is resting or both inventories are empty.
        if (!HasNextRandomWeapons)
            throw new AiWeaponChooserException("No available weapons");
    }

    public Weapon GetNextRandomWeapon()
    {
        if (!HasNextRandomWeapons)
            throw new AiWeaponChooserException(
                "No weapons to choose. Try call 'PrepareWeapons'. Then try call GetNextRandomWeapon again."
            );

        var index = weightedWeaponsList.RandomIndex();
        var weapon = weightedWeaponsList[index].Value;
        // Removal keeps an entry from being dealt twice and lets the caller's loop end.
        weightedWeaponsList.RemoveAt(index);
        CustomDebug.Log($"AiPlanner: {weapon.Data.Config.Id}");
        return SelectInventoryWeapon(weapon);
    }

    public Weapon SelectInventoryWeapon(InventoryWeapon inventoryWeapon)
    {
        // Must come before the template is read, since that follows the inventory's selection. The
        // weapon stays selected even if the caller then rejects it.
        Inventory.SelectWeapon(inventoryWeapon);
        return Inventory.SelectedWeaponTemplate.Prototype;
    }

    public InventoryWeapon? GetWeaponByName(string weaponName) =>
        Inventory.CurrentAvailableWeapons.FirstOrDefault(weapon => weapon.Data.Config.Id == weaponName);

    private void TryAddWeightedWeapons(IEnumerable<InventoryWeapon> weapons, IReadOnlyList<float> weights)
    {
        // Slots are numbered before resting weapons are dropped, so the others keep their weights.
        // With five weights, slot 5 wraps round to the first.
        foreach (var (slot, weapon) in weapons.Index())
            TryAddWeightedWeapon(weapon, weights[slot % weights.Count]);
    }

    /// <summary>Only a weapon that is not resting.</summary>
    private void TryAddWeightedWeapon(InventoryWeapon weapon, float weight)
    {
        if (weapon.IsAvailableToUse)
            weightedWeaponsList.Add(new(weapon, weight));
    }
}
