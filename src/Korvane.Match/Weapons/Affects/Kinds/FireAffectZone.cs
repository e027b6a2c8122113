/*
 * Thaws and burns targets. The base class calls ProcessAffectingInternal for a target inside the
 * zone; that thaws first, then leaves the damage and the hold on the target to Hurt.
 */
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Weapons.Affects.Kinds;

/// <summary>Burning ground. It thaws frozen targets, and where it meets cold both go out.</summary>
public sealed class FireAffectZone(IReadOnlyList<MinMaxFloat> rangesX, int level, int lifetimeRounds, float damage)
    : DamageAffectZone(rangesX, level, lifetimeRounds, damage)
{
    protected override AffectType CurrentAffectType => AffectType.FireZone;

    protected override bool IsNeedBeRemovedByIntersecting(IAffect intersectedAffect) =>
        intersectedAffect is ColdAffectZone;

    protected override bool ProcessAffectingInternal(IAffectable affectable)
    {
        if (affectable is not IFireAffectable target)
            return false;
        // Comes before the CanBeAffected test, so a target that cannot be hurt still loses its
        // frost, and the thaw alone then decides the result.
        var hasThawed = Thaw(target);
        return target.CanBeAffected ? Hurt(target) : hasThawed;
    }

    /// <summary>
    /// Takes the wider type because a target that can burn need not be one that can freeze; such a
    /// target gives false.
    /// </summary>
    private static bool Thaw(IAffectable affectable)
    {
        if (
            affectable is not IFrostAffectable frozen
            || !frozen.IsAffectedInCurrentActByType(AffectType.FrostExplosion)
        )
            return false;
        frozen.StopCurrentFrostAffect();
        frozen.SetIsAffectingByType(AffectType.FrostExplosion, false);
        return true;
    }
}
