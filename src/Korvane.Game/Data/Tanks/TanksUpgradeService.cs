/*
 * Sells tank levels for tank cards and coins, and tells the weapon upgrades how far a tank's level
 * lets a weapon grow. Prices come from the external game settings and are fetched once by
 * InitializeService, which has to run before a price is asked for; levels, cards and coins are
 * read from the save each time. TryUpgradeTank is the path that spends: it checks, takes the
 * payment, raises the level and then opens the weapons of the new level.
 */
using Korvane.Game.Data.Balance.Tanks;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Data.Tanks;

/// <inheritdoc cref="ITanksUpgradeService"/>
[InitQueueService(500, typeof(ITanksUpgradeService))]
public sealed class TanksUpgradeService : Component, ITanksUpgradeService, IInitializableService
{
    private TanksUpgradeContainer Prices
    {
        get => field.Required();
        set;
    }

    private static ITanksService Tanks => CachedServices.Tanks;

    private static IPlayerPrefsService Saves => CachedServices.PlayerPrefs;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        Prices = CachedServices.ExternalGameSettingsService.TanksUpgradeContainer;
        onCompleteCallback();
    }

    /// <summary>
    /// The order matters: an unknown id throws in the first check, and a tank that is locked or at
    /// its top level is turned down before a price is looked up for it.
    /// </summary>
    public bool IsUpgradeAvailable(string tankId) =>
        Tanks.IsTankUnlocked(tankId)
        && !Tanks.IsMaxLevelReached(tankId)
        && Saves.SoftCurrency.IsEnoughCurrency(GetCoinsCountToLevelUp(tankId), considerInvalid: true)
        && GetTankCardsCount(tankId) >= GetCardsCountToLevelUp(tankId);

    public bool IsWeaponFirstUpgradeAvailable(string tankId, string weaponId)
    {
        Tanks.ValidateTankId(tankId);
        var weapon =
            Tanks.GetConfig(tankId).GetWeaponInfoById(weaponId)
            ?? throw new TanksUpgradeServiceException($"Weapon {weaponId} not found in tank {tankId}.");
        // Looks at the tank's level alone; the weapon's own level and its price are checked
        // elsewhere.
        return Tanks.GetTankLevel(tankId) >= weapon.TankLevelForUpgrade;
    }

    public bool IsWeaponNewUpgradeAvailable(string tankId, string weaponId)
    {
        Tanks.ValidateTankWeapon(tankId, weaponId);
        var weapons = CachedServices.Weapons;
        // Compares the level before the upgrade, hence <=: on a tank of level 4 a weapon of level
        // 4 may go to 5, but one of level 5 has to wait for the tank.
        return !weapons.IsMaxLevelReached(weaponId) && weapons.GetWeaponLevel(weaponId) <= Tanks.GetTankLevel(tankId);
    }

    public bool TryUpgradeTank(string tankId)
    {
        // Pending coins show an upgrade as available but cannot pay for it.
        if (!IsUpgradeAvailable(tankId) || !Saves.SoftCurrency.IsEnoughCurrency(GetCoinsCountToLevelUp(tankId)))
            return false;

        // Fetched before the level rises, because Price goes by the current level and would return
        // the next step's price afterwards.
        var price = Price(tankId);
        Saves.Tank.ReduceTankCards(tankId, price.CardsCount);
        EconomyAnalytics.Spent(UserCurrencyTypes.TankCards, price.CardsCount);
        Saves.SoftCurrency.TakeCurrency(price.CoinsCount);

        // Has to precede the next two calls, which both read the new level from the save.
        Saves.Tank.IncreaseTankLevel(tankId);
        Tanks.ValidateAllTankWeapons(tankId);
        EconomyAnalytics.TankUpgraded(tankId, Tanks.GetTankLevel(tankId));
        return true;
    }

    public void AddTankCards(string tankId, int count, string eventSource)
    {
        Tanks.ValidateTankId(tankId);
        // Zero passes and is still reported to analytics.
        if (count < 0)
            throw new TanksUpgradeServiceException($"Can't add negative count ({count}) Id: {tankId}");
        Saves.Tank.AddTankCards(tankId, count);
        EconomyAnalytics.Received(UserCurrencyTypes.TankCards, count, eventSource);
    }

    public int GetTankCardsCount(string tankId)
    {
        Tanks.ValidateTankId(tankId);
        return Saves.Tank.GetTankCardsCount(tankId);
    }

    public int GetCardsCountToLevelUp(string tankId) => Price(tankId).CardsCount;

    public int GetCoinsCountToLevelUp(string tankId) => Price(tankId).CoinsCount;

    public TankProgressData GetTankProgressData(string tankId)
    {
        // Locked weapons are left out of the progress data.
        var unlocked = CachedServices.Weapons.GetUnlockedWeaponsIds(Tanks.GetConfig(tankId).WeaponIds);
        var weapons = CachedServices.WeaponsUpgrade.GetWeaponsProgressData(unlocked);
        return new TankProgressData(tankId, Tanks.GetTankLevel(tankId), weapons, GetTankCardsCount(tankId));
    }

    public IReadOnlyList<TankProgressData> GetTanksProgressData(IEnumerable<string> tankIds) =>
        [.. tankIds.Select(GetTankProgressData)];

    /// <summary>
    /// The entry under a level is the cost of leaving it: a tank at level 3 pays the entry for 3 to
    /// reach 4.
    /// </summary>
    private TankUpgradeConfig Price(string tankId) =>
        Prices.GetConfigsByTankId(tankId).GetConfigByLevel(Tanks.GetTankLevel(tankId));
}
