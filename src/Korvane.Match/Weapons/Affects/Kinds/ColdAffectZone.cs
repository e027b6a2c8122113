/*
 * Slows targets by becoming their one current cold affect, so overlapping cold zones do not add
 * up: the one processed last holds the target. ProcessAffecting takes the hold and Release gives
 * it up.
 */
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Weapons.Affects.Kinds;

/// <summary>Chilled ground, which slows whatever stands on it. Where it meets fire both go out.</summary>
public sealed class ColdAffectZone(
    IReadOnlyList<MinMaxFloat> rangesX,
    int level,
    int lifetimeRounds,
    float affectSpeedMultiplier
) : AffectZone(rangesX, level, lifetimeRounds), IColdAffect
{
    public override AffectType AffectType => AffectType.ColdZone;

    public float AffectSpeedMultiplier { get; } = affectSpeedMultiplier;

    public override bool ProcessAffecting(IAffectable affectable)
    {
        if (affectable is not IColdAffectable target || target.CurrentColdAffect == this)
            return false;
        // Ends the hold of another cold zone before taking its place. A target already held by
        // this zone has returned false above.
        target.StopCurrentColdAffect();
        target.SetColdAffected(this);
        MarkAffected(target);
        return true;
    }

    protected override bool IsNeedBeRemovedByIntersecting(IAffect intersectedAffect) =>
        intersectedAffect is FireAffectZone;

    protected override void Release(IAffectable affectable)
    {
        // Another cold zone may hold the target by now, and its slowdown must not end with this
        // zone.
        if (affectable is not IColdAffectable target || target.CurrentColdAffect != this)
            return;
        target.StopCurrentColdAffect();
        target.SetIsAffectingByType(AffectType, false);
    }
}
