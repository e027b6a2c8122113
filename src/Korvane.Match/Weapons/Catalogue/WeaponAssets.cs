using Korvane.Engine.Assets;
using Korvane.Engine.Rendering;

namespace Korvane.Game.Weapons.Catalogue;

/// <summary>What a weapon needs in battle.</summary>
public sealed class WeaponAssets : DataAsset
{
    public required Template<Weapon> GameplayWeaponTemplate { get; init; }
}

/// <summary>What the interface shows of a weapon.</summary>
public sealed class WeaponGuiAssets : DataAsset
{
    public required Sprite Icon { get; init; }
}

/// <summary>The pictures of one type of weapon card.</summary>
public sealed class WeaponCardAssets : DataAsset
{
    public required Sprite WeaponIconBig { get; init; }
    public required Sprite FullCardIconSmall { get; init; }
}
