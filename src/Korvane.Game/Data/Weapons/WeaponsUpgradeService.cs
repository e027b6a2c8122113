/*
 * Sells weapon levels for coins and for the cards of the tank's type. InitializeService fetches
 * two tables that Price needs together: one maps a tank's weapon slot to a price class, the other
 * maps that class and a level to a cost. IsAvailableToUpgrade decides whether an upgrade may be
 * offered, and TryUpgradeWeapon repeats that check before it takes the payment and raises the
 * saved level. The limits that a tank's level sets come from the tank upgrade service.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Data.Weapons;

/// <inheritdoc cref="IWeaponsUpgradeService"/>
[InitQueueService(500, typeof(IWeaponsUpgradeService))]
public sealed class WeaponsUpgradeService : Component, IWeaponsUpgradeService, IInitializableService
{
    public required WeaponCardAssetsStorage CardAssetsStorage { get; init; }

    private WeaponUpgradeCostContainer Prices
    {
        get => field.Required();
        set;
    }

    private WeaponsUpgradeContainer PriceClasses
    {
        get => field.Required();
        set;
    }

    private static IWeaponsService Weapons => CachedServices.Weapons;

    private static IPlayerPrefsService Saves => CachedServices.PlayerPrefs;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        Prices = CachedServices.ExternalGameSettingsService.WeaponUpgradeCostContainer;
        PriceClasses = CachedServices.ExternalGameSettingsService.WeaponsUpgradeContainer;
        onCompleteCallback();
    }

    /// <summary>
    /// The checks run from left to right, so a weapon at its top level is turned down before a
    /// price is looked up, and one that the tank does not carry throws. The pattern with var always
    /// matches; it just names the price so that coins and cards are compared with a single lookup.
    /// The weaponLevel passed in selects the price only, while the level limits use the saved
    /// level.
    /// </summary>
    public bool IsAvailableToUpgrade(string tankId, string weaponId, int weaponIndex, int weaponLevel) =>
        !Weapons.IsMaxLevelReached(weaponId)
        && CachedServices.TanksUpgrade.IsWeaponFirstUpgradeAvailable(tankId, weaponId)
        && CachedServices.TanksUpgrade.IsWeaponNewUpgradeAvailable(tankId, weaponId)
        && Price(tankId, weaponIndex, weaponLevel) is var price
        && Saves.SoftCurrency.IsEnoughCurrency(price.CoinsCount, considerInvalid: true)
        && GetCardsCount(GetWeaponCardType(tankId)) >= price.CardsCount;

    public bool TryUpgradeWeapon(string weaponId, string tankId, int weaponIndex)
    {
        // Read once, before the purchase: the same number selects the price and, plus one, is the
        // level reported to analytics.
        var level = Weapons.GetWeaponLevel(weaponId);
        if (!IsAvailableToUpgrade(tankId, weaponId, weaponIndex, level))
            return false;

        // Pending coins show an upgrade as available but cannot pay for it.
        var price = Price(tankId, weaponIndex, level);
        if (!Saves.SoftCurrency.IsEnoughCurrency(price.CoinsCount))
            return false;

        // Nothing is taken until the checks above have passed, so a refused upgrade leaves the
        // save untouched.
        Saves.Weapon.ReduceWeaponCards(GetWeaponCardType(tankId), price.CardsCount);
        Saves.SoftCurrency.TakeCurrency(price.CoinsCount);
        EconomyAnalytics.Spent(UserCurrencyTypes.WeaponCards, price.CardsCount);

        Saves.Weapon.IncreaseWeaponLevel(weaponId);
        EconomyAnalytics.WeaponUpgraded(weaponId, level + 1, tankId, CachedServices.Tanks.GetTankLevel(tankId));
        return true;
    }

    public void AddWeaponCards(WeaponCardType weaponCardType, int amount, string eventSource)
    {
        // Zero is accepted and still reported to analytics.
        if (amount < 0)
            throw new WeaponsUpgradeServiceException($"Can't add negative amount ({amount}) Id: {weaponCardType}");
        Saves.Weapon.AddWeaponCards(weaponCardType, amount);
        EconomyAnalytics.Received(UserCurrencyTypes.WeaponCards, amount, eventSource);
    }

    public int GetCardsCount(WeaponCardType weaponCardType) => Saves.Weapon.GetWeaponCardsCount(weaponCardType);

    public int GetCardsCountToLevelUp(string tankId, int weaponIndex, int weaponLevel) =>
        Price(tankId, weaponIndex, weaponLevel).CardsCount;

    public int GetCoinsCountToLevelUp(string tankId, int weaponIndex, int weaponLevel) =>
        Price(tankId, weaponIndex, weaponLevel).CoinsCount;

    /// <summary>
    /// Cards are pooled by tank type, so two light tanks spend from the same WeaponCardLight count.
    /// </summary>
    public WeaponCardType GetWeaponCardType(string tankId) =>
        CachedServices.Tanks.GetConfig(tankId).TankType switch
        {
            TankType.Light => WeaponCardType.WeaponCardLight,
            TankType.Medium => WeaponCardType.WeaponCardMedium,
            TankType.Heavy => WeaponCardType.WeaponCardHeavy,

            // A tank of no type has no cards of its own; a type beyond the known ones is itself wrong.
            TankType.None => throw new WeaponsUpgradeServiceException("Incorrect weapon card type"),
            _ => throw new WeaponsUpgradeServiceException("Incorrect tank type"),
        };

    public IAssetLink GetCardAssets(WeaponCardType cardType) => CardAssetsStorage.TakeAssetLink(cardType);

    /// <summary>
    /// Does not check that the weapon is unlocked; a locked one is reported with its locked level.
    /// </summary>
    public WeaponProgressData GetWeaponProgressData(string weaponId) => new(weaponId, Weapons.GetWeaponLevel(weaponId));

    public IReadOnlyList<WeaponProgressData> GetWeaponsProgressData(IEnumerable<string> weaponIds) =>
        [.. weaponIds.Select(GetWeaponProgressData)];

    private WeaponUpgradeCostConfig Price(string tankId, int weaponIndex, int weaponLevel)
    {
        var slots = PriceClasses.GetConfig(tankId);
        // Slots count from 1, and an index outside them takes the nearest slot's price class
        // instead of failing: with three slots, 0 becomes 1 and 5 becomes 3.
        var priceClass = slots.GetWeaponTypeByIndex(Mathf.Clamp(weaponIndex, 1, slots.Weapons.Count));
        // The level is the one being left, as TryUpgradeWeapon passes the current level: the entry
        // for 2 pays for the step to 3.
        return Prices.GetConfigByType(priceClass).GetConfigByLevel(weaponLevel);
    }
}
