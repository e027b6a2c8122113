namespace Korvane.Game.Data.Balance.Weapons;

/// <summary>The document of weapon levels, rarities and cooldowns, by weapon id.</summary>
public sealed class WeaponConfigsContainer(Dictionary<string, ExternalWeaponConfig>? configs = null) : BalanceRecord
{
    public IReadOnlyDictionary<string, ExternalWeaponConfig> Configs => Required(configs);
}

/// <summary>A weapon's numbers outside its flight.</summary>
public sealed class ExternalWeaponConfig(
    int? maxLevel = null,
    int? rarity = null,
    int? startCooldown = null,
    int? shotCooldown = null
) : ParameterRecord
{
    public int MaxLevel => Required(maxLevel);

    /// <summary>From 1; picks the look of the weapon's inventory cell.</summary>
    public int Rarity => Required(rarity);

    /// <summary>Turns before the first use, in a cooldown inventory.</summary>
    public int StartCooldown => Required(startCooldown);

    /// <summary>Turns after each use, in a cooldown inventory.</summary>
    public int ShotCooldown => Required(shotCooldown);
}
