namespace Korvane.Game.Data.Balance.Weapons;

/// <summary>The document that puts each tank's weapon slots into price classes.</summary>
public sealed class WeaponsUpgradeContainer(Dictionary<string, WeaponUpgradeConfig>? config = null) : BalanceRecord
{
    public IReadOnlyDictionary<string, WeaponUpgradeConfig> Config => Required(config);

    public WeaponUpgradeConfig GetConfig(string tankId) =>
        KeyedRecord.Identified(Entry(Config, tankId, "Can not get config for tank id "), tankId);
}

/// <summary>One tank's price classes by weapon slot, counted from 1.</summary>
public sealed class WeaponUpgradeConfig(Dictionary<int, string>? weapons = null) : KeyedRecord
{
    public IReadOnlyDictionary<int, string> Weapons => Required(weapons, "WeaponsJson");

    public string GetWeaponTypeByIndex(int weaponIndex) =>
        Entry(Weapons, weaponIndex, "Can not get weapon type by index ");
}
