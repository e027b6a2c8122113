/*
 * Lists the items that the player can receive and gives each an id, a kind and the keys of its
 * texts. Database gathers two currencies and then one entry per weapon card and chest and two per
 * tank, taken from the storages of those things, so that something new there becomes a prize
 * without an edit here.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Content.Tanks;
using Korvane.Content.Texts;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Menus.Items;

namespace Korvane.Content.Economy;

/// <summary>Everything the player can receive, under the ids that the pools and the road use.</summary>
public static class Prizes
{
    public static readonly CurrencyAssets CoinAssets = new() { Name = "Economy/Coins", Icon = UiIcons.Coin };

    public static readonly CurrencyAssets GemAssets = new() { Name = "Economy/Gems", Icon = UiIcons.Gem };

    /// <summary>
    /// Builds a new database with new items at each read, so a caller that needs one stable
    /// instance must keep it.
    /// </summary>
    public static ContentDatabase Database =>
        new()
        {
            ItemsList =
            [
                new("Coins", Coins),
                new("Gems", Gems),
                .. WeaponCards.Storage.Keys.Select(WeaponCard),
                .. Chests.Storage.AllChestsIds.Select(Chest),
                .. TankRoster.Storage.Keys.SelectMany(CardAndUnlock),
            ],
        };

    private static SoftCurrencyItem Coins =>
        new()
        {
            NameLocalizationKey = EconomyTexts.ItemName("Coins"),
            RewardFormatLocalizationKey = EconomyTexts.CurrencyReward,
            Icon = AssetLink.To(CoinAssets),
        };

    private static HardCurrencyItem Gems =>
        new()
        {
            NameLocalizationKey = EconomyTexts.ItemName("Gems"),
            RewardFormatLocalizationKey = EconomyTexts.CurrencyReward,
            Icon = AssetLink.To(GemAssets),
        };

    /// <summary>
    /// The name of the enum member is both the item's id and the source of its text key, so
    /// renaming the member changes both.
    /// </summary>
    private static ItemById WeaponCard(WeaponCardType type) =>
        new($"{type}", new WeaponCardItem { CardType = type, NameLocalizationKey = EconomyTexts.ItemName($"{type}") });

    private static ItemById Chest(string id) =>
        new(id, new ChestItem { ChestId = id, NameLocalizationKey = EconomyTexts.ItemName(id) });

    /// <summary>For "abrams", the items "TankAbrams" and "UnlockTankAbrams".</summary>
    private static ItemById[] CardAndUnlock(string tankId)
    {
        // Upper-cases just the first character and keeps the rest, so "t34" would give "TankT34".
        // The id must not be empty, as its first character is read.
        var cardId = $"Tank{char.ToUpperInvariant(tankId[0])}{tankId[1..]}";
        return
        [
            new(cardId, new TankCardItem { TankId = tankId }),
            new(
                $"Unlock{cardId}",
                new TankUnlockItem { TankId = tankId, FormattedRewardLocalizationKey = EconomyTexts.TankReward }
            ),
        ];
    }
}
