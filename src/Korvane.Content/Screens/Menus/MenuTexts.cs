/*
 * Keeps the keys of the menus' titles and upgrade refusals as constants, and gives their English
 * words in a table named "menus". The table is filled through the same constants, so a key is
 * spelled once.
 */
using Korvane.Content.Texts;
using Korvane.Game.Foundation.Localization;

namespace Korvane.Content.Screens.Menus;

/// <summary>The words of the menus: titles of cards and prizes, and why an upgrade was refused.</summary>
public static class MenuTexts
{
    public const string TankCardsTitle = "card_title_tank";
    /// <summary>
    /// The key speaks of weapons, but the player reads "AMMO CARDS"; the refusal for missing cards
    /// says ammo too, while the level messages say weapon.
    /// </summary>
    public const string WeaponCardsTitle = "card_title_weapon";
    public const string NewTankTitle = "card_title_new_tank";
    public const string CurrencyTitle = "reward_title_currency";
    public const string NotEnoughTankCards = "upgrade_not_enough_tank_cards";
    public const string NotEnoughWeaponCards = "upgrade_not_enough_weapon_cards";
    public const string NotEnoughCoins = "upgrade_not_enough_coins";
    public const string TankMaxLevel = "upgrade_tank_max_level";
    public const string WeaponMaxLevel = "upgrade_weapon_max_level";
    public const string WeaponTankLimit = "upgrade_weapon_tank_limit";
    public const string NeedTankLevel = "upgrade_need_tank_level";

    /// <summary>
    /// Each of the eleven keys above has its entry here; a new key needs one as well, or it has no
    /// English words.
    /// </summary>
    public static readonly TextTable English = new(Languages.English, "menus")
    {
        [TankCardsTitle] = "TANK CARDS",
        [WeaponCardsTitle] = "AMMO CARDS",
        [NewTankTitle] = "NEW TANK!",
        [CurrencyTitle] = "YOU GET",
        [NotEnoughTankCards] = "Not enough tank cards",
        [NotEnoughWeaponCards] = "Not enough ammo cards",
        [NotEnoughCoins] = "Not enough coins",
        [TankMaxLevel] = "The tank is at its top level",
        [WeaponMaxLevel] = "The weapon is at its top level",
        [WeaponTankLimit] = "Upgrade the tank first",
        [NeedTankLevel] = "The tank's level is too low for this weapon",
    };
}
