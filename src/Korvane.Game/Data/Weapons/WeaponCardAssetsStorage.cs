using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Data.Weapons;

/// <summary>The pictures of each type of weapon card.</summary>
public sealed class WeaponCardAssetsStorage : ReferencesStorage<WeaponCardType>;
