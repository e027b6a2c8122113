using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Battle.Tanks.Inventories;

/// <summary>All the tank's weapons, always. A shot leaves its own weapon selected.</summary>
public sealed class StaticInventory : BaseWeaponsInventory
{
    public override void Refresh()
    {
        if (!TrySpendBoxWeapon())
            return;
        CompleteRefresh();
        SelectNextWeaponRandom();
    }

    protected override void ConfigureWeapons() => CommonSlots.AddRange(AllWeapons.GetCopy());
}
