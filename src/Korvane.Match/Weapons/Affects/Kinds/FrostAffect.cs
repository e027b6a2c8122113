/*
 * Freezes targets when it is spawned and lets them go when it ends. TryAffectOnSpawn decides
 * whether a target may be taken, and AffectAffectable and StopAffectAffectable pair the tracking
 * of the base class with the target's current frost. Those two do not ask whose frost a target
 * carries, so their callers must.
 */
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Weapons.Affects.Kinds;

/// <summary>Freezes the targets in its blast that do not burn, and puts out the fire beneath it.</summary>
public sealed class FrostAffect(IReadOnlyList<MinMaxFloat> spawnRangesX, int level, int lifetimeRounds)
    : ExplosionAffect(spawnRangesX, level, lifetimeRounds),
        IFrostAffect
{
    public override AffectType AffectType => AffectType.FrostExplosion;

    /// <summary>A frozen target changes hands only for a frost that lasts longer.</summary>
    public override bool TryAffectOnSpawn(IAffectable affectable)
    {
        if (Contains(affectable) || affectable is not IFrostAffectable target)
            return false;
        if (target.IsAffectingByType(AffectType))
        {
            // With 2 rounds left on the current frost, a new one of 2 is refused and one of 3
            // takes over. Without a current frost the comparison is false, and the new one goes
            // on.
            if (target.CurrentFrostAffect?.RemainingRounds >= RemainingRounds)
                return false;
            target.CurrentFrostAffect?.StopAffectAffectable(target);
        }
        else if (target.IsAffectingByType(AffectType.FireZone))
            return false;

        AffectAffectable(target, startTracking: true);
        return true;
    }

    public override void Terminate(IReadOnlyList<IAffectable> affectables)
    {
        // Only targets still held by this frost are released, as a longer one may have taken
        // others over. Tracking goes on meanwhile, because Affectables is being enumerated and
        // must not lose entries until the loop is done.
        foreach (
            var target in Affectables.OfType<IFrostAffectable>().Where(target => target.CurrentFrostAffect == this)
        )
            StopAffectAffectable(target, stopTracking: false);
        base.Terminate(affectables);
    }

    protected override bool IsNeedBeRemovedByIntersecting(IAffect intersectedAffect) =>
        intersectedAffect is FireAffectZone;

    protected override void AffectAffectable(IAffectable affectable, bool startTracking)
    {
        base.AffectAffectable(affectable, startTracking);
        (affectable as IFrostAffectable)?.SetFrostAffected(this);
    }

    protected override void StopAffectAffectable(IAffectable affectable, bool stopTracking)
    {
        (affectable as IFrostAffectable)?.StopCurrentFrostAffect();
        base.StopAffectAffectable(affectable, stopTracking);
    }
}
