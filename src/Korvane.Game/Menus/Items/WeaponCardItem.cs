/*
 * Makes weapon cards a prize that is given in a count: the picture, the stock and the payment all
 * go through the weapons upgrade service by card type.
 */
using Korvane.Game.Data.Weapons;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Menus.Items;

/// <summary>Cards that are kept in one stock for many weapons.</summary>
public interface IWeaponCardItem
{
    int CurrentCardsCount { get; }
}

/// <summary>Cards that upgrade the weapons of one type of tank.</summary>
public sealed class WeaponCardItem : ContentItem, ICountableContentItem, IConditional, IWeaponCardItem
{
    public required WeaponCardType CardType { get; init; }
    public required string NameLocalizationKey { get; init; }

    public override int SortPriority => 500;

    public override string Name => Texts.GetTextForKey(NameLocalizationKey);

    public override IAssetLink IconAssetLink => CachedServices.WeaponsUpgrade.GetCardAssets(CardType);

    /// <summary>
    /// Offered at any time, unlike tank cards, which stop when the tank is fully upgraded.
    /// </summary>
    public bool IsAvailable => true;

    public int CurrentCardsCount => CachedServices.WeaponsUpgrade.GetCardsCount(CardType);

    public void ApplyPrize(int count, string eventSource)
    {
        CustomDebug.Log($"Received {count} Weapon Cards for {CardType}");
        CachedServices.WeaponsUpgrade.AddWeaponCards(CardType, count, eventSource);
    }

    /// <summary>
    /// The count is left out of the text, so a caller that wants it shown has to add it.
    /// </summary>
    public string GetFormattedRewardString(int count) => Name;
}
