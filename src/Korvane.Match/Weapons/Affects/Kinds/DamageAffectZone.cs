using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Weapons.Affects.Kinds;

/// <summary>Ground that hurts. However many zones of a type a target crosses, it is hurt once between two acts.</summary>
public abstract class DamageAffectZone(IReadOnlyList<MinMaxFloat> rangesX, int level, int lifetimeRounds, float damage)
    : AffectZone(rangesX, level, lifetimeRounds),
        IDamageAffect
{
    public float Damage { get; } = damage;

    public sealed override AffectType AffectType => CurrentAffectType;

    protected abstract AffectType CurrentAffectType { get; }

    public override bool ProcessAffecting(IAffectable affectable) =>
        Contains(affectable) && ProcessAffectingInternal(affectable);

    /// <summary>For a target inside the zone.</summary>
    protected abstract bool ProcessAffectingInternal(IAffectable affectable);

    /// <summary>Takes hold of the target. True when it was hurt now.</summary>
    protected bool Hurt(IDamageAffectable target)
    {
        var isDue = !target.IsAffectedInCurrentActByType(AffectType);
        if (isDue)
            target.ApplyDamage(this, Damage);
        if (isDue || !Holds(target))
            StartDamageAffect(target);
        return isDue;
    }

    protected override void Release(IAffectable affectable)
    {
        if (affectable is not IDamageAffectable target || !Holds(target))
            return;
        target.StopCurrentDamageAffect(AffectType);
        target.SetIsAffectingByType(AffectType, false);
    }

    private bool Holds(IDamageAffectable target) => target.CurrentDamageAffects.Contains(this);

    private void StartDamageAffect(IDamageAffectable target)
    {
        target.StopCurrentDamageAffect(AffectType);
        target.SetDamageAffected(this);
        MarkAffected(target);
    }
}
