using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Data.Balance.Weapons;

/// <summary>The document of the figures that the upgrade screen shows, by weapon id. The battle does not read it.</summary>
public sealed class WeaponsUpgradeSettingsContainer(Dictionary<string, WeaponsUpgradeSettingsConfigs>? config = null)
    : BalanceRecord
{
    public IReadOnlyDictionary<string, WeaponsUpgradeSettingsConfigs> Config => Required(config, "ConfigJson");

    public WeaponsUpgradeSettingsConfigs GetConfigsByWeaponId(string weaponId) =>
        Entry(Config, weaponId, "Can not get configs for weapon ");
}

/// <summary>One weapon's shown figures, by level.</summary>
public sealed class WeaponsUpgradeSettingsConfigs(Dictionary<int, WeaponUpgradeSettingsConfig>? upgrades = null)
    : BalanceRecord
{
    public IReadOnlyDictionary<int, WeaponUpgradeSettingsConfig> Upgrades => Required(upgrades, "UpgradesJson");

    public WeaponUpgradeSettingsConfig GetConfigByWeaponLevel(int weaponLevel) =>
        Entry(Upgrades, weaponLevel, "Can not get config for weapon level ");
}

/// <summary>What the upgrade screen shows of a weapon at one level.</summary>
public sealed class WeaponUpgradeSettingsConfig(
    int? damage = null,
    DamageType? damageType = null,
    int? cooldown = null,
    int? distance = null,
    int? count = null,
    AffectType? affectType = null,
    int? affectTime = null,
    int? affectDamage = null
) : BalanceRecord
{
    public int Damage => Required(damage, "DamageJson");

    public DamageType DamageType => Required(damageType, "DamageTypeJson");

    public int Cooldown => Required(cooldown, "CooldownJson");

    /// <summary>How many of the five range marks are lit.</summary>
    public int Distance => Required(distance, "DistanceJson");

    public int Count => Required(count, "CountJson");

    public AffectType AffectType => Required(affectType, "AffectTypeJson");

    public int AffectTime => Required(affectTime, "AffectTimeJson");

    public int AffectDamage => Required(affectDamage, "AffectDamageJson");
}

/// <summary>How the upgrade screen words a weapon's damage.</summary>
public enum DamageType
{
    None,
    Single,
    Multiple,
    Direct,
}
