/*
 * Maps a tank's rarity or a weapon card's type to the template its card is created from.
 * Initialize turns the supplied template lists into three dictionaries, and the three getters
 * share one lookup that throws on a missing key. ChestPopup runs Initialize before it asks for a
 * template for each card it adds.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Menus.Popups.Chest;

namespace Korvane.Game.Menus.Popups.Cards;

/// <summary>The card of a weapon card type.</summary>
public sealed record WeaponCardTemplate(WeaponCardType WeaponCardType, Template Template);

/// <summary>The card of a tank rarity.</summary>
public sealed record TankCardTemplate(TankRarity TankRarity, Template Template);

/// <summary>Picks the template of a card: by the tank's rarity, or by the weapon card's type.</summary>
public sealed class CardTemplateHolder : Component
{
    /// <summary>
    /// Empty until Initialize fills them, so a getter called earlier ends in ChestPopupException.
    /// </summary>
    private Dictionary<WeaponCardType, Template> weaponCards = [];
    private Dictionary<TankRarity, Template> tankCards = [];
    private Dictionary<TankRarity, Template> tankUnlockCards = [];

    public required IReadOnlyList<WeaponCardTemplate> WeaponRarityCardTemplates { get; init; }
    public required IReadOnlyList<TankCardTemplate> TankRarityCardTemplates { get; init; }
    public required IReadOnlyList<TankCardTemplate> TankRarityUnlockCardTemplates { get; init; }

    public void Initialize()
    {
        // ToDictionary throws ArgumentException on a repeated key, so each list may name a rarity
        // or card type only once. New dictionaries replace the old ones, so the call can be
        // repeated.
        weaponCards = WeaponRarityCardTemplates.ToDictionary(card => card.WeaponCardType, card => card.Template);
        tankCards = TankRarityCardTemplates.ToDictionary(card => card.TankRarity, card => card.Template);
        tankUnlockCards = TankRarityUnlockCardTemplates.ToDictionary(card => card.TankRarity, card => card.Template);
    }

    public Template GetTankCardTemplate(TankRarity rarity) => Find(tankCards, rarity);

    public Template GetTankUnlockCardTemplate(TankRarity rarity) => Find(tankUnlockCards, rarity);

    public Template GetWeaponCardTemplate(WeaponCardType cardType) => Find(weaponCards, cardType);

    /// <summary>
    /// A key with no template stops the caller here, before any card is created for it.
    /// </summary>
    private static Template Find<TKey>(Dictionary<TKey, Template> templates, TKey key)
        where TKey : notnull =>
        templates.TryGetValue(key, out var template)
            ? template
            : throw new ChestPopupException($"Current dictionary does not contain key {key}");
}
