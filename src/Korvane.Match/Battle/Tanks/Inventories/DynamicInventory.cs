using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Battle.Tanks.Inventories;

/// <summary>A hand of weapons. Every shot draws the next from a queue, which is dealt in shuffled rounds of all of them.</summary>
public sealed class DynamicInventory : BaseWeaponsInventory
{
    private Queue<InventoryWeapon> queue = [];

    public IReadOnlyCollection<InventoryWeapon> OrderedWeapons => queue;

    public InventoryWeapon? NextWeapon => queue.TryPeek(out var next) ? next : null;

    public override void Refresh()
    {
        if (CurrentInventory.Count == 0)
            throw new TankInventoryException("Weapon inventory is null or empty");
        if (SelectedInventoryWeapon is not { } fired || !(TrySpendBoxWeapon() || CommonSlots.Remove(fired)))
            throw new TankInventoryException($"Inventory does not contain {SelectedInventoryWeapon}");

        if (queue.Count <= 1)
            DealRound();
        CommonSlots.Add(queue.Dequeue());
        CompleteRefresh();
        SelectNextWeaponRandom();
    }

    protected override void ConfigureWeapons()
    {
        var round = AllWeapons.GetCopy().GetShuffled();
        CommonSlots.AddRange(round.RandomObjects(InventoryConstants.DynamicInventoryDefaultCount));
        queue = new(round.Count > CommonSlots.Count ? round.Except(CommonSlots) : round.GetCopy());
    }

    private void DealRound()
    {
        var round = AllWeapons.GetCopy().GetShuffled();

        // So that a weapon does not follow itself where two rounds meet.
        if (round[0].Data == NextWeapon?.Data)
            round.Reverse();
        round.ForEach(queue.Enqueue);
    }
}
