namespace Korvane.Game.Battle.Tanks.Inventories;

/// <summary>Decides which of its own weapons a tank may fire in a turn.</summary>
public enum InventoryType
{
    None,

    /// <summary>A hand of three, refilled from a shuffled queue.</summary>
    Dynamic,

    /// <summary>All of them, always.</summary>
    Static,

    /// <summary>All of them, each resting some turns after a shot.</summary>
    Cooldown,
}

/// <summary>How many weapons the inventories hold.</summary>
public static class InventoryConstants
{
    public const int DynamicInventoryDefaultCount = 3;
    public const int CooldownInventoryDefaultCount = 5;
}
