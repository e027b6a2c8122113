using Korvane.Game.Foundation.Collections;
using Korvane.Game.Weapons;

namespace Korvane.Game.Battle.Tanks.Inventories;

/// <summary>The weapons that a tank has on hand, its own and those out of crates, and which of them is selected.</summary>
public abstract class BaseWeaponsInventory : Component
{
    public event Action? OnWeaponSelected;

    /// <summary>Carries the slots that were just added.</summary>
    public event Action<IReadOnlyList<InventoryWeapon>>? OnBoxWeaponAdded;

    /// <summary>Raised when a shot has changed the slots, before the next weapon is selected.</summary>
    public event Action? OnRefreshed;

    /// <summary>The tank's own weapons as they were given. The slots on hand are copies of these.</summary>
    public IReadOnlyList<InventoryWeapon> AllWeapons { get; private set; } = [];

    public IReadOnlyList<InventoryWeapon> CurrentCommonWeapons => CommonSlots;
    public IReadOnlyList<InventoryWeapon> CurrentBoxWeapons => BoxSlots;

    /// <summary>The one of the two lists that the last selection searched.</summary>
    public IReadOnlyList<InventoryWeapon> CurrentInventory { get; private set; } = [];

    /// <summary>A new list of the slots that can be fired: the tank's own first.</summary>
    public List<InventoryWeapon> CurrentAvailableWeapons =>
        [.. CommonSlots.Concat(BoxSlots).Where(slot => slot.IsAvailableToUse)];

    public int BoxesFetchedCount { get; private set; }

    public InventoryWeapon? SelectedInventoryWeapon { get; private set; }
    public Template<Weapon> SelectedWeaponTemplate =>
        SelectedInventoryWeapon.Required().Data.Assets.GameplayWeaponTemplate;
    public int SelectedWeaponLevel => SelectedInventoryWeapon?.Data.CurrentLevel ?? int.MinValue;
    public float? SelectedWeaponLevelMultiplier => SelectedInventoryWeapon?.Data.LevelMultiplier;

    protected List<InventoryWeapon> CommonSlots { get; } = [];
    protected List<InventoryWeapon> BoxSlots { get; } = [];

    public void Initialize(IReadOnlyList<InventoryWeapon>? weapons)
    {
        if (weapons.IsNullOrEmpty())
            throw new TankInventoryException("Weapons list is null or empty");
        (AllWeapons, BoxesFetchedCount) = (weapons, 0);
        ConfigureWeapons();
        if (CommonSlots.Count == 0)
            throw new TankInventoryException("Inventory weapons data is null or empty");
        CacheIndices(CommonSlots);
        SelectWeapon(CurrentAvailableWeapons[0]);
    }

    /// <summary>Spends the selected weapon, right after it was fired.</summary>
    public abstract void Refresh();

    public void SelectWeapon(InventoryWeapon weapon) =>
        Select(SelectFrom(CommonSlots, weapon) ?? SelectFrom(BoxSlots, weapon), "Inventory", weapon);

    public void SelectCommonWeapon(InventoryWeapon weapon) =>
        Select(SelectFrom(CommonSlots, weapon), "Common inventory", weapon);

    public void SelectBoxWeapon(InventoryWeapon weapon) =>
        Select(SelectFrom(BoxSlots, weapon), "Box inventory", weapon);

    public void SelectNextWeaponRandom() => SelectWeapon(CurrentAvailableWeapons.RandomObject().Required());

    public void SelectNextWeaponLast() => SelectWeapon(CurrentAvailableWeapons[^1]);

    /// <summary>For trying the hand out: selects one of the tank's own slots at random.</summary>
    public void SelectCurrent() => SelectCommonWeapon(CommonSlots.RandomObject().Required());

    /// <summary>For trying the hand out: selects one of the crate slots at random.</summary>
    public void SelectBox() => SelectBoxWeapon(BoxSlots.RandomObject().Required());

    /// <summary>For trying the hand out: a crate with a copy of one of the tank's own weapons.</summary>
    public void AddBoxWeapon() =>
        AddBoxWeapon([new InventoryWeapon(AllWeapons.RandomObject().Required().Data, isBoxWeapon: true)]);

    /// <summary>Takes in the contents of one crate.</summary>
    public void AddBoxWeapon(IReadOnlyList<InventoryWeapon> boxWeapons)
    {
        BoxSlots.AddRange(boxWeapons);
        CacheIndices(BoxSlots);
        BoxesFetchedCount++;
        OnBoxWeaponAdded?.Invoke(boxWeapons);
    }

    /// <summary>Fills <see cref="CommonSlots"/> from <see cref="AllWeapons"/>, with at least one slot ready to fire.</summary>
    protected abstract void ConfigureWeapons();

    protected bool TrySpendBoxWeapon() => SelectedInventoryWeapon is { } fired && BoxSlots.Remove(fired);

    /// <summary>Renumbers the slots and tells the listeners.</summary>
    protected void CompleteRefresh()
    {
        CacheIndices(CommonSlots);
        CacheIndices(BoxSlots);
        OnRefreshed?.Invoke();
    }

    private static void CacheIndices(List<InventoryWeapon> slots)
    {
        for (var i = 0; i < slots.Count; i++)
            slots[i].CacheIndex(i);
    }

    /// <summary>A hand can hold one weapon twice, so a slot is known by its weapon and its place.</summary>
    private InventoryWeapon? SelectFrom(List<InventoryWeapon> slots, InventoryWeapon weapon)
    {
        CurrentInventory = slots;
        if (slots.Count > 0 && weapon.CachedIndex is null)
            throw new TankInventoryException("Index is not cached");
        return slots.Find(slot => slot.Data == weapon.Data && slot.CachedIndex == weapon.CachedIndex);
    }

    private void Select(InventoryWeapon? match, string searched, InventoryWeapon wanted)
    {
        SelectedInventoryWeapon = match;
        if (match is null)
            throw new TankInventoryException($"{searched} does not contain selected weapon ({wanted})");
        OnWeaponSelected?.Invoke();
    }
}
