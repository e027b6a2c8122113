using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Data;
using Korvane.Game.Data.Balance.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Battle.Tanks;

/// <summary>One kind of tank: its looks and weapons as authored, and its numbers from the balance documents.</summary>
public sealed class TankConfig : IStorageable<string>
{
    public const int MinLevel = GameConstants.MinTankLevel;

    public required string Id { get; init; }
    public required string NameLocalizationKey { get; init; }

    /// <summary>Links a <see cref="TankCardAssets"/>.</summary>
    public required IAssetLink TankChestAssets { get; init; }

    /// <summary>Links a <see cref="TankHangarAssets"/>.</summary>
    public required IAssetLink TankSelectionAssets { get; init; }

    public required IAssetLink TankUpgradeAssetLink { get; init; }
    public required IAssetLink TankGraveAssetLink { get; init; }

    /// <summary>The first is the default.</summary>
    public required IReadOnlyList<string> AvailableSkinIds { get; init; }

    /// <summary>In inventory order.</summary>
    public required IReadOnlyList<TankWeaponInfo> Weapons { get; init; }

    /// <summary>As authored; <see cref="GetInventoryType"/> gives the one to fight with.</summary>
    public required InventoryType OwnInventoryType { get; init; }

    public bool UseDevSettings { get; init; }

    public string Key => Id;

    public IReadOnlyList<string> WeaponIds => [.. Weapons.Select(weapon => weapon.Id)];

    public InventoryType InventoryType => GetInventoryType();

    public bool IsWrongInventory => !Suits(OwnInventoryType);

    public ExternalTankConfig ExternalConfig =>
        field ??= MatchServices.ExternalGameSettingsService.GetTankConfig(Id, UseDevSettings);

    public float Speed => ExternalConfig.Speed;
    public float StartFuelAmount => ExternalConfig.StartFuelAmount;
    public float FuelReductionRatio => ExternalConfig.FuelReductionRatio;
    public int FuelIndicatorCount => ExternalConfig.FuelIndicatorCount;
    public int MaxLevel => ExternalConfig.MaxLevel;
    public int MinRankForAvailability => ExternalConfig.MinRankForAvailability;
    public TankType TankType => ExternalConfig.TankType;
    public TankRarity Rarity => ExternalConfig.Rarity;

    public IUpgradeDictionary<float> HealthPointsByLevel =>
        field ??= new ValueByLevel<float>(ExternalConfig.HealthPoints);

    public float GetHealthPoints(int tankLevel) =>
        HealthPointsByLevel.GetValueByLevel(new UpgradeData(Id, tankLevel, MaxLevel, MinLevel));

    public TankWeaponInfo? GetWeaponInfoById(string weaponId) =>
        Weapons.FirstOrDefault(weapon => weapon.Id == weaponId);

    /// <summary>The weapon's place among all the tank's weapons, locked ones included; -1 for another tank's.</summary>
    public int GetWeaponSlot(string weaponId) => Weapons.ToList().FindIndex(weapon => weapon.Id == weaponId);

    /// <summary>The developer's override where it suits this tank, else the tank's own type.</summary>
    public InventoryType GetInventoryType()
    {
        if (IsWrongInventory)
            throw new TankDataException("Wrong inventory type was set");
        var wanted = DeveloperOverrides.CurrentInventoryType;
        return Suits(wanted) ? wanted : OwnInventoryType;
    }

    private bool Suits(InventoryType type) =>
        type switch
        {
            InventoryType.None => false,
            InventoryType.Cooldown => Weapons.Count <= InventoryConstants.CooldownInventoryDefaultCount,
            _ => true,
        };
}

/// <summary>One of a tank's weapons.</summary>
/// <param name="TankLevelForUpgrade">The tank level that unlocks the weapon, and the level at which the weapon then starts.</param>
public sealed record TankWeaponInfo(string Id, int TankLevelForUpgrade);
