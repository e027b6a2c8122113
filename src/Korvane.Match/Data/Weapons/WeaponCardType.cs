namespace Korvane.Game.Data.Weapons;

/// <summary>The cards that pay for weapon upgrades: one kind for each tank type. The names are part of save keys.</summary>
public enum WeaponCardType
{
    None,
    WeaponCardLight,
    WeaponCardMedium,
    WeaponCardHeavy,
}
