using Korvane.Engine.Assets;
using Korvane.Game.Foundation.Motion;

namespace Korvane.Game.Opponent.Crates;

/// <summary>The weapons that crates hold, by id.</summary>
public sealed class BonusBoxGeneralConfig : DataAsset
{
    public required IReadOnlyList<string> BoxWeapons { get; init; }
    public required IReadOnlyList<string> UltimateWeapons { get; init; }
    public required IReadOnlyList<string> MiniUltimateWeapons { get; init; }

    public IReadOnlyList<string> AllAvailableWeaponIds =>
        [.. BoxWeapons.Union(UltimateWeapons).Union(MiniUltimateWeapons)];
}

/// <summary>How a crate comes to rest.</summary>
public sealed class BonusBoxFallConfig : DataAsset
{
    /// <summary>Of the tilt onto the slope.</summary>
    public required TweenSettings RotationTweenSettings { get; init; }
}
