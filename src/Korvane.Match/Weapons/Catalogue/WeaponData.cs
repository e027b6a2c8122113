namespace Korvane.Game.Weapons.Catalogue;

/// <summary>A weapon as a tank or a crate holds it.</summary>
public sealed class WeaponData(WeaponConfig config, WeaponAssets assets, WeaponGuiAssets guiAssets)
{
    public WeaponConfig Config => config;

    public WeaponAssets Assets => assets;

    public WeaponGuiAssets GuiAssets => guiAssets;

    public int CurrentLevel { get; set; }

    /// <summary>Scales the damage of some computer-played tanks.</summary>
    public float? LevelMultiplier { get; set; }
}

/// <summary>A weapon's configuration is wrong.</summary>
public sealed class WeaponDataException(string? message = null) : Exception(message);
