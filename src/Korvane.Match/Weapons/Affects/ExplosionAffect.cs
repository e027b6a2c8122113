/*
 * Holds a set of caught targets and acts on them again at each processing, wherever they have
 * moved. The set decides what is covered and, once empty, makes the affect expired whatever rounds
 * remain. AffectAffectable and StopAffectAffectable set and clear the target's mark for the type,
 * and their flag says whether the set changes too.
 */
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Weapons.Affects;

/// <summary>An affect that catches its targets at its spawn. Its ranges serve only to cancel zones.</summary>
public abstract class ExplosionAffect(IReadOnlyList<MinMaxFloat> spawnRangesX, int level, int lifetimeRounds)
    : Affect(spawnRangesX, level, lifetimeRounds),
        IExplosionAffect
{
    public override bool IsExpired => base.IsExpired || Affectables.Count == 0;

    protected HashSet<IAffectable> Affectables { get; } = [];

    /// <summary>Offers a target inside the blast. True when it was caught.</summary>
    public abstract bool TryAffectOnSpawn(IAffectable affectable);

    public override bool Contains(IAffectable affectable) => Affectables.Contains(affectable);

    public override void PreprocessAffecting(IAffectable affectable) { }

    public override bool ProcessAffecting(IAffectable affectable)
    {
        if (!Contains(affectable))
            return false;
        // The target is in the set already, so only its marks are renewed.
        AffectAffectable(affectable, startTracking: false);
        return true;
    }

    /// <summary>
    /// Drops targets that no affect of this type has acted on since the last reset. The mark is
    /// kept per type, so an act by another blast of the same type also keeps a target here.
    /// </summary>
    public override void PostProcessActing() =>
        Affectables.RemoveWhere(affectable => !affectable.IsAffectedInCurrentActByType(AffectType));

    public override void Terminate(IReadOnlyList<IAffectable> affectables)
    {
        Affectables.Clear();
        base.Terminate(affectables);
    }

    public void StopAffectAffectable(IAffectable affectable) => StopAffectAffectable(affectable, stopTracking: true);

    protected virtual void AffectAffectable(IAffectable affectable, bool startTracking)
    {
        if (startTracking)
            Affectables.Add(affectable);
        MarkAffected(affectable);
    }

    protected virtual void StopAffectAffectable(IAffectable affectable, bool stopTracking)
    {
        affectable.SetIsAffectingByType(AffectType, false);
        // A target left in the set would be marked again when it is next processed.
        if (stopTracking)
            Affectables.Remove(affectable);
    }
}
