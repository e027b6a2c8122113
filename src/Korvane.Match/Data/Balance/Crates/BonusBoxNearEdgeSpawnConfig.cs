/*
 * Places a crate between the acting tank and the battlefield border closer to it. Both overrides
 * rest on one signed distance from the tank: its size decides whether there is room enough, its
 * sign the side on which the drawn offset is applied. Only x is shifted; y stays the tank's own.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Opponent.Crates;

namespace Korvane.Game.Data.Balance.Crates;

/// <summary>Between the acting tank and the nearer edge of the battlefield.</summary>
public sealed class BonusBoxNearEdgeSpawnConfig(
    float? weight = null,
    float? targetTankRandomOffsetMin = null,
    float? targetTankRandomOffsetMax = null,
    float? minDistanceBetween = null
) : BonusBoxOffsetSpawnConfig(weight, targetTankRandomOffsetMin, targetTankRandomOffsetMax, minDistanceBetween)
{
    public override bool TestAvailability(BonusBoxSpawnHelperData helperData) =>
        MathF.Abs(ToNearerBorder(helperData)) >= MinDistanceBetween;

    public override Vector2 GetTargetPosition(BonusBoxSpawnHelperData helperData)
    {
        var offset = DrawOffset(helperData.TankOffsetHelper);
        CustomDebug.Log($"SELECTED - RANGE - FROM - CONFIG - {nameof(BonusBoxNearEdgeSpawnConfig)} - IS : {offset}");
        return helperData.ActingTankPosition + new Vector2(offset * Mathf.Sign(ToNearerBorder(helperData)), 0);
    }

    /// <summary>
    /// With the tank at 3 and borders at 0 and 10, -3 beats 7, so an offset of 2 lands at x = 1. A
    /// tie goes to the right border, as the comparison is strict.
    /// </summary>
    private static float ToNearerBorder(BonusBoxSpawnHelperData data)
    {
        var toLeft = data.LeftBorderPositionX - data.ActingTankPosition.X;
        var toRight = data.RightBorderPositionX - data.ActingTankPosition.X;
        return MathF.Abs(toLeft) < MathF.Abs(toRight) ? toLeft : toRight;
    }
}
