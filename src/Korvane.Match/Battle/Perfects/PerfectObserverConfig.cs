using Korvane.Engine.Assets;

namespace Korvane.Game.Battle.Perfects;

/// <summary>What it takes to earn a banner. A fraction is 1 at the centre of a splash and 0 at its edge.</summary>
public sealed class PerfectObserverConfig : DataAsset
{
    public float MinDamageFractionForPerfectShot { get; init; } = 0.9f;

    public float MinDamageFractionForCriticalHit { get; init; } = 0.7f;

    public float MinDamageFractionForHit { get; init; } = 0.5f;

    /// <summary>A share of the tank's full health.</summary>
    public float MaxHealthMultiplierForToughNut { get; init; } = 0.15f;

    /// <summary>One of the <see cref="PerfectIds"/>, or none for a graze.</summary>
    public string? Grade(float distanceFraction) =>
        distanceFraction >= MinDamageFractionForPerfectShot ? PerfectIds.PerfectShot
        : distanceFraction >= MinDamageFractionForCriticalHit ? PerfectIds.CriticalHit
        : distanceFraction >= MinDamageFractionForHit ? PerfectIds.Hit
        : null;
}
