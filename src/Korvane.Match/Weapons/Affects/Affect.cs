using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Weapons.Affects;

/// <summary>What all affects share: a level, a lifetime, and the cancelling of the zones that they land on.</summary>
public abstract class Affect(IReadOnlyList<MinMaxFloat> spawnRangesX, int level, int lifetimeRounds) : IAffect
{
    public abstract AffectType AffectType { get; }

    public IReadOnlyList<MinMaxFloat> SpawnRangesX { get; } = spawnRangesX;

    public int Level { get; } = level;

    public int LifetimeRounds { get; } = lifetimeRounds;

    public int RemainingRounds { get; private set; } = lifetimeRounds;

    public virtual bool IsExpired => RemainingRounds <= 0;

    public List<IntersectionData> GetAllDestroyingIntersections(IReadOnlyList<IAffect> activeAffects) =>
        [
            .. activeAffects
                .OfType<IAffectZone>()
                .Where(IsNeedBeRemovedByIntersecting)
                .Select(zone => new IntersectionData(zone, this, SpawnRangesX.Intersect(zone.RangesX)))
                .Where(overlap => overlap.Intersection.Count > 0),
        ];

    public abstract bool Contains(IAffectable affectable);

    public abstract void PreprocessAffecting(IAffectable affectable);

    public abstract bool ProcessAffecting(IAffectable affectable);

    public virtual void ProcessActing() => RemainingRounds--;

    public virtual void PostProcessActing() { }

    public virtual void Terminate(IReadOnlyList<IAffectable> affectables)
    {
        if (!IsExpired)
            throw new AffectException("Cannot terminate not expired affect.");
    }

    public void ExpireForced() => RemainingRounds = 0;

    public override string ToString() =>
        $"type - {AffectType}, level - {Level}, rounds - {RemainingRounds}/{LifetimeRounds}, expired - {IsExpired}";

    /// <summary>Whether this affect, when it is new, cancels the other one where they overlap.</summary>
    protected abstract bool IsNeedBeRemovedByIntersecting(IAffect intersectedAffect);

    /// <summary>Marks the target as held by this type, and as acted on in this act.</summary>
    protected void MarkAffected(IAffectable affectable)
    {
        affectable.SetAffectedInCurrentActByType(AffectType);
        affectable.SetIsAffectingByType(AffectType, true);
    }
}
