/*
 * Turns the spawn configurations into one landing place by a weighted draw. GetDropPositionData
 * filters their proposals by slope and by the stretches the caller passes in, which RangeBlockedBy
 * can supply for crates already placed. One offset helper lives as long as this object, so
 * configurations can compare a proposal with their earlier ones.
 */
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Data.Balance.Crates;
using Korvane.Game.Foundation.Chance;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Opponent.Crates.Drops;

/// <summary>Draws where a crate lands, among the proposed places that are level and free.</summary>
public sealed class BonusBoxPlaceHelper(
    IMotionResolver motionResolver,
    BonusBoxGeneralSettingsContainer generalSettings,
    BonusBoxSpawnSettingsContainer spawnSettings,
    float boxWidth
)
{
    private readonly BonusBoxTargetTankOffsetHelper targetTankOffsetHelper = new();

    /// <param name="taken">The stretches, in x, where no crate may land.</param>
    public Vector2? GetDropPositionData(Vector2 actingTank, Vector2 opponentTank, IReadOnlyList<MinMaxFloat> taken)
    {
        var bounds = motionResolver.Bounds;
        var helperData = new BonusBoxSpawnHelperData(
            actingTank,
            opponentTank,
            bounds.XMin,
            bounds.XMax,
            targetTankOffsetHelper
        );
        // Availability is tested before a position is asked for, and the weights compete just
        // among the places that pass; the result is null when the draw yields nothing.
        return spawnSettings
            .AllConfigs.Where(config => config.TestAvailability(helperData))
            .Select(config => new Weightable<Vector2>(config.GetTargetPosition(helperData), config.Weight))
            .Where(place => IsLevel(place.Value) && !taken.Any(range => IsUnderBox(range, place.Value.X)))
            .ToList()
            .Random()
            ?.Value;
    }

    /// <summary>The stretch that a crate there keeps other crates out of.</summary>
    public MinMaxFloat RangeBlockedBy(Vector2 position)
    {
        // With a width of 4 and a block extent of 3, a crate at x 10 blocks 5 to 15.
        var extent = boxWidth / 2 + generalSettings.SpawnBlockExtentsX;
        return new MinMaxFloat(position.X - extent, position.X + extent);
    }

    /// <summary>
    /// No place may be drawn after this, because the offset helper then throws when used.
    /// </summary>
    public void Deinitialize() => targetTankOffsetHelper.Deinitialize();

    private bool IsLevel(Vector2 place) =>
        MathF.Abs(motionResolver.ResolveRotation(motionResolver.GetNearestSplinePosition(place)))
        <= generalSettings.MaxSlopeAngle;

    private bool IsUnderBox(MinMaxFloat range, float x) =>
        range.ContainsInclusively(x - boxWidth / 2) || range.ContainsInclusively(x + boxWidth / 2);
}
