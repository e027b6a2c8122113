/*
 * Places a crate at a drawn horizontal offset from one tank towards the other, keeping the height
 * of the tank it starts from. TestAvailability demands enough room between the two, whichever
 * stands on the left.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Opponent.Crates;

namespace Korvane.Game.Data.Balance.Crates;

/// <summary>Between the two tanks, near one of them.</summary>
public sealed class BetweenTanksSpawnConfig(
    float? weight = null,
    float? targetTankRandomOffsetMin = null,
    float? targetTankRandomOffsetMax = null,
    float? minDistanceBetween = null,
    int? targetActingTank = null
) : BonusBoxOffsetSpawnConfig(weight, targetTankRandomOffsetMin, targetTankRandomOffsetMax, minDistanceBetween)
{
    /// <summary>Near the acting tank; otherwise near its opponent.</summary>
    public bool TargetActingTank => Required(targetActingTank) == 1;

    public override bool TestAvailability(BonusBoxSpawnHelperData helperData) =>
        MathF.Abs(ToOpponent(helperData)) >= MinDistanceBetween;

    public override Vector2 GetTargetPosition(BonusBoxSpawnHelperData helperData)
    {
        // Drawing also records the offset in the helper, which can shorten the next draw, so an
        // extra call here affects later crates.
        var offset = DrawOffset(helperData.TankOffsetHelper);
        CustomDebug.Log(
            $"SELECTED - RANGE - FROM - CONFIG - {nameof(BetweenTanksSpawnConfig)} "
                + $"- USING - ACTING-TANK - {TargetActingTank} - IS : {offset}"
        );

        // With the acting tank at x = 10, the opponent at 4 and an offset of 2, the step is -2:
        // the crate goes to 8 near the acting tank, or to 6 near the opponent.
        var step = new Vector2(offset * Mathf.Sign(ToOpponent(helperData)), 0);
        return TargetActingTank ? helperData.ActingTankPosition + step : helperData.OpponentTankPosition - step;
    }

    private static float ToOpponent(BonusBoxSpawnHelperData data) =>
        data.OpponentTankPosition.X - data.ActingTankPosition.X;
}
