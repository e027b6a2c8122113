using Korvane.Game.Data;
using Korvane.Game.Foundation;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Battle.Upgrades;

/// <summary>The tank or weapon that a table by level is asked about. Its id serves only in messages.</summary>
public sealed record UpgradeData(string Id, int CurrentLevel, int MaxLevel, int MinLevel)
{
    public static UpgradeData GetWeaponUpgradeData(ShotData shotData) =>
        new(
            shotData.WeaponId,
            shotData.WeaponLevel,
            MatchServices.Weapons.GetConfig(shotData.WeaponId).MaxLevel,
            GameConstants.MinWeaponLevel
        );
}
