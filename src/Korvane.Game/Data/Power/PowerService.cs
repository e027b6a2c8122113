/*
 * Works out the power of tanks and weapons from two tables taken from the game settings at
 * startup: total power by rarity and level, and the shares of it by rarity and tank type. The
 * tank's own part and the weapons' part are each a share of the total, and each weapon slot is a
 * share of the weapons' part. Each step rounds to a whole number, and a missing record raises a
 * PowerServiceException.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Balance.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Power;

/// <inheritdoc cref="IPowerService"/>
[InitQueueService(600, typeof(IPowerService))]
public sealed class PowerService : Component, IPowerService, IInitializableService
{
    /// <summary>
    /// Set by InitializeService, which must run before any power is asked for.
    /// </summary>
    private TotalPowerContainer Totals
    {
        get => field.Required();
        set;
    }

    private PowerPercentsContainer Percents
    {
        get => field.Required();
        set;
    }

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        Totals = CachedServices.ExternalGameSettingsService.TotalTankPowerContainer;
        Percents = CachedServices.ExternalGameSettingsService.TankPowerPercentsContainer;
        onCompleteCallback();
    }

    public int GetTotalPower(TankRarity tankRarity, int tankLevel) =>
        Present(Totals.GetConfigByRarity(tankRarity), "Power by level config is null").GetPowerByTankLevel(tankLevel);

    /// <summary>
    /// The share is multiplied in directly, so it is a fraction of one: 0.6 of a total of 205 gives
    /// 123.
    /// </summary>
    public int GetTankPower(TankRarity tankRarity, int tankLevel, TankType tankType) =>
        Mathf.RoundToInt(Shares(tankRarity, tankType).HPPercent * GetTotalPower(tankRarity, tankLevel));

    public int GetAllWeaponsPower(TankRarity tankRarity, int tankLevel, TankType tankType) =>
        Mathf.RoundToInt(Shares(tankRarity, tankType).WeaponPercent * GetTotalPower(tankRarity, tankLevel));

    /// <summary>
    /// The weapon's level takes the place of the tank's in the table, so a weapon is valued as if
    /// the whole tank were at its level. The result is rounded twice, first for all weapons and
    /// then for the slot.
    /// </summary>
    public int GetWeaponPower(TankRarity tankRarity, int weaponLevel, TankType tankType, int weaponIndex)
    {
        var shares = Shares(tankRarity, tankType);
        // Slots count from one, and an index outside the range is moved to the nearest end: with
        // two slots, 0 becomes 1 and 5 becomes 2.
        var slotShare = shares.GetWeaponPercentByIndex(Mathf.Clamp(weaponIndex, 1, shares.WeaponsPercents.Count));
        return Mathf.RoundToInt(slotShare * GetAllWeaponsPower(tankRarity, weaponLevel, tankType));
    }

    /// <summary>
    /// Select counts from zero and the slots from one, hence the added 1. The position in the list
    /// decides the slot, so the order of the levels matters. Rounding is done for each slot: 10
    /// split over three equal slots gives 3 + 3 + 3 = 9. An empty list gives 0.
    /// </summary>
    public int CalculateAllWeaponsPower(
        TankRarity tankRarity,
        TankType tankType,
        IReadOnlyList<int> tankWeaponsLevels
    ) => tankWeaponsLevels.Select((level, index) => GetWeaponPower(tankRarity, level, tankType, index + 1)).Sum();

    public int CalculateTotalPower(
        TankRarity tankRarity,
        int tankLevel,
        TankType tankType,
        IReadOnlyList<int>? tankWeaponsLevels
    )
    {
        // Null and empty lists are both refused; an empty one would otherwise pass the All check
        // below and return the table's figure.
        if (tankWeaponsLevels is not { Count: > 0 })
            throw new PowerServiceException("Can not calculate total power without weapons");

        // The rounded shares need not add up to the table's figure.
        if (tankWeaponsLevels.All(level => level == tankLevel))
            return GetTotalPower(tankRarity, tankLevel);
        // Reached when some weapon differs from the tank: for a tank at level 5 with weapons at 5
        // and 6, the tank's part is taken at 5 and each weapon's at its own level.
        return GetTankPower(tankRarity, tankLevel, tankType)
            + CalculateAllWeaponsPower(tankRarity, tankType, tankWeaponsLevels);
    }

    /// <summary>
    /// The rarity is looked up first and the type within it. Each step is checked by itself, so the
    /// message tells which record was missing.
    /// </summary>
    private PowerPercentConfig Shares(TankRarity rarity, TankType type)
    {
        var byType = Present(Percents.GetConfigByRarity(rarity), "Power percent by tank type config is null");
        return Present(byType.GetConfigByType(type), "Power percent config is null");
    }

    // A document may give null where a record belongs.
    private static T Present<T>(T? record, string problem)
        where T : class => record ?? throw new PowerServiceException($"{problem} {typeof(T).Name}");
}
