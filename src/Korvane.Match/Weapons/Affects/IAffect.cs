using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Weapons.Affects;

/// <summary>A lasting area effect. Its life is counted in acts: one at the start of every turn, of either side.</summary>
public interface IAffect
{
    AffectType AffectType { get; }

    IReadOnlyList<MinMaxFloat> SpawnRangesX { get; }

    /// <summary>The upgrade level of the weapon that left it.</summary>
    int Level { get; }

    int LifetimeRounds { get; }

    int RemainingRounds { get; }

    bool IsExpired { get; }

    /// <summary>Where this new affect cancels zones that are active already.</summary>
    List<IntersectionData> GetAllDestroyingIntersections(IReadOnlyList<IAffect> activeAffects);

    bool Contains(IAffectable affectable);

    /// <summary>Lets go of a target that it no longer covers.</summary>
    void PreprocessAffecting(IAffectable affectable);

    /// <summary>Acts on a target that it covers. True when that did something to the target.</summary>
    bool ProcessAffecting(IAffectable affectable);

    /// <summary>One act passes.</summary>
    void ProcessActing();

    /// <summary>Follows an act, once the expired affects are gone.</summary>
    void PostProcessActing();

    /// <summary>Lets go of every target. Only for an expired affect.</summary>
    void Terminate(IReadOnlyList<IAffectable> affectables);

    void ExpireForced();
}

/// <summary>An affect that lies on stretches of ground.</summary>
public interface IAffectZone : IAffect
{
    IReadOnlyList<MinMaxFloat> RangesX { get; }

    void SubtractRanges(IReadOnlyList<MinMaxFloat> ranges);
}

/// <summary>An affect that holds the targets it caught when it went off, wherever they are.</summary>
public interface IExplosionAffect : IAffect
{
    void StopAffectAffectable(IAffectable affectable);
}

/// <summary>The ground on which a new affect, the intersector, cancels an active one.</summary>
public sealed record IntersectionData(
    IAffect IntersectableAffect,
    IAffect IntersectorAffect,
    IReadOnlyList<MinMaxFloat> Intersection
);

/// <summary>An affect was asked for something that it cannot do.</summary>
public sealed class AffectException(string? message = null) : Exception(message);
