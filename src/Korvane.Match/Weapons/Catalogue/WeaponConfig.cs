using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Weapons.Catalogue;

/// <summary>One kind of weapon: links to its assets, and its numbers from the balance documents.</summary>
public sealed class WeaponConfig : IStorageable<string>
{
    public required string Id { get; init; }
    public required string NameLocalizationKey { get; init; }

    /// <summary>Links a <see cref="WeaponAssets"/>.</summary>
    public required IAssetLink AssetsLink { get; init; }

    /// <summary>Links a <see cref="WeaponGuiAssets"/>.</summary>
    public required IAssetLink GuiAssetsLink { get; init; }

    public bool UseDevSettings { get; init; }

    public string Key => Id;

    public ExternalWeaponConfig ExternalConfig =>
        field ??= MatchServices.ExternalGameSettingsService.GetWeaponConfig(Id, UseDevSettings);

    public int MaxLevel => ExternalConfig.MaxLevel;
    public int Rarity => ExternalConfig.Rarity;
    public int StartCooldown => ExternalConfig.StartCooldown;
    public int ShotCooldown => ExternalConfig.ShotCooldown;
}
