using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Data.Power;

/// <summary>Rates a tank and its weapons with one number, for the player to compare and for matchmaking.</summary>
public interface IPowerService
{
    /// <summary>The rating of a tank whose weapons are all at its own level.</summary>
    int GetTotalPower(TankRarity tankRarity, int tankLevel);

    /// <summary>The tank's own share of that rating.</summary>
    int GetTankPower(TankRarity tankRarity, int tankLevel, TankType tankType);

    /// <summary>The weapons' share of that rating.</summary>
    int GetAllWeaponsPower(TankRarity tankRarity, int tankLevel, TankType tankType);

    /// <param name="weaponIndex">The weapon's slot, counted from 1.</param>
    int GetWeaponPower(TankRarity tankRarity, int weaponLevel, TankType tankType, int weaponIndex);

    int CalculateAllWeaponsPower(TankRarity tankRarity, TankType tankType, IReadOnlyList<int> tankWeaponsLevels);

    /// <summary>The rating of a tank whose weapons each have a level of their own.</summary>
    int CalculateTotalPower(
        TankRarity tankRarity,
        int tankLevel,
        TankType tankType,
        IReadOnlyList<int>? tankWeaponsLevels
    );
}

/// <summary>The same ratings for a tank that stands in a battle.</summary>
public static class TankDataPower
{
    extension(IPowerService power)
    {
        public int GetTotalPower(TankData tank) => power.GetTotalPower(tank.Config.Rarity, tank.CurrentLevel);

        public int GetTankPower(TankData tank) =>
            power.GetTankPower(tank.Config.Rarity, tank.CurrentLevel, tank.Config.TankType);

        public int GetAllWeaponsPower(TankData tank) =>
            power.GetAllWeaponsPower(tank.Config.Rarity, tank.CurrentLevel, tank.Config.TankType);

        public int GetWeaponPower(TankData tank, int weaponLevel, int weaponIndex) =>
            power.GetWeaponPower(tank.Config.Rarity, weaponLevel, tank.Config.TankType, weaponIndex);

        public int CalculateAllWeaponsPower(TankData tank, IReadOnlyList<int> tankWeaponsLevels) =>
            power.CalculateAllWeaponsPower(tank.Config.Rarity, tank.Config.TankType, tankWeaponsLevels);

        public int CalculateTotalPower(TankData tank, IReadOnlyList<int>? tankWeaponsLevels) =>
            power.CalculateTotalPower(tank.Config.Rarity, tank.CurrentLevel, tank.Config.TankType, tankWeaponsLevels);
    }
}

/// <summary>A rating cannot be worked out.</summary>
public sealed class PowerServiceException(string? message = null) : Exception(message);
