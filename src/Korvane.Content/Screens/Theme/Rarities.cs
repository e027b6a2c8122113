using Korvane.Game.Battle.Tanks;

namespace Korvane.Content.Screens.Theme;

/// <summary>The colours of the rarities, which tanks and weapons share.</summary>
public static class Rarities
{
    /// <summary>From the lowest; a weapon's rarity counts them from 1.</summary>
    public static IReadOnlyList<TankRarity> All { get; } =
    [TankRarity.Common, TankRarity.Rare, TankRarity.Epic, TankRarity.Legendary];

    public static Color ColorOf(TankRarity rarity) =>
        rarity switch
        {
            TankRarity.Rare => Palette.Rare,
            TankRarity.Epic => Palette.Epic,
            TankRarity.Legendary => Palette.Legendary,
            _ => Palette.Common,
        };
}
