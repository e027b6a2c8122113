/*
 * Holds the English texts for rewards, items and ranks, with the helpers that build their keys.
 * Languages.Source merges the text tables in the catalogue, so callers look a text up by key
 * rather than through this class.
 */
using Korvane.Game.Foundation.Localization;

namespace Korvane.Content.Texts;

/// <summary>The names of prizes and ranks.</summary>
public static class EconomyTexts
{
    public const string RankWithCounter = "rank_with_counter";

    public const string CurrencyReward = "reward_currency";
    public const string TankReward = "reward_tank";

    /// <summary>
    /// The numbered places are filled in by the caller, and the first one in the currency text sits
    /// inside a sprite tag, so it must name a sprite.
    /// </summary>
    public static readonly TextTable English = new(Languages.English, "economy")
    {
        [CurrencyReward] = "<sprite={0}>{1}",
        [TankReward] = "New tank: {0}",
        [ItemName("Coins")] = "Coins",
        [ItemName("Gems")] = "Gems",
        [ItemName("WeaponCardLight")] = "Light Ammo",
        [ItemName("WeaponCardMedium")] = "Medium Ammo",
        [ItemName("WeaponCardHeavy")] = "Heavy Ammo",
        [ItemName("ChestCommon")] = "Supply Chest",
        [ItemName("ChestRare")] = "Officer's Chest",
        [ItemName("ChestEpic")] = "Royal Chest",
        [RankName(0)] = "Recruit",
        [RankName(1)] = "Corporal",
        [RankName(2)] = "Sergeant",
        [RankName(3)] = "Lieutenant",
        [RankName(4)] = "Captain",
        [RankName(5)] = "Major",
        [RankName(6)] = "Colonel",
        [RankName(7)] = "General",
        [RankWithCounter] = "{0} {1}",
    };

    /// <summary>
    /// The id goes in as it stands, capitals included: "Coins" gives "item_name_Coins".
    /// </summary>
    public static string ItemName(string itemId) => $"item_name_{itemId}";

    /// <summary>
    /// Ranks count from 0, and the table has names up to 7.
    /// </summary>
    public static string RankName(int rank) => $"rank_name_{rank}";
}
