using System.Diagnostics.CodeAnalysis;

namespace Korvane.Game.Battle.Tanks.Inventories;

/// <summary>Something that can pick up a crate's weapons.</summary>
public interface IWeaponInventoryHolder
{
    BaseWeaponsInventory WeaponsInventory { get; }
}

/// <summary>The inventory that serves one <see cref="InventoryType"/>.</summary>
public sealed record WeaponsInventoryByType(InventoryType Type, BaseWeaponsInventory Inventory);

/// <summary>An inventory of every kind, of which a tank uses the one that its configuration names.</summary>
public sealed class WeaponsInventoriesContainer : Component
{
    public required IReadOnlyList<WeaponsInventoryByType> Inventories { get; init; }

    public BaseWeaponsInventory GetInventoryByType(InventoryType type) =>
        TryGetInventoryByType(type, out var inventory)
            ? inventory
            : throw new TankInventoryException($"There is no inventory with type : {type}");

    public bool TryGetInventoryByType(InventoryType type, [NotNullWhen(true)] out BaseWeaponsInventory? inventory)
    {
        inventory = Inventories.LastOrDefault(entry => entry.Type == type)?.Inventory;
        return inventory is not null;
    }
}
