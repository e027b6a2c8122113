using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Battle.Tanks.Inventories;

/// <summary>One slot of an inventory.</summary>
public sealed class InventoryWeapon(WeaponData weaponData, bool isBoxWeapon) : ICloneable
{
    /// <summary>The same weapon, with neither an index nor a cooldown.</summary>
    public InventoryWeapon(InventoryWeapon other)
        : this(other.Data, other.IsBox) { }

    public WeaponData Data => weaponData;

    /// <summary>Whether it came out of a crate, and so is good for one shot.</summary>
    public bool IsBox => isBoxWeapon;

    /// <summary>Its place in the list that holds it.</summary>
    public int? CachedIndex { get; private set; }

    public CooldownController? CooldownController { get; private set; }
    public int CurrentCooldown => CooldownController?.CurrentCooldown ?? 0;
    public bool IsAvailableToUse => CooldownController?.CooldownExpired ?? true;

    private CooldownController Cooldown =>
        CooldownController ?? throw new WeaponCooldownException("Cooldown is not prepared");

    public void CacheIndex(int index) => CachedIndex = index;

    public void EnableCooldown() => CooldownController = new(Data.Config.StartCooldown, Data.Config.ShotCooldown);

    public void TryReduceCooldown() => Cooldown.TryReduce();

    public void ResetCooldown() => Cooldown.Reset();

    public void ExpireCooldown() => Cooldown.Expire();

    public object Clone() => new InventoryWeapon(this);

    public override string ToString() => $"weapon - id: {Data.Config.Id}";
}

/// <summary>Counts the shots of a tank until one of its weapons is ready again.</summary>
public sealed class CooldownController(int startCooldown, int shotCooldown)
{
    public int StartCooldown { get; } = startCooldown;
    public int ShotCooldown => shotCooldown;
    public int CurrentCooldown { get; private set; } = startCooldown;
    public bool CooldownExpired => CurrentCooldown <= 0;

    public void TryReduce()
    {
        if (!CooldownExpired)
            CurrentCooldown--;
    }

    /// <summary>Starts the rest that follows a shot.</summary>
    public void Reset() =>
        CurrentCooldown = CooldownExpired
            ? shotCooldown
            : throw new WeaponCooldownException("Cooldown is still in progress");

    public void Expire() => CurrentCooldown = 0;
}

/// <summary>A weapon was fired while it rested, or rested without having a cooldown.</summary>
public sealed class WeaponCooldownException(string message) : Exception(message);
