/*
 * Damages targets that radiation can affect: the base class checks that they are inside, this
 * class checks their kind, and Hurt applies the damage and takes hold.
 */
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Weapons.Affects.Kinds;

/// <summary>Radioactive ground, which no other affect can clear.</summary>
public sealed class RadiationAffectZone(IReadOnlyList<MinMaxFloat> rangesX, int level, int lifetimeRounds, float damage)
    : DamageAffectZone(rangesX, level, lifetimeRounds, damage)
{
    protected override AffectType CurrentAffectType => AffectType.RadiationZone;

    protected override bool IsNeedBeRemovedByIntersecting(IAffect intersectedAffect) => false;

    /// <summary>
    /// A target whose CanBeAffected is false never reaches Hurt, so it is neither damaged nor held.
    /// </summary>
    protected override bool ProcessAffectingInternal(IAffectable affectable) =>
        affectable is IRadiationAffectable { CanBeAffected: true } target && Hurt(target);
}
