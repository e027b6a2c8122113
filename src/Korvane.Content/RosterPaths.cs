namespace Korvane.Content;

/// <summary>Where the registries look for the assets of a tank or a weapon: an asset is linked by bearing its path as its name.</summary>
public static class RosterPaths
{
    public static string WeaponAssets(string weaponId) => $"WeaponAssets/{weaponId}";

    public static string WeaponIcon(string weaponId) => $"WeaponIcons/{weaponId}";

    public static string TankSkin(string skinId) => $"Tanks/{skinId}";

    public static string TankUiSkin(string skinId) => $"TankUiSkins/{skinId}";

    public static string TankCard(string tankId) => $"TankCards/{tankId}";

    public static string TankHangar(string tankId) => $"TankHangars/{tankId}";

    public static string TankUpgrade(string tankId) => $"TankUpgrades/{tankId}";

    public static string TankGrave(string tankId) => $"TankGraves/{tankId}";
}
