using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Battle.Tanks.Inventories;

/// <summary>All the tank's weapons, each of which rests for some shots after its own.</summary>
public sealed class CooldownInventory : BaseWeaponsInventory
{
    public override void Refresh()
    {
        CommonSlots.ForEach(slot => slot.TryReduceCooldown());
        if (!TrySpendBoxWeapon())
            SelectedInventoryWeapon?.ResetCooldown();
        KeepOneReady();
        CompleteRefresh();
        SelectNextWeaponLast();
    }

    protected override void ConfigureWeapons()
    {
        CommonSlots.AddRange(AllWeapons.GetCopy());
        CommonSlots.ForEach(slot => slot.EnableCooldown());
        KeepOneReady();
    }

    /// <summary>A turn ends only with a shot, so when every weapon rests, the nearest to being ready is woken.</summary>
    private void KeepOneReady()
    {
        if (CurrentAvailableWeapons.Count == 0)
            CommonSlots.MinBy(slot => slot.CurrentCooldown)?.ExpireCooldown();
    }
}
